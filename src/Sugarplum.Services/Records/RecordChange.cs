using System.Text.Json.Nodes;

namespace Sugarplum.Services.Records;

/// <summary>
/// One committed write to a top-level child: what was written where, and the child's whole value after it, so a
/// listener anywhere in the child can tell what it now holds.
/// </summary>
/// <param name="Child">The top-level child written.</param>
/// <param name="Revision">The child's revision after the write; revisions of a child only grow.</param>
/// <param name="Kind">"put" (the value at <paramref name="Path"/> replaced) or "patch" (the members of <paramref name="Data"/> replaced).</param>
/// <param name="Path">Where, inside the child.</param>
/// <param name="Data">What was written.</param>
/// <param name="Value">The child's value after the write.</param>
public sealed record RecordChange(string Child, long Revision, string Kind, IReadOnlyList<string> Path, JsonNode? Data, JsonNode? Value)
{
    public const string Put = "put";
    public const string Patch = "patch";

    public string ToPayload() => new JsonObject
    {
        ["child"] = Child,
        ["revision"] = Revision,
        ["kind"] = Kind,
        ["path"] = new JsonArray([.. Path.Select(segment => (JsonNode)segment)]),
        ["data"] = Data?.DeepClone(),
        ["value"] = Value?.DeepClone(),
    }.ToJsonString();

    public static RecordChange FromPayload(string payload)
    {
        var node = JsonNode.Parse(payload)!.AsObject();
        return new RecordChange(
            node["child"]!.GetValue<string>(),
            node["revision"]!.GetValue<long>(),
            node["kind"]!.GetValue<string>(),
            [.. node["path"]!.AsArray().Select(segment => segment!.GetValue<string>())],
            node["data"]?.DeepClone(),
            node["value"]?.DeepClone());
    }
}

using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sugarplum.Services.Records;

/// <summary>
/// The record database's values as JSON trees. A tree holds no nulls and no empty objects: writing null removes
/// a value, and an object left empty disappears with it, so "absent" has one form. Arrays are kept whole, as
/// values; a path leads only through objects.
/// </summary>
public static class JsonTree
{
    public static JsonNode? Get(JsonNode? root, IReadOnlyList<string> path)
    {
        var node = root;
        foreach (var segment in path)
        {
            if (node is not JsonObject branch || !branch.TryGetPropertyValue(segment, out node))
                return null;
        }
        return node;
    }

    /// <summary>The tree with the value at <paramref name="path"/> replaced by <paramref name="value"/> (null removes it).</summary>
    public static JsonNode? Set(JsonNode? root, IReadOnlyList<string> path, JsonNode? value) =>
        SetFrom(root, path, 0, Normalise(value));

    /// <summary>Removes nulls and empty objects; the result is a copy.</summary>
    public static JsonNode? Normalise(JsonNode? value)
    {
        if (value is not JsonObject branch)
            return value?.DeepClone();
        var kept = new JsonObject();
        foreach (var (name, child) in branch)
        {
            if (Normalise(child) is { } normalised)
                kept[name] = normalised;
        }
        return kept.Count == 0 ? null : kept;
    }

    public static string Serialise(JsonNode? value) => value is null ? "null" : value.ToJsonString();

    public static JsonNode? Parse(string? text) => string.IsNullOrEmpty(text) ? null : JsonNode.Parse(text);

    /// <summary>Reads a value sent by a client; null for the JSON literal null.</summary>
    /// <exception cref="JsonException">The text is not one JSON value.</exception>
    public static JsonNode? ParseValue(ReadOnlySpan<byte> utf8) =>
        JsonNode.Parse(utf8, documentOptions: new JsonDocumentOptions { MaxDepth = RecordPath.MostSegments + 32 });

    private static JsonNode? SetFrom(JsonNode? node, IReadOnlyList<string> path, int depth, JsonNode? value)
    {
        if (depth == path.Count)
            return value;
        var branch = node is JsonObject existing ? (JsonObject)existing.DeepClone() : new JsonObject();
        branch.TryGetPropertyValue(path[depth], out var child);
        var replaced = SetFrom(child, path, depth + 1, value);
        if (replaced is null)
            branch.Remove(path[depth]);
        else
        {
            replaced = replaced.Parent is null ? replaced : replaced.DeepClone();
            branch[path[depth]] = replaced;
        }
        return branch.Count == 0 ? null : branch;
    }
}

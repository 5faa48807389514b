using System.Text.Json;
using System.Text.Json.Nodes;
using Sugarplum.Services.Accounts;
using Sugarplum.Services.Records;

namespace Sugarplum.Services.Protocol;

/// <summary>
/// The record database over the platform's REST protocol: GET, PUT, PATCH and DELETE of "/path.json" with
/// "?auth=" an ID token, tags on request ("X-Firebase-ETag: true") and writes made conditional with "if-match",
/// and a server-sent event stream for a GET that accepts "text/event-stream". A top-level child named after an
/// account is that account's alone; nothing else may be read or written, except the unguarded children of a core
/// that runs inside the game.
/// </summary>
public sealed class DatabaseEndpoints(RecordDatabase records, TokenSigner tokens, IReadOnlySet<string> unguarded, TimeProvider time, CancellationToken stopping) : IServiceEndpoint
{
    private const int LargestValueBytes = 16 * 1024;

    public Task<ServiceReply>? TryHandle(ServiceRequest request, CancellationToken cancellation)
    {
        if (!request.Path.EndsWith(".json", StringComparison.Ordinal))
            return null;
        return HandleAsync(request, cancellation);
    }

    private async Task<ServiceReply> HandleAsync(ServiceRequest request, CancellationToken cancellation)
    {
        if (RecordPath.Parse(request.Path[..^".json".Length]) is not { } path)
            return Error(400, "Invalid path: a path has at most 32 segments, none empty, and none holding . # $ [ ] or control characters.");
        // An unguarded child's stream never runs out: nobody signed in to open it.
        var expires = DateTimeOffset.MaxValue;
        if (path.Child is null || !unguarded.Contains(path.Child))
        {
            IdTokenClaims claims;
            try
            {
                claims = tokens.Verify(request.QueryValue("auth"));
            }
            catch (AccountError refused)
            {
                return refused.Code == AccountError.TokenExpired ? Error(401, "Auth token is expired") : Error(401, "Permission denied");
            }
            if (path.Child != claims.Uid)
                return Error(401, "Permission denied");
            expires = claims.ExpiresAt;
        }
        var wantsTag = string.Equals(request.Header("X-Firebase-ETag"), "true", StringComparison.OrdinalIgnoreCase);
        var silent = request.QueryValue("print") == "silent";
        switch (request.Method)
        {
            case "GET" when request.Header("accept")?.Contains("text/event-stream", StringComparison.OrdinalIgnoreCase) == true:
                var stream = new RecordStream(records, path, expires, time);
                return ServiceReply.EventStream((output, closed) => stream.RunAsync(output, closed, stopping));
            case "GET":
                var (value, tag) = await records.GetAsync(path, cancellation);
                return Tagged(ServiceReply.Json(200, JsonTree.Serialise(value)), tag, wantsTag);
            case "PUT":
            case "PATCH":
            case "DELETE":
                return await WriteAsync(request, path, wantsTag, silent, cancellation);
            default:
                return Error(405, "Method not allowed");
        }
    }

    private async Task<ServiceReply> WriteAsync(ServiceRequest request, RecordPath path, bool wantsTag, bool silent, CancellationToken cancellation)
    {
        if (request.Body.Length > LargestValueBytes)
            return Error(400, "Data to write exceeds the maximum size of 16 KB.");
        var ifMatch = request.Header("if-match");
        WriteOutcome outcome;
        // A patch answers with the members it was sent; a put or a removal with the value now at its path.
        JsonNode? patched = null;
        if (request.Method == "DELETE")
            outcome = await records.PutAsync(path, null, ifMatch, cancellation);
        else
        {
            JsonNode? data;
            try
            {
                data = JsonTree.ParseValue(request.Body.Span);
            }
            catch (JsonException)
            {
                return Error(400, "Invalid data; couldn't parse JSON object, array, or value.");
            }
            if (request.Method == "PUT")
                outcome = await records.PutAsync(path, data, ifMatch, cancellation);
            else if (data is not JsonObject members || !MemberPathsAllowed(path, members))
                return Error(400, "Invalid data; couldn't parse JSON object. Are you sending a JSON object with valid key names?");
            else
            {
                patched = members;
                outcome = await records.PatchAsync(path, members, ifMatch, cancellation);
            }
        }
        return outcome.Result switch
        {
            WriteResult.StaleTag => ServiceReply.Json(412, JsonTree.Serialise(outcome.Value)).WithHeader("ETag", outcome.ETag),
            WriteResult.TooLarge => Error(400, "Data to write would make this account's record larger than 16 KB."),
            _ when silent => ServiceReply.Empty(204),
            _ => Tagged(ServiceReply.Json(200, JsonTree.Serialise(patched ?? outcome.Value)), outcome.ETag, wantsTag),
        };
    }

    private static bool MemberPathsAllowed(RecordPath path, JsonObject members)
    {
        foreach (var (name, _) in members)
        {
            if (RecordPath.Parse(name) is not { IsRoot: false } below || below.Segments.Count + path.Segments.Count > RecordPath.MostSegments)
                return false;
        }
        return true;
    }

    private static ServiceReply Tagged(ServiceReply reply, string tag, bool wanted) => wanted ? reply.WithHeader("ETag", tag) : reply;

    private static ServiceReply Error(int status, string message) =>
        ServiceReply.Json(status, new JsonObject { ["error"] = message }.ToJsonString());
}

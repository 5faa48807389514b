using System.Text.Json;
using System.Text.Json.Nodes;
using Sugarplum.Services.Accounts;
using Sugarplum.Services.Promotions;

namespace Sugarplum.Services.Protocol;

/// <summary>
/// The house promotions' paths: "GET /promotions/fill" (a promotion, or 204 for no fill), "GET /offerwall/tasks",
/// "POST /offerwall/claims" ({"installation", "task"}: the credits paid and the total) and "POST /events"
/// ({"installation", "records": [...]}: events for the event log, ratings for the feedback store). Every request
/// counts against its network address's allowance for the minute; bodies are held to the protocol's largest.
/// </summary>
public sealed class PromotionEndpoints(PromotionService promotions, TimeProvider time) : IServiceEndpoint
{
    private static readonly JsonSerializerOptions Names = new() { PropertyNameCaseInsensitive = true };

    // The sign-in throttle counts per address and minute, which is all these paths need; no account is named.
    private readonly SignInThrottle _allowance = new(promotions.Settings.RequestsPerAddressPerMinute, int.MaxValue, time);

    public Task<ServiceReply>? TryHandle(ServiceRequest request, CancellationToken cancellation)
    {
        Func<Task<ServiceReply>>? answer = (request.Method, request.Path) switch
        {
            ("GET", "/promotions/fill") => () => FillAsync(cancellation),
            ("GET", "/offerwall/tasks") => () => Task.FromResult(Tasks()),
            ("POST", "/offerwall/claims") => () => ClaimAsync(request, cancellation),
            ("POST", "/events") => () => LogAsync(request, cancellation),
            (_, "/promotions/fill" or "/offerwall/tasks" or "/offerwall/claims" or "/events") => () => Task.FromResult(Error(405, "Method not allowed")),
            _ => null,
        };
        if (answer is null)
            return null;
        return _allowance.TryAttempt(request.ClientAddress, null) ? answer() : Task.FromResult(Error(429, "Too many requests: try again in a minute"));
    }

    private async Task<ServiceReply> FillAsync(CancellationToken cancellation) =>
        await promotions.FillAsync(cancellation) is { } promotion
            ? ServiceReply.Json(200, JsonSerializer.Serialize(new { id = promotion.Id, title = promotion.Title, line = promotion.Line, sprite = promotion.Sprite }))
            : ServiceReply.Empty(204);

    private static ServiceReply Tasks() => ServiceReply.Json(200, new JsonObject
    {
        ["tasks"] = new JsonArray([.. OfferwallTaskDefinition.All.Select(task => (JsonNode)new JsonObject
        {
            ["id"] = task.Id,
            ["title"] = task.Title,
            ["credits"] = task.Credits,
            ["daily"] = task.Daily,
        })]),
    }.ToJsonString());

    private async Task<ServiceReply> ClaimAsync(ServiceRequest request, CancellationToken cancellation)
    {
        if (Read<ClaimRequest>(request) is not { } claim || !RecordRules.IsInstallation(claim.Installation) || claim.Task is null)
            return Error(400, "A claim names its installation (8 to 64 letters, digits and dashes) and its task");
        var outcome = await promotions.ClaimAsync(claim.Installation!, claim.Task, cancellation);
        if (!outcome.Paid)
            return Error(outcome.Refusal == ClaimOutcome.UnknownTask ? 404 : 409, outcome.Refusal!);
        return ServiceReply.Json(200, JsonSerializer.Serialize(new { credits = outcome.Credits, totalCredits = outcome.TotalCredits }));
    }

    /// <summary>A batch is kept whole or in part: records against the rules are dropped and counted, so a sender never retries them.</summary>
    private async Task<ServiceReply> LogAsync(ServiceRequest request, CancellationToken cancellation)
    {
        if (Read<EventBatch>(request) is not { Records: { } records } batch || !RecordRules.IsInstallation(batch.Installation))
            return Error(400, "A batch names its installation (8 to 64 letters, digits and dashes) and carries its records");
        if (records.Count > RecordRules.LargestBatch)
            return Error(413, $"A batch carries at most {RecordRules.LargestBatch} records");
        var incoming = records.Select(record => new IncomingRecord(record.Kind ?? "", record.Name ?? "", record.Value,
            record.Parameters ?? new Dictionary<string, string>(), record.At)).ToList();
        var kept = await promotions.LogAsync(batch.Installation!, incoming, cancellation);
        return ServiceReply.Json(200, JsonSerializer.Serialize(new { kept, dropped = incoming.Count - kept }));
    }

    private static T? Read<T>(ServiceRequest request) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(request.Body.Span, Names);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static ServiceReply Error(int status, string message) =>
        ServiceReply.Json(status, new JsonObject { ["error"] = new JsonObject { ["code"] = status, ["message"] = message } }.ToJsonString());

    private sealed record ClaimRequest(string? Installation, string? Task);

    private sealed record EventBatch(string? Installation, List<EventRecord>? Records);

    private sealed record EventRecord(string? Kind, string? Name, double? Value, Dictionary<string, string>? Parameters, long At);
}

using System.Text.Json.Nodes;

namespace Sugarplum.Services.Records;

/// <summary>A write's result with the value now at its path and that value's tag.</summary>
public sealed record WriteOutcome(WriteResult Result, JsonNode? Value, string ETag);

using System.Text.Json.Serialization;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>What the status file says of the house promotions.</summary>
internal sealed record PromotionStatus(
    [property: JsonPropertyName("banner")] bool Banner,
    [property: JsonPropertyName("overlay")] string? Overlay,
    [property: JsonPropertyName("close")] float[]? Close,
    [property: JsonPropertyName("videoFinished")] bool VideoFinished,
    [property: JsonPropertyName("videoClosedEarly")] bool VideoClosedEarly,
    [property: JsonPropertyName("coinsVideo")] float[]? CoinsVideo);

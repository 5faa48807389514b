using System.Text.Json.Serialization;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>
/// What the conversation overlay is doing: the scene (or "tutorial:" and its name), the line it has reached, what
/// shows ("L"/"R" a character, "l"/"r" a speech bubble, "B" the banner, "I" the tutorial's info), and whether the
/// line is still being revealed.
/// </summary>
internal sealed record StoryStatus(
    [property: JsonPropertyName("name")] string? Name,
    [property: JsonPropertyName("line")] int Line,
    [property: JsonPropertyName("shows")] string Shows,
    [property: JsonPropertyName("revealing")] bool Revealing,
    [property: JsonPropertyName("holding")] bool Holding);

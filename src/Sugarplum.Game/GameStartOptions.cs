namespace Sugarplum.Game;

/// <summary>How a host starts the game: which level is chosen and which screen comes first.</summary>
public sealed record GameStartOptions
{
    public int Level { get; init; } = 1;

    /// <summary>The first screen's name; null starts on the default screen.</summary>
    public string? Screen { get; init; }
}

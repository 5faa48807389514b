namespace Sugarplum.Game;

/// <summary>How a host starts the game: which level is chosen and which screen comes first.</summary>
public sealed record GameStartOptions
{
    /// <summary>A level to open straight away, on the game screen; null starts on the home screen.</summary>
    public int? Level { get; init; }

    /// <summary>The first screen's name; null starts on the chosen level, or on the home screen.</summary>
    public string? Screen { get; init; }
}

namespace Sugarplum.Game;

/// <summary>
/// How a host starts the game: which level is chosen, which screen comes first, and whether it is a development
/// run. The game keeps them with its runtime's instances.
/// </summary>
public sealed record GameStartOptions
{
    /// <summary>A level to open straight away, on the game screen; null starts on the home screen.</summary>
    public int? Level { get; init; }

    /// <summary>The first screen's name; null starts on the chosen level, or on the home screen.</summary>
    public string? Screen { get; init; }

    /// <summary>A development run keeps the developer console; the game as shipped removes it as it is made.</summary>
    public bool DeveloperConsole { get; init; }
}

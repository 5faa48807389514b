namespace Sugarplum.Desktop.Hosting;

/// <summary>What the player (or a script) asked for on the command line.</summary>
internal sealed record LaunchOptions
{
    /// <summary>The level whose game screen opens first; null starts on the home screen.</summary>
    public int? Level { get; init; }

    /// <summary>The screen to open first; null opens the game's own first screen.</summary>
    public string? Screen { get; init; }

    /// <summary>The window's size for this run; null opens it as it was last time (at first, a portrait phone screen).</summary>
    public WindowSize? Window { get; init; }

    /// <summary>A folder whose resources are read before the shipped content's; null for the shipped content only.</summary>
    public string? ContentOverlay { get; init; }

    /// <summary>Where to keep the board's place on screen and the game's state for a script; null for nowhere.</summary>
    public string? StatusFile { get; init; }

    /// <summary>Where the player's progress is kept; null for the usual per-user folder.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The seed of the game's chance; null picks one (a fixed one when rendering a set number of frames).</summary>
    public int? Seed { get; init; }

    /// <summary>Render this many frames at a fixed step, then exit; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save a PNG of the last of <see cref="Frames"/>.</summary>
    public string? ScreenshotPath { get; init; }

    public bool Mute { get; init; }

    /// <summary>Log the game's own chatter and the window and sound libraries' notes too, not only what a player can act on.</summary>
    public bool Verbose { get; init; }

    /// <summary>The online services' address; null reads the "services_url" setting, and without one the game runs its own.</summary>
    public Uri? Server { get; init; }

    /// <summary>Keep the developer console, which the game otherwise removes as it is made.</summary>
    public bool DeveloperConsole { get; init; }

    /// <summary>Draw every sprite into one sheet at this path and exit, without opening the game.</summary>
    public string? SpriteSheetPath { get; init; }

    /// <summary>Where to tell of every change to the saved progress and of when it is on disk; null for nowhere.</summary>
    public string? SaveJournalPath { get; init; }

    /// <summary>Print the milliseconds from start to the first frame on screen, then exit.</summary>
    public bool MeasureStartup { get; init; }

    /// <summary>Play a few moves, timing their frames and counting what they allocate and draw, into this file; then exit.</summary>
    public string? MeasurePlayPath { get; init; }

    /// <summary>Frames step by a fixed 1/60 s and are not held to a frame rate, so a run repeats whatever the machine.</summary>
    public bool FixedStep => Frames is not null || MeasurePlayPath is not null;
}

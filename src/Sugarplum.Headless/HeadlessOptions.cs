using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Services;

namespace Sugarplum.Headless;

/// <summary>How a headless game is set up; every default is fixed so runs repeat exactly.</summary>
public sealed record HeadlessOptions
{
    public int Level { get; init; } = 1;

    /// <summary>The first screen, or null for the default.</summary>
    public string? Screen { get; init; }

    public int Seed { get; init; } = 12345;

    /// <summary>Keep the developer console, as a development run does.</summary>
    public bool DeveloperConsole { get; init; }

    /// <summary>The content folder; by default the game's content copied beside the test assembly.</summary>
    public string? ContentRoot { get; init; }

    public IPreferences? Preferences { get; init; }

    /// <summary>Texts laid over the content before start, such as small level fixtures: path to JSON.</summary>
    public IReadOnlyDictionary<string, string> Fixtures { get; init; } = new Dictionary<string, string>();

    /// <summary>The wall-clock date at start.</summary>
    public DateTimeOffset Now { get; init; } = new(2026, 12, 1, 10, 0, 0, TimeSpan.Zero);

    /// <summary>The player's time zone, in which days begin and stamps are written; UTC when not given.</summary>
    public TimeZoneInfo? TimeZone { get; init; }

    /// <summary>
    /// Whether the shipped story is told: the first level's conversation, the first-time cards and the booster
    /// tutorial. Off by default, so tests of the board play undisturbed; the story script is then one whose opening
    /// conversation has no lines. A fixture named "story_script" wins either way.
    /// </summary>
    public bool TellsTheStory { get; init; }

    /// <summary>
    /// Whether the game's sounds and animator triggers are written down for tests to read; a run that measures what
    /// the game itself allocates turns this off, since the growing records would count too.
    /// </summary>
    public bool Recording { get; init; } = true;

    /// <summary>What the online services are given; null lets the game make its own, offline, with no promotions.</summary>
    public ServicePlatform? Services { get; init; }

    /// <summary>Where the game's sounds go, in place of the recording that hears nothing (a mixer, to measure them).</summary>
    public Sugarplum.Engine.Audio.IAudioOutput? Audio { get; init; }

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;
}

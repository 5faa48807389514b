/*
 * Builds a game runtime on in-memory preferences and memory-held content, with a logger factory
 * that feeds a capture tests can read back. Frames ticks the runtime by a fixed step, so a test
 * decides how much game time passes between two calls.
 */
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Story;

/// <summary>A bare runtime whose log is kept, stepped at 60 frames a second, for the story and console pieces.</summary>
internal sealed class StoryRig : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly ILoggerFactory _loggerFactory;

    public StoryRig(LogLevel lowestLogged = LogLevel.Trace)
    {
        // Logs is usable here because its property initializer runs before the constructor body.
        // Entries below the minimum level are dropped before the capture sees them.
        _loggerFactory = LoggerFactory.Create(builder => builder.AddProvider(Logs).SetMinimumLevel(lowestLogged));
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Preferences = new InMemoryPreferences(),
            Content = new MemoryContentSource(),
            LoggerFactory = _loggerFactory,
        })
        {
            RethrowFailures = true,
        };
    }

    public GameRuntime Runtime { get; }

    public LogCapture Logs { get; } = new();

    public ILogger Log => Runtime.Log;

    /// <summary>The messages logged at a level, in order.</summary>
    public List<string> Logged(LogLevel level) =>
        [.. Logs.Entries.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Runtime.Tick(Step);
    }

    public void Dispose() => _loggerFactory.Dispose();
}

using Microsoft.Extensions.Logging;
using Sugarplum.Desktop.Rendering;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// What the window host is given rather than makes: the player's store (still opening while the window opens), the
/// art and where its rasterised sprites are kept between starts (null for nowhere), the logs, and the game, whose
/// <see cref="StartGame"/> registers it with a fresh runtime and loads its first screen, and whose
/// <see cref="FirstFrameShown"/> starts what the first frame did not need (null for nothing), and whether something
/// outside the window (a signal) has asked the game to close.
/// </summary>
internal sealed record HostServices(
    Task<IPreferences> Preferences,
    SpriteRasterizer Art,
    ILoggerFactory LoggerFactory,
    Action<GameRuntime> StartGame,
    ArtCache? ArtCache = null,
    Action? FirstFrameShown = null,
    Func<bool>? CloseRequested = null);

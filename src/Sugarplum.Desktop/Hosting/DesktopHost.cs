using System.Diagnostics;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Sugarplum.Desktop.Audio;
using Sugarplum.Desktop.Measuring;
using Sugarplum.Desktop.Persistence;
using Sugarplum.Desktop.Rendering;
using Sugarplum.Engine.Core;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// The game in a window: opens a resizable portrait window, runs one runtime in it, and each frame hands it the
/// window's size, pointer and keys, ticks it and draws it. F11 switches full screen and F12 saves a picture; minimising the
/// window pauses the game, and closing it quits the game.
/// </summary>
internal sealed class DesktopHost : IDisposable
{
    public const string FontFile = "fonts/Comfortaa-Bold.ttf";

    /// <summary>The step of every frame when a set number of frames is rendered, so the picture repeats.</summary>
    private const float FixedStepSeconds = 1f / 60f;

    /// <summary>The longest step a frame may take, so a stall does not throw the game far ahead.</summary>
    private const float MaxStep = 0.1f;

    // Room left on a small screen for the desktop's panels and the window's frame.
    private const int ScreenMargin = 96;

    private readonly LaunchOptions _options;
    private readonly ILogger _log;
    private readonly RaylibAudioOutput _audio;
    private readonly GraphicsResources _graphics;
    private readonly Renderer _renderer;
    private readonly WindowInput _input = new();
    private readonly StatusFile? _status;
    private readonly WindowMemory _windowMemory;
    private Action? _firstFrameShown;
    private readonly Func<bool>? _closeRequested;
    private readonly string _screenshotFolder;
    private int _framesDrawn;
    private int _targetFrameRate = -1;
    private bool _minimized;
    private long? _firstScreenBuiltInFrame;
    private long? _screenBuiltInFrame;
    private bool _firstScreenPrepared;

    /// <summary>The frame before whose drawing what the screen can draw is made, or null when all is made.</summary>
    private long? _prepareInFrame;
    private bool _windowOpen;

    /// <summary>The desktop's size, which the window never grows past, or null where it cannot be asked.</summary>
    private System.Drawing.Size? _desktop;

    /// <summary>
    /// The screen size the game ran its first frames at while the window opened, until the first frame shown; null
    /// after it. The first frame shown does not run the game again unless the window opened at another size.
    /// </summary>
    private (int Width, int Height)? _tickedAheadAt;

    /// <summary>The window's place and size the last time it was neither minimised nor full screen.</summary>
    private WindowPlacement _windowed;

    /// <summary>Frames since the window last moved or changed size; it is remembered once it has stood still a while.</summary>
    private int _framesStill = -1;

    /// <summary>A window dragged or resized is remembered half a second after it comes to rest, not at every step.</summary>
    private const int FramesToRest = 30;

    /// <summary>
    /// The remembered place the window is being put back in, or null. A desktop may still centre a new window after
    /// the game has placed it, so the place is asked for again for a while, and nothing is remembered meanwhile.
    /// </summary>
    private WindowPlacement? _placing;

    private int _placingFrames;

    private const int FramesToPlace = 120;

    private DesktopHost(LaunchOptions options, WindowSize size, HostServices services, GraphicsResources graphics,
        WindowMemory windowMemory, string dataDirectory, ILogger log)
    {
        _options = options;
        _log = log;
        // The store first: a store that cannot open stops the start before the sound device is taken.
        var preferences = services.Preferences.GetAwaiter().GetResult();
        _audio = RaylibAudioOutput.Open(log, options.Mute);
        var seed = options.Seed ?? (options.FixedStep ? 1 : RandomNumberGenerator.GetInt32(int.MaxValue));
        _log.LogDebug("Seed {Seed}", seed);
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Preferences = preferences,
            Content = GameContent.Open(options.ContentOverlay),
            Time = TimeProvider.System,
            Seed = seed,
            LoggerFactory = services.LoggerFactory,
            Audio = _audio,
            // The window is still opening; the first frame follows it to the size it ends up at.
            ScreenWidth = size.Width,
            ScreenHeight = size.Height,
        });
        _graphics = graphics;
        if (options.MeasurePlayPath is not null)
            _graphics.Census = Census = new DrawCensus();
        _renderer = new Renderer(_graphics);
        _status = options.StatusFile is { } statusPath ? new StatusFile(statusPath) : null;
        _windowMemory = windowMemory;
        _firstFrameShown = services.FirstFrameShown;
        _closeRequested = services.CloseRequested;
        _screenshotFolder = Path.Combine(dataDirectory, "screenshots");
        Runtime.Screens.Loaded += _ =>
        {
            _firstScreenBuiltInFrame ??= Runtime.Clock.FrameCount;
            _screenBuiltInFrame = Runtime.Clock.FrameCount;
            _prepareInFrame = Runtime.Clock.FrameCount + 1;
        };
    }

    /// <summary>A frame drawing the first screen, built and laid out, is on screen.</summary>
    public bool FirstScreenShown { get; private set; }

    public GameRuntime Runtime { get; }

    /// <summary>The textures and fonts the window draws with.</summary>
    internal GraphicsResources Graphics => _graphics;

    /// <summary>What a frame draws, counted when play is being measured; null otherwise.</summary>
    public DrawCensus? Census { get; }

    /// <summary>Where the next frame drawn is saved as a picture, once; null for nowhere.</summary>
    public string? CaptureNextFrame { get; set; }

    /// <summary>False once the screenshot asked for could not be written.</summary>
    public bool ScreenshotSaved { get; private set; } = true;

    /// <summary>Opens the window and starts the game in it.</summary>
    /// <exception cref="StartupFailure">No window can be opened here.</exception>
    public static DesktopHost Open(LaunchOptions options, HostServices services)
    {
        var log = services.LoggerFactory.CreateLogger<DesktopHost>();
        // Before anything of the window's or the sound's library runs, so none of their lines reach the console unasked.
        NativeLog.Install(services.LoggerFactory, options.Verbose);
        if (DisplayCheck.WhyNoWindow() is { } reason)
            throw new StartupFailure($"The window cannot open: {reason}.");
        // Runs that render a set number of frames are scripted: they open as asked and leave the player's window
        // alone. Only a window an earlier build remembered in the store waits for the store to open.
        var dataDirectory = DataDirectory.Resolve(options.DataDirectory);
        var windowMemory = new WindowMemory(dataDirectory, log);
        var remembered = options.FixedStep ? null : windowMemory.Recall(services.Preferences);
        var desktop = DisplayCheck.DesktopSize();
        if (remembered is { } kept && !WindowBounds.Fits(kept.Size, desktop))
        {
            log.LogWarning("The remembered window of {Size} is larger than the screen; it opens at its first size", kept.Size);
            remembered = null;
        }
        var size = WindowBounds.Within(options.Window ?? remembered?.Size ?? WindowSize.Portrait, desktop);
        if (options.Window is { } asked && asked != size)
            log.LogWarning("A window of {Asked} is larger than the screen; it opens at {Size}", asked, size);
        // What the first frame drew last time is read back from the art cache while the window opens.
        var graphics = new GraphicsResources(services.Art, Path.Combine(GameContent.ShippedFolder, FontFile), log, services.ArtCache)
        {
            WaitForSpritesNotMadeAhead = options.FixedStep,
        };
        graphics.PrefetchFirstFrame(size.Width, size.Height);
        // The game is made, and its first screen built, while the window opens: none of that draws. It is the longest
        // way to the first frame after the window's own, so it has a thread of its own rather than a place in the queue.
        var making = Task.Factory.StartNew(() => Make(options, size, services, graphics, windowMemory, dataDirectory, log),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(size.Width, size.Height, "Sugarplum");
        var (host, failure) = making.GetAwaiter().GetResult();
        // Nothing of a window that did not open is closed: the window library may hold no state to close.
        if (!Raylib.IsWindowReady())
        {
            host.Dispose();
            throw new StartupFailure("The window could not be opened, though the display offers OpenGL; the window library's warning says why.");
        }
        host._windowOpen = true;
        if (failure is not null)
        {
            host.Dispose();
            failure.Throw();
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.Smallest, WindowSize.Smallest);
        host._desktop = desktop;
        if (desktop is { } room)
            Raylib.SetWindowMaxSize(Math.Max(room.Width, WindowSize.Smallest), Math.Max(room.Height, WindowSize.Smallest));
        host._placing = options.FixedStep ? null : PlaceWindow(size, remembered);
        return host;
    }

    /// <summary>
    /// Makes the host, starts the game and runs its first two frames: the one that builds its first screen and the
    /// one in which that screen starts and lays itself out to the window. No window is needed for either.
    /// </summary>
    private static (DesktopHost Host, ExceptionDispatchInfo? Failure) Make(LaunchOptions options, WindowSize size,
        HostServices services, GraphicsResources graphics, WindowMemory windowMemory, string dataDirectory, ILogger log)
    {
        var host = new DesktopHost(options, size, services, graphics, windowMemory, dataDirectory, log);
        try
        {
            services.StartGame(host.Runtime);
            // A frame takes no time before the window has shown one, as Raylib counts it.
            var step = options.FixedStep ? FixedStepSeconds : 0;
            host.Runtime.Tick(step);
            host.Runtime.Tick(step);
            host._tickedAheadAt = (host.Runtime.Screen.Width, host.Runtime.Screen.Height);
            return (host, null);
        }
        catch (Exception error)
        {
            return (host, ExceptionDispatchInfo.Capture(error));
        }
    }

    /// <summary>Runs the game until its window closes (or its frames are done); gives the exit code.</summary>
    public static int Run(LaunchOptions options, HostServices services, Stopwatch sinceStart, TextWriter output)
    {
        using var host = Open(options, services);
        if (options.MeasurePlayPath is { } measured)
            return PlayMeasurement.Run(host, host.Census!, measured, output);
        bool running;
        do
        {
            running = host.RunFrame();
            if (options.MeasureStartup && host.FirstScreenShown)
            {
                output.WriteLine($"{sinceStart.ElapsedMilliseconds} ms from start to the first frame of the first screen");
                return 0;
            }
        }
        while (running);
        return host.ScreenshotSaved ? 0 : 1;
    }

    /// <summary>Runs and shows one frame; false when the window was closed (or a signal asked for it) or the frames asked for are done.</summary>
    public bool RunFrame()
    {
        if (Raylib.WindowShouldClose() || Runtime.QuitRequested || _closeRequested?.Invoke() == true)
            return false;
        _input.ReadKeys();
        FollowWindow();
        if (!_minimized)
        {
            _input.Feed(Runtime.Input);
            if (_tickedAheadAt != (Runtime.Screen.Width, Runtime.Screen.Height))
                Runtime.Tick(_options.FixedStep ? FixedStepSeconds : MathF.Min(Raylib.GetFrameTime(), MaxStep));
            _audio.Update();
            _status?.Update(Runtime);
        }
        // A screen is not drawn in full in the frame that builds it: it lays itself out to the window at the end of
        // its first frame, and art made before that would be made at sizes never seen again. Once laid out, all it
        // can draw is made before its first frame of play.
        var building = _screenBuiltInFrame == Runtime.Clock.FrameCount;
        if (!building && _prepareInFrame <= Runtime.Clock.FrameCount)
        {
            PrepareWhatTheFrameDraws();
            _prepareInFrame = null;
            _firstScreenPrepared = true;
        }
        Raylib.BeginDrawing();
        if (building && _firstScreenBuiltInFrame == Runtime.Clock.FrameCount)
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        else if (building)
            DrawWithWhatIsMade();
        else
            _renderer.Draw(Runtime);
        _framesDrawn++;
        _tickedAheadAt = null;
        var done = _framesDrawn == _options.Frames;
        if (done && _options.ScreenshotPath is { } path)
            ScreenshotSaved = SaveScreenshot(path);
        else if (_input.WasPressed(KeyboardKey.F12))
            SaveScreenshot(NextScreenshotPath());
        if (CaptureNextFrame is { } capture)
            (ScreenshotSaved, CaptureNextFrame) = (SaveScreenshot(capture), null);
        Raylib.EndDrawing();
        FirstScreenShown |= _firstScreenPrepared;
        if (_firstFrameShown is { } shown && FirstScreenShown)
        {
            _firstFrameShown = null;
            shown();
        }
        return !done;
    }

    public void Dispose()
    {
        try
        {
            if (_windowOpen)
                RememberWindow();
            Runtime.ApplicationQuit();
        }
        finally
        {
            _graphics.Dispose();
            _audio.Dispose();
            if (_windowOpen)
                Raylib.CloseWindow();
        }
    }

    /// <summary>A screen just built is shown with the art already made, and the rest left out for this one frame.</summary>
    private void DrawWithWhatIsMade()
    {
        _graphics.Gathering = true;
        try
        {
            _renderer.Draw(Runtime);
        }
        finally
        {
            _graphics.Gathering = false;
            _graphics.DiscardGathered();
        }
    }

    /// <summary>
    /// Draws the frame once off the screen only to learn which sprites and letters it needs, notes what later frames
    /// of the screen can need, then makes them all at once on every core, so the frames find them ready.
    /// </summary>
    private void PrepareWhatTheFrameDraws()
    {
        var scratch = Raylib.LoadRenderTexture(1, 1);
        _graphics.Gathering = true;
        try
        {
            Raylib.BeginTextureMode(scratch);
            _renderer.Draw(Runtime);
            Raylib.EndTextureMode();
        }
        finally
        {
            _graphics.Gathering = false;
            Raylib.UnloadRenderTexture(scratch);
        }
        ArtAhead.Note(Runtime, _graphics);
        _graphics.PrepareGathered(Runtime.Screen.Width, Runtime.Screen.Height);
    }

    private void FollowWindow()
    {
        var minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            Runtime.ApplicationPause(minimized);
            _audio.Pause(minimized);
        }
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        // Without a window manager to keep to the window's largest size, a program may still stretch it past the
        // screen; it is put back, and the game never lays itself out at that size.
        if (_desktop is { } room && (width > room.Width || height > room.Height))
        {
            (width, height) = (Math.Min(width, room.Width), Math.Min(height, room.Height));
            Raylib.SetWindowSize(width, height);
        }
        if (width > 0 && height > 0 && (width != Runtime.Screen.Width || height != Runtime.Screen.Height))
        {
            Runtime.Screen.Resize(width, height);
            // The art is made again for the new size once the screen has laid itself out to it.
            _prepareInFrame ??= Runtime.Clock.FrameCount + 2;
        }
        // Frames at a fixed step need not wait for the clock.
        var targetFrameRate = _options.FixedStep ? 0 : Runtime.TargetFrameRate;
        if (targetFrameRate != _targetFrameRate)
        {
            _targetFrameRate = targetFrameRate;
            Raylib.SetTargetFPS(targetFrameRate);
        }
        // A borderless window over the whole screen, rather than a change of the screen's video mode.
        var fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!_options.FixedStep && !minimized && !fullScreen && !StillPlacing())
        {
            var placement = CurrentPlacement();
            if (placement != _windowed)
                (_windowed, _framesStill) = (placement, 0);
            else if (_framesStill >= 0 && ++_framesStill == FramesToRest)
                RememberWindow();
        }
        if (_input.WasPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
            RememberWindow();
        }
        // M is the game's own switch for the saved sound settings; it also ends a silence asked for with --mute.
        if (_input.WasPressed(KeyboardKey.M) && Runtime.Input.KeyboardOwner is null)
            _audio.Muted = false;
    }

    private bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var saved = FrameCapture.SavePng(path);
        if (saved)
            _log.LogInformation("Saved the frame to {Path}", path);
        else
            _log.LogError("The frame could not be saved to {Path}", path);
        return saved;
    }

    /// <summary>F12's pictures are numbered in the data folder's "screenshots", never over an earlier one.</summary>
    private string NextScreenshotPath()
    {
        for (var number = 1; ; number++)
        {
            var path = Path.Combine(_screenshotFolder, $"sugarplum-{number:D3}.png");
            if (!File.Exists(path))
                return path;
        }
    }

    /// <summary>
    /// Puts the window back where it was last time, full screen if it was; a first run, or one whose remembered
    /// place no screen shows, opens where the desktop puts it, shrunk to fit a short screen.
    /// </summary>
    private static WindowPlacement? PlaceWindow(WindowSize size, WindowPlacement? remembered)
    {
        // The window opens at the size given for this run, or the remembered one: the place is fitted to that size.
        if (remembered is not { } placement || WindowBounds.PlaceOn(placement.X, placement.Y, size, Screens()) is not { } corner)
        {
            FitOnScreen(size);
            return null;
        }
        placement = placement with { X = corner.X, Y = corner.Y };
        Raylib.SetWindowPosition(placement.X, placement.Y);
        if (placement.FullScreen)
            Raylib.ToggleBorderlessWindowed();
        return placement;
    }

    /// <summary>True while the window is still being put back where it was remembered.</summary>
    private bool StillPlacing()
    {
        if (_placing is not { } target)
            return false;
        var corner = Raylib.GetWindowPosition();
        if (((int)corner.X, (int)corner.Y) == (target.X, target.Y) || ++_placingFrames > FramesToPlace)
        {
            _placing = null;
            return false;
        }
        Raylib.SetWindowPosition(target.X, target.Y);
        return true;
    }

    private static List<System.Drawing.Rectangle> Screens()
    {
        var screens = new List<System.Drawing.Rectangle>();
        for (var monitor = 0; monitor < Raylib.GetMonitorCount(); monitor++)
        {
            var corner = Raylib.GetMonitorPosition(monitor);
            screens.Add(new System.Drawing.Rectangle((int)corner.X, (int)corner.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor)));
        }
        return screens;
    }

    private static WindowPlacement CurrentPlacement()
    {
        var corner = Raylib.GetWindowPosition();
        return new WindowPlacement((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), FullScreen: false);
    }

    /// <summary>Keeps the window's placement for the next run; a size given with --window is for this run only.</summary>
    private void RememberWindow()
    {
        if (_options.FixedStep || _windowed.Width == 0)
            return;
        var placement = _windowed with { FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) };
        _windowMemory.Save(placement, keepSize: _options.Window is not null);
    }

    /// <summary>Shrinks the window, keeping its proportions, on a screen too short for it.</summary>
    private static void FitOnScreen(WindowSize window)
    {
        var monitorHeight = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor());
        if (monitorHeight <= 0 || monitorHeight >= window.Height + ScreenMargin)
            return;
        var height = Math.Max(window.Height / 2, monitorHeight - ScreenMargin);
        Raylib.SetWindowSize(height * window.Width / window.Height, height);
    }
}

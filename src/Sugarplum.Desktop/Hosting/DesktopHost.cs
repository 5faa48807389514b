using System.Diagnostics;
using System.Security.Cryptography;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Sugarplum.Desktop.Audio;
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
    private const float FixedStep = 1f / 60f;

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
    private readonly string _screenshotFolder;
    private int _framesDrawn;
    private int _targetFrameRate = -1;
    private bool _minimized;
    private long? _firstScreenBuiltInFrame;

    /// <summary>The window's place and size the last time it was neither minimised nor full screen.</summary>
    private WindowPlacement _windowed;

    /// <summary>Frames since the window last moved or changed size; it is remembered once it has stood still a while.</summary>
    private int _framesStill = -1;

    /// <summary>A window dragged or resized is remembered half a second after it comes to rest, not at every step.</summary>
    private const int FramesToRest = 30;

    private DesktopHost(LaunchOptions options, HostServices services, ILogger log)
    {
        _options = options;
        _log = log;
        _audio = RaylibAudioOutput.Open(log, options.Mute);
        var seed = options.Seed ?? (options.Frames is null ? RandomNumberGenerator.GetInt32(int.MaxValue) : 1);
        _log.LogInformation("Seed {Seed}", seed);
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Preferences = services.Preferences,
            Content = GameContent.Open(options.ContentOverlay),
            Time = TimeProvider.System,
            Seed = seed,
            LoggerFactory = services.LoggerFactory,
            Audio = _audio,
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
        });
        _graphics = new GraphicsResources(services.Art, Path.Combine(GameContent.ShippedFolder, FontFile), log);
        _renderer = new Renderer(_graphics);
        _status = options.StatusFile is { } statusPath ? new StatusFile(statusPath) : null;
        _screenshotFolder = Path.Combine(DataDirectory.Resolve(options.DataDirectory), "screenshots");
        Runtime.Screens.Loaded += _ => _firstScreenBuiltInFrame ??= Runtime.Clock.FrameCount;
    }

    /// <summary>The first screen has been built and has had a frame to start in, so what it shows is on screen.</summary>
    public bool FirstScreenShown => Runtime.Clock.FrameCount > _firstScreenBuiltInFrame;

    public GameRuntime Runtime { get; }

    /// <summary>False once the screenshot asked for could not be written.</summary>
    public bool ScreenshotSaved { get; private set; } = true;

    /// <summary>Opens the window and starts the game in it.</summary>
    /// <exception cref="StartupFailure">No window can be opened here.</exception>
    public static DesktopHost Open(LaunchOptions options, HostServices services)
    {
        var log = services.LoggerFactory.CreateLogger<DesktopHost>();
        if (DisplayCheck.WhyNoWindow() is { } reason)
            throw new StartupFailure($"The window cannot open: {reason}.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        // Runs that render a set number of frames are scripted: they open as asked and leave the player's window alone.
        var remembered = options.Frames is null ? WindowMemory.Load(services.Preferences) : null;
        var size = options.Window ?? remembered?.Size ?? WindowSize.Portrait;
        Raylib.InitWindow(size.Width, size.Height, "Sugarplum");
        // Nothing of a window that did not open is closed: the window library may hold no state to close.
        if (!Raylib.IsWindowReady())
        {
            throw new StartupFailure("The window could not be opened, though the display offers OpenGL; the window library's warning says why.");
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSize.Smallest, WindowSize.Smallest);
        if (options.Frames is null)
            PlaceWindow(size, remembered);
        var host = new DesktopHost(options, services, log);
        try
        {
            services.StartGame(host.Runtime);
        }
        catch
        {
            host.Dispose();
            throw;
        }
        return host;
    }

    /// <summary>Runs the game until its window closes (or its frames are done); gives the exit code.</summary>
    public static int Run(LaunchOptions options, HostServices services, Stopwatch sinceStart, TextWriter output)
    {
        using var host = Open(options, services);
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

    /// <summary>Runs and shows one frame; false when the window was closed or the frames asked for are done.</summary>
    public bool RunFrame()
    {
        if (Raylib.WindowShouldClose())
            return false;
        _input.ReadKeys();
        FollowWindow();
        if (!_minimized)
        {
            _input.Feed(Runtime.Input);
            Runtime.Tick(_options.Frames is null ? MathF.Min(Raylib.GetFrameTime(), MaxStep) : FixedStep);
            _audio.Update();
            _status?.Update(Runtime);
        }
        Raylib.BeginDrawing();
        _renderer.Draw(Runtime);
        _framesDrawn++;
        var done = _framesDrawn == _options.Frames;
        if (done && _options.ScreenshotPath is { } path)
            ScreenshotSaved = SaveScreenshot(path);
        else if (_input.WasPressed(KeyboardKey.F12))
            SaveScreenshot(NextScreenshotPath());
        Raylib.EndDrawing();
        return !done;
    }

    public void Dispose()
    {
        try
        {
            RememberWindow();
            Runtime.ApplicationQuit();
        }
        finally
        {
            _graphics.Dispose();
            _audio.Dispose();
            Raylib.CloseWindow();
        }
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
        if (width > 0 && height > 0 && (width != Runtime.Screen.Width || height != Runtime.Screen.Height))
            Runtime.Screen.Resize(width, height);
        // Frames at a fixed step need not wait for the clock.
        var targetFrameRate = _options.Frames is null ? Runtime.TargetFrameRate : 0;
        if (targetFrameRate != _targetFrameRate)
        {
            _targetFrameRate = targetFrameRate;
            Raylib.SetTargetFPS(targetFrameRate);
        }
        // A borderless window over the whole screen, rather than a change of the screen's video mode.
        var fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (!minimized && !fullScreen)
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
    private static void PlaceWindow(WindowSize size, WindowPlacement? remembered)
    {
        if (remembered is not { } placement || !WindowMemory.IsReachable(placement, Screens()))
        {
            FitOnScreen(size);
            return;
        }
        Raylib.SetWindowPosition(placement.X, placement.Y);
        if (placement.FullScreen)
            Raylib.ToggleBorderlessWindowed();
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
        if (_options.Frames is not null || _windowed.Width == 0)
            return;
        var placement = _windowed with { FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) };
        WindowMemory.Save(Runtime.Preferences, placement, keepSize: _options.Window is not null);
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

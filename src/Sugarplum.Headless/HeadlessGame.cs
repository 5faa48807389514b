using System.Numerics;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;
using Sugarplum.Game;
using Sugarplum.Game.Board;
using Sugarplum.Game.Framework.Audio;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Headless;

/// <summary>
/// The real game loop without a window: the real content (with optional fixtures laid over it), an in-memory
/// store, a fixed seed, a fixed frame time and a wall clock that moves only with the frames.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly ILoggerFactory _loggerFactory;
    private readonly List<(string Entity, string Trigger)> _triggers = [];

    private HeadlessGame(HeadlessOptions options)
    {
        Sounds = new RecordingAudioOutput(options.Recording);
        Content = new MemoryContentSource(new FolderContentSource(options.ContentRoot ?? DefaultContentRoot()));
        if (!options.TellsTheStory)
            Content.Set(QuietStory.Path, QuietStory.Script);
        foreach (var (path, text) in options.Fixtures)
            Content.Set(path, text);
        Preferences = options.Preferences ?? new InMemoryPreferences();
        Time = new FakeTimeProvider(options.Now);
        if (options.TimeZone is { } zone)
            Time.SetLocalTimeZone(zone);
        _loggerFactory = LoggerFactory.Create(builder => builder.AddProvider(Logs).SetMinimumLevel(LogLevel.Trace));
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Preferences = Preferences,
            Content = Content,
            Time = Time,
            Seed = options.Seed,
            LoggerFactory = _loggerFactory,
            Audio = options.Audio ?? Sounds,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
        });
        Runtime.RethrowFailures = true;
        if (options.Services is { } services)
            Runtime.Instances.Register(services);
        if (options.Recording)
            Runtime.TriggerFired += (entity, trigger) => _triggers.Add((entity.Name, trigger));
    }

    public GameRuntime Runtime { get; }

    public MemoryContentSource Content { get; }

    public IPreferences Preferences { get; }

    public FakeTimeProvider Time { get; }

    public LogCapture Logs { get; } = new();

    /// <summary>Every clip the game started, by name.</summary>
    public RecordingAudioOutput Sounds { get; }

    /// <summary>Every animator trigger fired so far: the entity's name and the trigger.</summary>
    public IReadOnlyList<(string Entity, string Trigger)> Triggers => _triggers;

    /// <summary>The running board; fails when the current screen has none.</summary>
    public GameBoard Board
    {
        get
        {
            var boards = new List<GameBoard>();
            Runtime.FindAll(boards);
            return boards.Count > 0 ? boards[0] : throw new InvalidOperationException("No board is running.");
        }
    }

    /// <summary>Installs the game and runs the frames that build the first screen and start it.</summary>
    public static HeadlessGame Start(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        // Tests hear the game's sounds from its first frame on, as they did when the clips were made on first use.
        SoundLibrary.Prepare().GetAwaiter().GetResult();
        var game = new HeadlessGame(options);
        SugarplumGame.Install(game.Runtime);
        SugarplumGame.Start(game.Runtime, new GameStartOptions { Level = options.Level, Screen = options.Screen, DeveloperConsole = options.DeveloperConsole });
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// Starts the game and closes the level's goals popup as soon as it shows, as a player may, so play begins at
    /// once; returns when the popup and its panel have gone and the board takes the pointer.
    /// </summary>
    public static HeadlessGame StartPlaying(HeadlessOptions? options = null)
    {
        var game = Start(options);
        game.PlayPastGoals();
        return game;
    }

    /// <summary>Closes the goals popup of a level being set up, and returns once the board takes the pointer.</summary>
    public void PlayPastGoals()
    {
        var scene = Board.gameScene;
        for (var frame = 0; frame < 120 && !(scene.gameStarted && scene.canvas.Entity.Children.Count == 0); frame++)
        {
            if (scene.currentPopups.Count > 0 && scene.currentPopups[^1].Get<LevelGoalsPopup>() is { } goals)
                goals.Close();
            Frames(1);
        }
        if (!scene.gameStarted)
            throw new InvalidOperationException("Play did not start.");
    }

    /// <summary>Makes the game without starting it, for tests of start-up itself.</summary>
    public static HeadlessGame Create(HeadlessOptions? options = null)
    {
        var game = new HeadlessGame(options ?? new HeadlessOptions());
        SugarplumGame.Install(game.Runtime);
        return game;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Time.Advance(TimeSpan.FromSeconds(Step));
            Runtime.Tick(Step);
        }
    }

    /// <summary>Runs as many whole frames as it takes for at least <paramref name="seconds"/> to pass.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Step - 1e-4f));

    public Entity? Find(string name) => Runtime.Find(name);

    public void PointerDown(Vector2 screen) => Runtime.Input.PointerDown(screen);

    public void PointerMove(Vector2 screen) => Runtime.Input.PointerMove(screen);

    public void PointerUp(Vector2 screen) => Runtime.Input.PointerUp(screen);

    /// <summary>Where a board cell's centre is on the screen.</summary>
    public Vector2 CellToScreen(int x, int y)
    {
        var board = Board;
        var camera = Runtime.World.MainCamera ?? throw new InvalidOperationException("The screen has no camera.");
        return camera.WorldToScreen(board.tilePositions[x + y * board.level.width]);
    }

    public void PointerDownAtCell(int x, int y) => PointerDown(CellToScreen(x, y));

    public void PointerMoveToCell(int x, int y) => PointerMove(CellToScreen(x, y));

    public void PointerUpAtCell(int x, int y) => PointerUp(CellToScreen(x, y));

    /// <summary>Presses and lets go at a cell, a frame each, as a click.</summary>
    public void ClickCell(int x, int y)
    {
        PointerDownAtCell(x, y);
        Frames(1);
        PointerUpAtCell(x, y);
        Frames(1);
    }

    /// <summary>Presses the keys one after another, a frame each.</summary>
    public void Keys(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Runtime.Input.KeyPressed(key);
            Frames(1);
        }
    }

    /// <summary>Drags the piece in one cell onto another, as a player would: press, move, release, a frame each.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY)
    {
        PointerDownAtCell(fromX, fromY);
        Frames(1);
        PointerMoveToCell(toX, toY);
        Frames(1);
        PointerUpAtCell(toX, toY);
        Frames(1);
    }

    public void Dispose() => _loggerFactory.Dispose();

    private static string DefaultContentRoot() => Path.Combine(AppContext.BaseDirectory, "content");
}

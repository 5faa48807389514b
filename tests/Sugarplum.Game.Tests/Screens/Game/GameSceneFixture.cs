using Brackwell.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Screens.Game;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Tests.Board;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Screens.Game;

/// <summary>Starts the game screen on a small level fixture and reads its controller and its dialogs.</summary>
internal static class GameSceneFixture
{
    /// <summary>A board with no line on it where moving the red candy at (2, 1) up makes a line of three reds.</summary>
    public static readonly string[] Rows = ["RRGB", "GBRY", "BYGB"];

    public const string MovesLimit = "\"limitType\": \"Moves\", \"limit\": 20";

    /// <summary>Starts the screen and runs until its goals popup has opened.</summary>
    public static HeadlessGame Start(string? goals = null, string limit = MovesLimit, int level = 1,
        IPreferences? preferences = null, string[]? rows = null, int width = 540, int height = 960)
    {
        var game = HeadlessGame.Start(Options(goals, limit, level, preferences, rows) with { ScreenWidth = width, ScreenHeight = height });
        game.Frames(1);
        Assert.NotNull(game.TopPopup<LevelGoalsPopup>());
        return game;
    }

    /// <summary>Builds the screen without starting it, so a test can add to it before its components start.</summary>
    public static HeadlessGame Build(int level = 1, bool story = false)
    {
        var game = HeadlessGame.Create(Options(null, MovesLimit, level, null, null) with { TellsTheStory = story });
        SugarplumGame.Start(game.Runtime, new GameStartOptions { Level = level });
        game.Frames(1);
        return game;
    }

    private static HeadlessOptions Options(string? goals, string limit, int level, IPreferences? preferences, string[]? rows)
    {
        var json = goals is null ? LevelFixture.Json(rows ?? Rows) : LevelFixture.Json(rows ?? Rows, goals: goals);
        json = json.Replace(MovesLimit, limit).Replace("\"id\": 1,", $"\"id\": {level},");
        return new HeadlessOptions
        {
            Level = level,
            Preferences = preferences,
            Fixtures = new Dictionary<string, string> { [$"Levels/{level}"] = json },
        };
    }

    public static GameScene Scene(this HeadlessGame game)
    {
        var scenes = new List<GameScene>();
        game.Runtime.FindAll(scenes);
        return Assert.Single(scenes);
    }

    /// <summary>Runs until the goals popup has closed itself and play has started.</summary>
    public static void PassGoalsPopup(this HeadlessGame game)
    {
        game.Seconds(LevelGoalsPopup.ShownSeconds + Popup.DestroyDelay);
        Assert.True(game.Scene().gameStarted);
    }

    /// <summary>The topmost open popup's component of that kind, or null when the top popup is another or none is open.</summary>
    public static T? TopPopup<T>(this HeadlessGame game) where T : Popup =>
        game.Scene().currentPopups.Count == 0 ? null : game.Scene().currentPopups[^1].Get<T>();

    public static int OpenPopups(this HeadlessGame game) => game.Scene().currentPopups.Count;
}

using SkiaSharp;
using Sugarplum.Desktop.Tests.Window;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>
/// The real game in a real window, played with real mouse and key events on the play test's own levels (Play/Levels:
/// a 7 × 7 board whose three red lines are each one swap away, with no red among the new candies). Level 1 has three
/// moves to collect nine reds; level 2 one move to collect thirty. Pictures are kept in the folder named by
/// SUGARPLUM_PLAY_PICTURES (by default "play-pictures" beside the tests), as SHAPE-board.png, SHAPE-cursor.png (a
/// candy taken up under the keyboard's cursor), SHAPE-win.png and SHAPE-lose.png, and from the way in through the
/// home screen SHAPE-daily.png (the first daily bonus), SHAPE-home.png, SHAPE-map.png, SHAPE-wheel.png and
/// SHAPE-start.png (the start card of level 1).
/// </summary>
[Collection(WindowInThisProcess.Name)]
public sealed class PlayTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-play-");

    public void Dispose() => _folder.Delete(recursive: true);

    public static TheoryData<string, string> Shapes => new()
    {
        { "portrait", "540x960" },
        { "landscape", "1280x720" },
    };

    [PlayTheory(PopupPaths.LevelGoalsPopup, PopupPaths.WinPopup)]
    [MemberData(nameof(Shapes))]
    public void Level_one_is_won_from_the_goals_popup_through_a_drag_a_bounce_a_keyboard_swap_and_a_click_click_swap(
        string shape, string window)
    {
        using var screen = VirtualScreen.Start(1920, 1200);
        using var game = PlayedGame.Start(screen, window, level: 1, DataFolder());
        StartFromTheGoals(game);
        PlayLevelOne(game, shape);

        var won = game.WaitUntil(status => status.Popup == "WinPopup", "the win popup");
        game.LetTheDialogsMove();
        game.Screenshot(Picture(shape, "win"));
        AssertPicture(Picture(shape, "win"), won);
    }

    [PlayTheory(PopupPaths.LevelGoalsPopup, PopupPaths.NoMovesOrTimePopup, PopupPaths.LosePopup)]
    [MemberData(nameof(Shapes))]
    public void Level_two_runs_out_of_its_one_move_to_the_lose_popup(string shape, string window)
    {
        using var screen = VirtualScreen.Start(1920, 1200);
        using var game = PlayedGame.Start(screen, window, level: 2, DataFolder());
        var board = StartFromTheGoals(game);
        Assert.Equal(1, board.Limit);

        game.Input.Drag(board.Cell(1, 6), board.Cell(0, 6));
        game.WaitUntil(status => status.Popup == "NoMovesOrTimePopup", "the offer of more moves");
        // The offer never opens on its price: Enter presses "Give up", and no coin is spent.
        game.Input.Keys("Return");
        var lost = game.WaitUntil(status => status.Popup == "LosePopup", "the lose popup");
        Assert.Equal(500, lost.Coins);
        game.LetTheDialogsMove();
        game.Screenshot(Picture(shape, "lose"));
        AssertPicture(Picture(shape, "lose"), lost);
    }

    [PlayTheory(PopupPaths.LevelGoalsPopup, PopupPaths.WinPopup)]
    [MemberData(nameof(Shapes))]
    public void From_home_through_the_map_level_one_is_won_the_avatar_walks_to_level_two_and_a_restart_keeps_it(
        string shape, string window)
    {
        using var screen = VirtualScreen.Start(1920, 1200);
        int coins;
        using (var game = PlayedGame.Start(screen, window, level: null, DataFolder()))
        {
            // A first start gives the first day's bonus over the home screen.
            game.WaitUntil(status => status.Screen == "HomeScene" && status.Popup == "DailyBonusPopup", "the daily bonus");
            game.LetTheDialogsMove();
            Keep(game, shape, "daily");
            game.Input.Keys("Return");
            Keep(game, shape, "home", game.WaitUntil(status => status.Shows("HomeScene"), "the home screen"));

            game.Input.Keys("Return");
            var map = game.WaitUntil(status => status.Shows("LevelScene") && status.AvatarLevel == 1, "the map with the avatar at level 1");
            Keep(game, shape, "map", map);

            game.Input.Click((map.WheelButton![0], map.WheelButton[1]));
            game.WaitUntil(status => status.Popup == "SpinWheelPopup", "the spin wheel");
            game.LetTheDialogsMove();
            Keep(game, shape, "wheel");
            game.Input.Keys("Escape");
            game.WaitUntil(status => status.Shows("LevelScene"), "the map once the wheel has closed");

            game.Input.Keys("Return");
            game.WaitUntil(status => status.Popup == "StartGamePopup", "the start card of level 1");
            game.LetTheDialogsMove();
            Keep(game, shape, "start");
            game.Input.Keys("Return");
            StartFromTheGoals(game);
            PlayLevelOne(game, shape, keepPictures: false);

            // The win card opens on Continue, which goes back to the map; the avatar walks on to level 2.
            game.WaitUntil(status => status.Popup == "WinPopup", "the win popup");
            game.LetTheDialogsMove();
            game.Input.Keys("Return");
            var back = game.WaitUntil(status => status.Shows("LevelScene") && status.AvatarLevel == 2, "the avatar at level 2");
            Assert.Equal((2, 2), (back.MapLevel, back.NextLevel));
            Assert.InRange(back.LevelOneStars, 1, 3);
            coins = back.Coins;
        }

        using var again = PlayedGame.Start(screen, window, level: null, DataFolder());
        again.WaitUntil(status => status.Shows("HomeScene"), "the home screen, with no second bonus today");
        again.Input.Keys("Return");
        var kept = again.WaitUntil(status => status.Shows("LevelScene") && status.AvatarLevel == 2, "the map after the restart");
        Assert.Equal((2, coins), (kept.MapLevel, kept.Coins));
        Assert.InRange(kept.LevelOneStars, 1, 3);
    }

    [PlayTheory(PopupPaths.LevelGoalsPopup, PopupPaths.WinPopup)]
    [MemberData(nameof(Shapes))]
    public void Level_one_is_won_by_the_keyboard_alone_from_the_goals_to_the_map(string shape, string window)
    {
        using var screen = VirtualScreen.Start(1920, 1200);
        using var game = PlayedGame.Start(screen, window, level: 1, DataFolder());
        var board = StartFromTheGoals(game);
        Assert.Equal(3, board.Limit);

        // The three swaps that line up reds: each candy reached by the arrows, taken up by Space, swapped by an arrow.
        foreach (var (x, y, toward) in new[] { (1, 6, "Left"), (4, 6, "Left"), (5, 6, "Right") })
        {
            var limit = board.Limit;
            if (board.Cursor is null)
                game.Input.Keys("Right");
            var cursor = game.WaitUntil(status => status.Cursor is not null, "the keyboard's cursor").Cursor!;
            game.Input.Keys([.. Arrows(x - cursor[0], "Right", "Left"), .. Arrows(y - cursor[1], "Down", "Up"), "space"]);
            game.WaitUntil(status => status.Selected, $"the candy at ({x}, {y}) taken up");
            game.Input.Keys(toward);
            board = game.WaitUntil(status => status.Limit == limit - 1 && (status.ReadyForMove || status.Popup is not null), "the keyboard's move to settle");
        }

        game.WaitUntil(status => status.Popup == "WinPopup", "the win popup");
        game.LetTheDialogsMove();
        Keep(game, shape, "keyboard-win");
        game.Input.Keys("Return");
        var map = game.WaitUntil(status => status.Shows("LevelScene"), "the map after the win");
        Assert.Equal(2, map.NextLevel);
    }

    /// <summary>Saves the window's picture as SHAPE-WHAT.png and checks that it is no blank.</summary>
    private static void Keep(PlayedGame game, string shape, string what, GameStatus? status = null)
    {
        game.Screenshot(Picture(shape, what));
        AssertScreenPicture(Picture(shape, what), status ?? game.Status);
    }

    /// <summary>The goals popup opens the level; Enter presses its button and the board is played.</summary>
    private static GameStatus StartFromTheGoals(PlayedGame game)
    {
        game.WaitUntil(status => status.Popup == "LevelGoalsPopup", "the goals popup");
        game.Input.Keys("Return");
        return game.WaitUntil(status => status.ReadyForMove, "the board once the goals are shown");
    }

    /// <summary>Level 1's three moves, each another way, with a bounce among them; the pictures of the board on the way.</summary>
    private static void PlayLevelOne(PlayedGame game, string shape, bool keepPictures = true)
    {
        var board = game.WaitUntil(status => status.ReadyForMove, "the board of level 1");
        Assert.Equal((7, 7, 3), (board.Columns, board.Rows, board.Limit));
        if (keepPictures)
        {
            game.LetTheDialogsMove();
            game.Screenshot(Picture(shape, "board"));
            AssertPicture(Picture(shape, "board"), board);
        }

        // A drag that lines up the reds of the left column costs a move.
        game.Input.Drag(board.Cell(1, 6), board.Cell(0, 6));
        board = game.WaitUntil(status => status.Limit == 2 && status.ReadyForMove, "the drag's move to settle");

        // A drag that lines up nothing bounces back and costs nothing. The bounce puts the candy down, which a drag
        // that never reached the neighbour would leave taken up; on a slow machine it may be over before it is seen.
        game.Input.Drag(board.Cell(5, 0), board.Cell(6, 0));
        board = game.WaitUntil(status => !status.Selected && status.ReadyForMove, "the bounce to end");
        Assert.Equal(2, board.Limit);

        // The keyboard: an arrow shows the cursor where it is (the middle, or wherever the Enter that closed the
        // goals showed it); the arrows take it to (4, 6), Space takes the red up and Left swaps it into the middle
        // column's reds.
        if (board.Cursor is null)
            game.Input.Keys("Right");
        var cursor = game.WaitUntil(status => status.Cursor is not null, "the keyboard's cursor").Cursor!;
        game.Input.Keys([.. Arrows(4 - cursor[0], "Right", "Left"), .. Arrows(6 - cursor[1], "Down", "Up"), "space"]);
        board = game.WaitUntil(status => status.Selected, "the red taken up by Space");
        Assert.Equal([4, 6], board.Cursor!);
        if (keepPictures)
        {
            game.Screenshot(Picture(shape, "cursor"));
            AssertPicture(Picture(shape, "cursor"), board);
        }
        game.Input.Keys("Left");
        board = game.WaitUntil(status => status.Limit == 1 && status.ReadyForMove, "the keyboard's move to settle");

        // Click a red, then its neighbour: the right column's reds line up.
        game.Input.Click(board.Cell(5, 6));
        game.WaitUntil(status => status.Selected, "the red selected by a click");
        game.Input.Click(board.Cell(6, 6));
        game.WaitUntil(status => status.Limit == 0, "the click-click move");
    }

    private static IEnumerable<string> Arrows(int steps, string forward, string back) =>
        Enumerable.Repeat(steps >= 0 ? forward : back, Math.Abs(steps));

    /// <summary>Fresh progress: every test case gets a class of its own, and with it a folder of its own.</summary>
    private string DataFolder() => _folder.FullName;

    internal static string Picture(string shape, string what) => Path.Combine(
        Environment.GetEnvironmentVariable("SUGARPLUM_PLAY_PICTURES") ?? Path.Combine(AppContext.BaseDirectory, "play-pictures"),
        $"{shape}-{what}.png");

    /// <summary>A picture of a screen without a board: the window's, and of many colours.</summary>
    internal static void AssertScreenPicture(string path, GameStatus status)
    {
        using var bitmap = SKBitmap.Decode(path);
        Assert.Equal((status.Window[0], status.Window[1]), (bitmap.Width, bitmap.Height));
        var whole = Region.Of(bitmap, 0, 0, bitmap.Width, bitmap.Height);
        Assert.True(whole.DistinctColours >= 64, $"{path} has only {whole.DistinctColours} colours");
    }

    /// <summary>The picture is the window's, and it is no blank: many colours, and a board of many colours too.</summary>
    private static void AssertPicture(string path, GameStatus status)
    {
        using var bitmap = SKBitmap.Decode(path);
        Assert.Equal((status.Window[0], status.Window[1]), (bitmap.Width, bitmap.Height));
        var whole = Region.Of(bitmap, 0, 0, bitmap.Width, bitmap.Height);
        Assert.True(whole.DistinctColours >= 64, $"{path} has only {whole.DistinctColours} colours");
        var (left, top) = status.Cell(0, 0);
        var (right, bottom) = status.Cell(status.Columns - 1, status.Rows - 1);
        var board = Region.Of(bitmap, (int)left, (int)top, (int)right, (int)bottom);
        Assert.True(board.DistinctColours >= 32, $"The board of {path} has only {board.DistinctColours} colours");
    }
}

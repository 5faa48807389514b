/*
 * Checks that the board and the display around it share the window without covering each other, in
 * portrait, square and landscape shapes. The tests start a headless game at a given size, or
 * resize a running one, and hand it to AssertBoardInTheClear. That helper turns board cells and
 * display bands into rectangles in the same screen pixels, then tests each cell against the
 * window's edges and against each band. The camera tests add that fitting again, or turning the
 * window and back, leaves the zoom as it was.
 */
using System.Numerics;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Game;
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Screens.Game;

public class ScreenFitTests
{
    /// <summary>
    /// In these cases the display goes beside the board when the window is wider than it is tall.
    /// The square 800 × 800 window still stacks them, while 1000 × 900 does not.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(480, 640, false)]
    [InlineData(800, 800, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, true)]
    [InlineData(1000, 900, true)]
    public void Every_cell_of_the_board_is_in_the_window_and_clear_of_the_display(int width, int height, bool sideBySide)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height });

        Assert.Equal(sideBySide, game.Find("ScreenFit")!.Get<ScreenFit>()!.SideBySide);
        AssertBoardInTheClear(game);
    }

    [Fact]
    public void A_board_narrower_than_its_camera_shows_is_shrunk_so_its_outer_columns_stay_whole()
    {
        // Four columns at the level's zoom would show only 3.6 of them.
        var level = Board.LevelFixture.Json(["....", "....", "...."]);
        using var game = HeadlessGame.Start(new HeadlessOptions { Fixtures = new Dictionary<string, string> { ["Levels/1"] = level } });

        AssertBoardInTheClear(game);
    }

    [Fact]
    public void A_portrait_phone_screen_keeps_the_camera_its_level_asks_for()
    {
        using var game = HeadlessGame.Start();
        var camera = game.Runtime.World.MainCamera!;
        var shown = camera.OrthographicSize;

        // The camera was already fitted at the start, so a second fit must change nothing. The
        // exact comparison would catch a fit that scales from the current size and drifts with
        // each call.
        game.Board.FitCamera();

        Assert.Equal(shown, camera.OrthographicSize);
        Assert.Equal(Vector3.Zero, camera.Entity.Position);
    }

    [Fact]
    public void Turning_the_window_to_landscape_and_back_moves_the_display_and_keeps_every_cell_clear()
    {
        using var game = HeadlessGame.Start();
        var fit = game.Find("ScreenFit")!.Get<ScreenFit>()!;
        var portraitSize = game.Runtime.World.MainCamera!.OrthographicSize;

        game.Runtime.Screen.Resize(1280, 720);
        // The new size takes effect on the next frame, so one must run before the layout is read.
        game.Frames(1);
        Assert.True(fit.SideBySide);
        AssertBoardInTheClear(game);

        game.Runtime.Screen.Resize(540, 960);
        game.Frames(1);
        Assert.False(fit.SideBySide);
        AssertBoardInTheClear(game);
        // Exact equality after the round trip shows that the landscape fit leaves nothing behind
        // in the portrait zoom.
        Assert.Equal(portraitSize, game.Runtime.World.MainCamera!.OrthographicSize);
    }

    private static void AssertBoardInTheClear(HeadlessGame game)
    {
        var board = game.Board;
        var camera = game.Runtime.World.MainCamera!;
        var screen = game.Runtime.Screen;
        // Half a tile in screen pixels. The tile's width serves for both directions, so a cell is
        // checked as a square around its center.
        var half = board.tileW * camera.PixelsPerUnit / 2;
        var bands = Bands(game);
        for (var y = 0; y < board.level.height; y++)
        {
            for (var x = 0; x < board.level.width; x++)
            {
                var center = game.CellToScreen(x, y);
                var cell = Rect.FromMinMax(center - new Vector2(half), center + new Vector2(half));
                // A cell may touch the window's edge, since the bounds themselves count as inside.
                Assert.True(cell.X >= 0 && cell.Y >= 0 && cell.Max.X <= screen.Width && cell.Max.Y <= screen.Height,
                    $"Cell ({x}, {y}) at {cell} leaves the {screen.Width} × {screen.Height} window");
                foreach (var (name, band) in bands)
                    Assert.False(Overlap(cell, band), $"{name} at {band} covers cell ({x}, {y}) at {cell}");
            }
        }
    }

    /// <summary>The display's bands in screen pixels (from the top-left, y down).</summary>
    private static List<(string Name, Rect Rect)> Bands(HeadlessGame game)
    {
        var canvas = game.Find(GameUiLayout.CanvasName)!.Get<Canvas>()!;
        var bands = new List<(string, Rect)>();
        foreach (var name in GameUiLayout.BandNames)
        {
            var rect = game.Find(name)!.Get<RectTransform>()!.CanvasRect;
            var (a, b) = (canvas.ToScreen(rect.Min), canvas.ToScreen(rect.Max));
            bands.Add((name, Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b))));
        }
        return bands;
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not overlap: a cell
    /// ending at x = 100 is clear of a band starting at 100.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.Max.X && b.X < a.Max.X && a.Y < b.Max.Y && b.Y < a.Max.Y;
}

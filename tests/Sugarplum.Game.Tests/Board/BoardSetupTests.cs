/*
 * Checks what a board holds once a level is laid out or restarted: pieces, background squares,
 * elements, cell positions and the collectables still owed to the goals. Tests draw a level as
 * rows of letters, start a headless game on it and read the board's lists directly. Those lists
 * run row by row from the top left, so cell (x, y) is at index y * width + x. The restart tests
 * call ResetLevelData on the running board and look for anything left of the first attempt.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.World;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Board;

public class BoardSetupTests
{
    private static HeadlessGame Play(string levelJson, int seed = 12345) =>
        HeadlessGame.Start(new HeadlessOptions { Seed = seed, Fixtures = new Dictionary<string, string> { ["Levels/1"] = levelJson } });

    /// <summary>
    /// Squares handed back stay in their pool as inactive children, so the active ones in both
    /// pools are the squares now on the board.
    /// </summary>
    private static int LiveSquares(HeadlessGame game) =>
        game.Board.tilePool.lightBgTilePool.Entity.Children.Count(e => e.ActiveSelf) +
        game.Board.tilePool.darkBgTilePool.Entity.Children.Count(e => e.ActiveSelf);

    [Fact]
    public void A_null_cell_keeps_its_square_while_a_hole_has_neither_piece_nor_square_but_shows_its_element()
    {
        using var game = Play(LevelFixture.Json(["#_.", "...", "..."], element: (x, y) => (x, y) == (0, 0) ? "Honey" : null));
        var board = game.Board;

        Assert.Null(board.GetTile(0, 0));
        Assert.Null(board.GetTile(1, 0));
        Assert.NotNull(board.GetTile(2, 0));
        // Nine cells less one: of the two top-row cells without a piece, one still has its square.
        Assert.Equal(8, LiveSquares(game));
        Assert.NotNull(board.honeys[0]);
        Assert.All(new[] { board.ices, board.syrups1, board.syrups2 }, layer => Assert.Null(layer[0]));
        Assert.All(new[] { board.honeys, board.ices, board.syrups1, board.syrups2 }, layer => Assert.Null(layer[1]));
    }

    [Theory]
    [InlineData("Honey", -1)]
    [InlineData("Syrup1", -1)]
    [InlineData("Syrup2", -1)]
    [InlineData("Ice", 1)]
    public void Elements_lie_behind_the_pieces_except_ice_which_covers_them(string element, int drawOrder)
    {
        using var game = Play(LevelFixture.Json(["...", "...", "..."], element: (_, _) => element));
        var board = game.Board;
        var layer = element switch { "Honey" => board.honeys, "Ice" => board.ices, "Syrup1" => board.syrups1, _ => board.syrups2 };

        Assert.All(layer, entity => Assert.Equal(drawOrder, entity!.Get<SpriteRenderer>()!.SortingOrder));
        Assert.Equal(board.tilePositions[4], layer[4]!.Position);
    }

    [Fact]
    public void Cells_are_laid_edge_to_edge_around_the_board_centre_and_the_camera_fits_the_zoomed_width()
    {
        using var game = Play(LevelFixture.Json(["....", "....", "...."]));
        var board = game.Board;
        var centerY = board.boardCenter.Position.Y;

        // Cells are one unit wide and high, so four columns have centres at x = -1.5, -0.5, 0.5
        // and 1.5, and three rows at 1, 0 and -1 from the centre. Index 11 is the bottom right
        // cell, 2 * 4 + 3.
        Assert.Equal(new System.Numerics.Vector3(-1.5f, 1 + centerY, 0), board.tilePositions[0]);
        Assert.Equal(new System.Numerics.Vector3(1.5f, -1 + centerY, 0), board.tilePositions[11]);
        Assert.Equal(board.tilePositions[5], board.GetTile(1, 1)!.Position);
        var zoom = board.gameConfig.GetZoomLevel(540, 960);
        // The level's own camera; the screen then shrinks it where it would cut off the outer columns.
        board.FitCamera();
        // The 3 equals the distance between the outer column centres, 1.5 - (-1.5). The screen
        // ratio turns that width into a height, and an orthographic size is half a height: about
        // 2.667 * zoom, compared to four decimals.
        Assert.Equal(3 * zoom * (960f / 540f) * 0.5f, game.Runtime.World.MainCamera!.OrthographicSize, 4);
    }

    [Fact]
    public void A_collectable_on_the_board_pays_off_one_owed_collectable_of_its_kind()
    {
        var goal = "{ \"$type\": \"Brackwell.Game.Common.CollectCollectableGoal\", \"collectableType\": \"Cherry\", \"amount\": 2 }," +
                   "{ \"$type\": \"Brackwell.Game.Common.CollectCollectableGoal\", \"collectableType\": \"Gingerbread\", \"amount\": 1 }";
        // The goals owe two cherries and one gingerbread. The c at (0, 0) is a cherry and settles
        // one, which leaves one of each.
        using var game = Play(LevelFixture.Json(["c..", "...", "..."], goals: goal));

        Assert.Equal([CollectableType.Cherry, CollectableType.Gingerbread], game.Board.eligibleCollectables);
        Assert.True(game.Board.GetTile(0, 0)!.Has<Collectable>());
    }

    [Fact]
    public void With_no_collectable_chance_a_refill_is_still_a_collectable_once_in_a_hundred_draws()
    {
        // The goal owes more than 3000 draws can hand out, so the owed list cannot run dry during
        // the loop.
        var goal = "{ \"$type\": \"Brackwell.Game.Common.CollectCollectableGoal\", \"collectableType\": \"Watermelon\", \"amount\": 5000 }";
        using var game = Play(LevelFixture.Json(["...", "...", "..."], goals: goal));
        var board = game.Board;

        var collectables = 0;
        for (var draw = 0; draw < 3000; draw++)
        {
            var piece = board.CreateTile(1, 1, runtime: true);
            if (piece.Has<Collectable>())
                collectables++;
            piece.Get<Sugarplum.Game.Framework.PooledObject>()!.pool.ReturnObject(piece);
        }

        // At one in a hundred, 3000 draws give 30 on average with a standard deviation of about
        // 5.4, so the range is wide. Each collectable drawn also takes one entry off the owed
        // list: 30 drawn would leave 4970.
        Assert.InRange(collectables, 15, 45);
        Assert.Equal(5000 - collectables, board.eligibleCollectables.Count);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(3, 0)]
    [InlineData(0, 3)]
    public void Cells_off_the_board_hold_nothing_and_cannot_be_set(int x, int y)
    {
        using var game = Play(LevelFixture.Json(["...", "...", "..."]));
        var board = game.Board;
        var before = board.tiles.ToList();

        // Checking the index alone is not enough: (3, 0) would give index 3, which is the real
        // cell (0, 1). (0, 3) would give 9, past the end.
        board.SetTile(board.GetTile(1, 1), x, y);

        Assert.Null(board.GetTile(x, y));
        Assert.Equal(before, board.tiles);
    }

    [Fact]
    public void Fixed_pieces_become_the_pieces_the_file_names()
    {
        var json = LevelFixture.Json(["*%|", "MCU", "cwg"]);
        using var game = Play(json);
        var board = game.Board;

        Assert.True(board.GetTile(0, 0)!.Has<ColorBomb>());
        var wrapped = board.GetTile(1, 0)!.Get<WrappedCandy>()!;
        Assert.Equal(CandyColor.Orange, wrapped.color);
        var striped = board.GetTile(2, 0)!.Get<StripedCandy>()!;
        Assert.Equal((CandyColor.Orange, StripeDirection.Vertical), (striped.color, striped.direction));
        Assert.True(board.GetTile(0, 1)!.Has<Marshmallow>());
        Assert.True(board.GetTile(1, 1)!.Has<Chocolate>());
        Assert.False(board.GetTile(2, 1)!.Get<Unbreakable>()!.destructable);
        Assert.Equal(CollectableType.Gingerbread, board.GetTile(2, 2)!.Get<Collectable>()!.type);
        Assert.All(board.tiles, tile => Assert.Same(board, tile!.Get<Tile>()!.board));
    }

    [Fact]
    public void Restarting_a_level_returns_every_piece_of_the_last_attempt_to_its_pool()
    {
        using var game = Play(LevelFixture.Json(["....", "....", "...."]));
        var board = game.Board;
        var firstPieces = board.tiles.ToList();

        board.ResetLevelData();

        // The new deal may take the same pieces out of the pools again, and those are rightly
        // active. The others must be inactive.
        Assert.All(firstPieces.Except(board.tiles), piece => Assert.False(piece!.ActiveSelf));
        Assert.Equal(12, board.tiles.Count(tile => tile!.ActiveSelf));
        Assert.Equal(12, LiveSquares(game));
    }

    [Fact]
    public void The_squares_are_a_checkerboard_with_a_dark_square_in_the_top_left_corner()
    {
        using var game = Play(LevelFixture.Json(["...", "...", "..."]));
        var board = game.Board;
        var dark = board.tilePool.darkBgTilePool.Entity.Children.Where(e => e.ActiveSelf).Select(e => e.Position);
        var light = board.tilePool.lightBgTilePool.Entity.Children.Where(e => e.ActiveSelf).Select(e => e.Position);

        // With an odd width, y * 3 + x is even exactly when x + y is even, so the dark squares
        // have the even indexes. The indexes are sorted because the order of a pool's children
        // need not follow the board.
        Assert.Equal([0, 2, 4, 6, 8], dark.Select(position => board.tilePositions.IndexOf(position)).Order());
        Assert.Equal([1, 3, 5, 7], light.Select(position => board.tilePositions.IndexOf(position)).Order());
    }

    [Fact]
    public void A_restart_takes_back_the_last_attempts_effects_and_owes_the_level_its_collectables_afresh()
    {
        var goal = "{ \"$type\": \"Brackwell.Game.Common.CollectCollectableGoal\", \"collectableType\": \"Cherry\", \"amount\": 2 }";
        using var game = Play(LevelFixture.Json(["c..", "...", "..."], goals: goal));
        var board = game.Board;
        board.ExplodeTile(board.GetTile(1, 1)!, false);
        // Makes sure the explosion left an effect showing; otherwise the check after the restart
        // would prove nothing.
        Assert.Contains(board.fxPool.AllPools, pool => pool.Entity.Children.Any(e => e.ActiveSelf));

        board.ResetLevelData();

        Assert.All(board.fxPool.AllPools, pool => Assert.DoesNotContain(pool.Entity.Children, e => e.ActiveSelf));
        // Two owed less the one on the board leaves one. Had the first attempt's list been kept,
        // its leftover cherry would make two.
        Assert.Equal([CollectableType.Cherry], board.eligibleCollectables);
    }

    [Fact]
    public void A_restart_into_a_level_that_breaks_a_rule_fails_before_the_board_changes()
    {
        using var game = Play(LevelFixture.Json(["RGB", "GBR", "BRG"]));
        var board = game.Board;
        var pieces = board.tiles.ToList();
        // The new level is 2 by 2, so a board that had begun to take it over would show a width of
        // 2 below.
        game.Content.Set("Levels/1", LevelFixture.Json(["RG", "GR"], colors: "\"Red\", \"Green\""));

        var failure = Assert.Throws<Sugarplum.Game.Data.Json.ContentLoadException>(board.ResetLevelData);

        Assert.Contains("availableColors", failure.Message);
        Assert.Equal(3, board.level.width);
        Assert.Equal(pieces, board.tiles);
    }
}

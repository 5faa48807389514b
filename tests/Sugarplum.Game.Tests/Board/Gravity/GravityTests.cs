/*
 * Checks how pieces fall, how empty cells are refilled, and what a settle does once the pieces
 * have landed. Fall moves pieces down their own column and Refill then makes new ones;
 * ApplyGravityInternal performs that step, while ApplyGravity also handles what follows: matches,
 * chocolate, unlocking input and arming the hint. The cells change at once and the pieces on
 * screen catch up over the next half second, so tests of cells need no frames, but tests of
 * positions and settling do.
 */
namespace Sugarplum.Game.Tests.Board.Gravity;

public class GravityTests
{
    [Fact]
    public void Pieces_close_up_downwards_in_order_and_new_pieces_fill_the_top()
    {
        using var game = BoardFixture.Start(["RG", "BY", "__", "__"]);
        var board = game.Board;
        var (top, second) = (board.GetTile(0, 0)!, board.GetTile(0, 1)!);

        // In column 0 the blue drops from row 1 to row 3 and the red from row 0 to row 2, so they
        // keep their order and leave rows 0 and 1 for new pieces.
        board.ApplyGravityInternal();

        Assert.Same(second, board.GetTile(0, 3));
        Assert.Same(top, board.GetTile(0, 2));
        Assert.NotNull(board.GetTile(0, 0));
        Assert.NotNull(board.GetTile(0, 1));
    }

    [Fact]
    public void A_piece_falls_through_a_hole_into_the_empty_cell_below_it()
    {
        using var game = BoardFixture.Start(["RG", "BY", "#G", "_Y"]);
        var board = game.Board;
        var falling = board.GetTile(0, 1)!;

        board.ApplyGravityInternal();

        Assert.Same(falling, board.GetTile(0, 3));
        // The hole at (0, 2) is passed over and never filled, while the red above moves down into
        // (0, 1).
        Assert.Null(board.GetTile(0, 2));
        Assert.NotNull(board.GetTile(0, 1));
    }

    [Fact]
    public void Nothing_passes_a_blocker_and_the_refill_stops_at_it()
    {
        using var game = BoardFixture.Start(["_G", "BY", "MG", "_Y"]);
        var board = game.Board;

        board.ApplyGravityInternal();

        // The marshmallow at (0, 2) cuts the column in two. The cell below it stays empty, and
        // only the gap at the top is refilled.
        Assert.Null(board.GetTile(0, 3));
        Assert.NotNull(board.GetTile(0, 0));
        Assert.Equal('B', board.Picture()[1][0]);
    }

    [Fact]
    public void Falls_take_half_a_second_land_exactly_on_the_cell_and_play_one_landing_sound_per_step()
    {
        using var game = BoardFixture.Start(["RGB", "BYR", "___", "___"]);
        var board = game.Board;
        game.Sounds.Clear();

        board.ApplyGravityInternal();
        // The piece already belongs to cell (0, 3) here, though it is still drawn higher up.
        var landed = board.GetTile(0, 3)!;
        game.Seconds(0.45f);
        // On a board three wide, index 9 is 3 * 3 + 0, the cell (0, 3). After 0.45 seconds the
        // piece is still on its way, and after 0.55 it must have landed.
        Assert.NotEqual(board.tilePositions[9], landed.Position);
        game.Seconds(0.1f);

        Assert.Equal(board.tilePositions[9], landed.Position);
        Assert.Equal(3, landed.Get<Sugarplum.Game.Board.Tiles.Tile>()!.y);
        // Three columns fall, yet the step plays the sound only once.
        Assert.Equal(1, game.Sounds.Count("CandyFalling"));
        Assert.Contains(game.Triggers, trigger => trigger.Trigger == "Falling");
    }

    [Fact]
    public void A_board_that_settles_without_a_match_unlocks_input_and_arms_the_hint()
    {
        using var game = BoardFixture.Start(["RGB", "GBR", "BRG"]);
        var board = game.Board;

        board.ApplyGravity();
        Assert.True(board.inputLocked);
        // Just over a second covers the fall and the pause before the settle finishes.
        game.Seconds(1.1f);

        Assert.False(board.inputLocked);
        // A stored coroutine means the wait for the next hint has started.
        Assert.NotNull(board.suggestedMatchCoroutine);
    }

    /// <summary>
    /// What one step reports, as "x:from>to" for each fall (each column from the bottom up) and "x,y+offset" for
    /// each new piece (the offset in cells above the column's top cell, so a column's new pieces enter stacked).
    /// </summary>
    public static TheoryData<string[], string[], string[]> Steps => new()
    {
        { ["RG", "BY", "__", "__"], ["0:1>3", "0:0>2", "1:1>3", "1:0>2"], ["0,0+2", "0,1+1", "1,0+2", "1,1+1"] },
        { ["RG", "BY", "#G", "_Y"], ["0:1>3", "0:0>1"], ["0,0+1"] },
        { ["_G", "BY", "MG", "_Y"], [], ["0,0+1"] },
        { ["_G", "MY", "_G"], [], ["0,0+1"] },
        { ["R_", "_G", "B_", "__"], ["0:2>3", "0:0>2", "1:1>3"], ["0,0+2", "0,1+1", "1,0+3", "1,1+2", "1,2+1"] },
        { ["RG", "BY"], [], [] },
        // Nothing moves sideways: a cell under a blocker, even one that never goes, waits for a piece from above.
        { ["RGB", "BUY", "G_R"], [], [] },
        { ["RGB", "BMY", "G_R"], [], [] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void The_fall_and_the_refill_report_what_moved_and_what_was_made(string[] rows, string[] falls, string[] refills)
    {
        using var game = BoardFixture.Start(rows);
        var board = game.Board;

        // Fall has to come first. It moves the gaps to the top of each open stretch, and Refill
        // then fills them; the other way round, new pieces would be put below old ones.
        var fell = board.Fall().ToList();
        var made = board.Refill().ToList();

        Assert.Equal(falls, fell.Select(fall => $"{fall.X}:{fall.FromY}>{fall.ToY}"));
        Assert.Equal(refills, made.Select(piece => $"{piece.X},{piece.Y}+{piece.StartOffset}"));
        // The report must agree with the board: each fallen piece is now in the cell it names.
        Assert.All(fell, fall => Assert.Same(fall.Piece, board.GetTile(fall.X, fall.ToY)));
        Assert.All(made, piece =>
        {
            Assert.Same(piece.Piece, board.GetTile(piece.X, piece.Y));
            // The first entries of tilePositions are the top row, so index X is the top cell of
            // the column. For two new pieces the offsets are 2 for row 0 and 1 for row 1, which
            // starts them two and one cells above the top without overlapping.
            Assert.Equal(board.tilePositions[piece.X] + new System.Numerics.Vector3(0, piece.StartOffset * board.tileH, 0), piece.Piece.Position);
        });
    }

    [Fact]
    public void A_settle_that_finds_a_new_line_resolves_it_as_a_cascade_of_the_move()
    {
        using var game = BoardFixture.Start(["RRRG", "GBYB", "BYGY"]);
        var board = game.Board;
        // Stands for a move whose first match has already been resolved; the line RRR found by the
        // settle raises the count to 2.
        board.consecutiveCascades = 1;

        board.ApplyGravity();
        game.Seconds(1.1f);

        Assert.Equal(2, board.consecutiveCascades);
        Assert.True(board.inputLocked);
    }

    [Fact]
    public void Gravity_clears_a_shown_hint_at_once()
    {
        using var game = BoardFixture.Start(["RRGB", "GBRY", "BYGB"]);
        var board = game.Board;
        // Swapping (2, 0) with (2, 1) would line up three reds, so there is a move to suggest.
        board.HighlightRandomMatch();
        Assert.NotEmpty(board.suggestedMatch);

        board.ApplyGravity();
        game.Frames(1);

        Assert.Empty(board.suggestedMatch);
        Assert.Contains(game.Triggers, trigger => trigger.Trigger == "Reset");
    }

    [Fact]
    public void The_refill_brings_collectables_in_while_the_level_still_owes_them()
    {
        const string cherries = "{ \"$type\": \"Brackwell.Game.Common.CollectCollectableGoal\", \"collectableType\": \"Cherry\", \"amount\": 3 }";
        using var game = BoardFixture.Start(["RG", "BY", "__", "__"], goals: cherries, collectableChance: 100);
        var board = game.Board;

        // Read before the refill, which takes cherries off this list as it places them.
        var owed = board.eligibleCollectables.Count;
        Assert.InRange(owed, 1, 3);

        var made = board.Refill().ToList();

        // Every cherry still owed comes in with the refill; the rest of it is candy.
        Assert.Equal(owed, made.Count(piece => piece.Piece.Has<Sugarplum.Game.Board.Tiles.Collectable>()));
        // Four cells are empty, so whatever isn't a cherry has to be a candy.
        Assert.Equal(4 - owed, made.Count(piece => piece.Piece.Has<Sugarplum.Game.Board.Tiles.Candy>()));
        Assert.Empty(board.eligibleCollectables);
    }

    [Fact]
    public void During_the_end_of_level_award_a_settle_leaves_matches_for_the_award_and_keeps_input_locked()
    {
        using var game = BoardFixture.Start(["RRRG", "GBYB", "BYGY"]);
        var board = game.Board;
        // With this flag set, the settle neither resolves the line of reds nor hands input back.
        board.currentlyAwarding = true;

        board.ApplyGravity();
        game.Seconds(1.1f);

        Assert.Equal("RRRG", board.Picture()[0]);
        Assert.True(board.inputLocked);
    }

    [Fact]
    public void A_settle_after_a_move_that_destroyed_no_chocolate_lets_chocolate_spread_and_one_that_did_resets_for_the_next_move()
    {
        using var game = BoardFixture.Start(["CGB", "GBY", "YGB"]);
        var board = game.Board;
        // True means that a chocolate was destroyed during the move, which holds off the spread
        // for one settle.
        board.explodedChocolate = true;

        board.ApplyGravity();
        game.Seconds(1.1f);
        Assert.Equal(1, board.Picture().Sum(row => row.Count(c => c == 'C')));
        // The first settle uses up the flag, so the second finds it false and the chocolate takes
        // one neighbour.
        Assert.False(board.explodedChocolate);

        board.ApplyGravity();
        game.Seconds(1.1f);

        Assert.Equal(2, board.Picture().Sum(row => row.Count(c => c == 'C')));
    }

    [Fact]
    public void An_empty_cell_under_an_unbreakable_block_mid_column_stays_empty_and_the_board_still_settles()
    {
        using var game = BoardFixture.Start(["RGBYR", "GBUYB", "YR_GR", "BY_BG", "RG_YB"]);
        var board = game.Board;

        // Column 2 has an unbreakable block at row 1 and three empty cells below it. Nothing
        // slides in from the side, so the settle must be able to finish with gaps left instead of
        // waiting for a full board.
        board.ApplyGravity();
        game.Settle();

        Assert.Null(board.GetTile(2, 2));
        Assert.Null(board.GetTile(2, 3));
        Assert.Null(board.GetTile(2, 4));
        Assert.False(board.inputLocked);
    }
}

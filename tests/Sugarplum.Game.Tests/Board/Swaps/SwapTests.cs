namespace Sugarplum.Game.Tests.Board.Swaps;

public class SwapTests
{
    /// <summary>
    /// Swapping (3,0) with (2,0), or diagonally (3,1) with (2,0), lines up three reds on the top row; (2,0) onto
    /// (2,1) and (0,1) onto (1,1) line up nothing.
    /// </summary>
    private static readonly string[] Board = ["RRGR", "GBYR", "BYGY", "YGBG"];

    private static readonly string[] Swapped = ["RRRG", "GBYR", "BYGY", "YGBG"];

    [Fact]
    public void A_listed_swap_trades_the_pieces_in_a_quarter_second_and_costs_one_move()
    {
        using var game = BoardFixture.Start(Board);
        var board = game.Board;
        var (moved, other) = (board.GetTile(3, 0)!, board.GetTile(2, 0)!);

        game.Drag(3, 0, 2, 0);
        Assert.Equal(19, board.currentLimit);
        var frames = 0;
        for (; board.currentlySwapping && frames < 60; frames++)
            game.Frames(1);

        // The swap starts as the piece reaches its neighbour, a frame before the release, and lands 15 frames later.
        Assert.Equal(14, frames);
        Assert.Equal(board.tilePositions[2], moved.Position);
        Assert.Equal(board.tilePositions[3], other.Position);
    }

    [Fact]
    public void Pressing_a_piece_plays_its_pressed_animation()
    {
        using var game = BoardFixture.Start(Board);

        game.PointerDownAtCell(3, 0);
        game.Frames(1);

        Assert.Contains(game.Triggers, trigger => trigger.Trigger == "Pressed");
    }

    /// <summary>A pair that lines up nothing, even when one of them has a listed swap with another neighbour.</summary>
    [Theory]
    [InlineData(2, 0, 2, 1)]
    [InlineData(0, 1, 1, 1)]
    public void A_swap_that_lines_up_nothing_errs_trades_there_and_back_and_costs_no_move(int fromX, int fromY, int toX, int toY)
    {
        using var game = BoardFixture.Start(Board);
        var board = game.Board;
        var (selected, target) = (board.GetTile(fromX, fromY)!, board.GetTile(toX, toY)!);
        var (home, there) = (selected.Position, target.Position);

        game.Drag(fromX, fromY, toX, toY);
        var traded = false;
        for (var frame = 0; frame < 15; frame++)
        {
            game.Frames(1);
            traded |= selected.Position == there && target.Position == home;
        }
        game.Seconds(0.25f);

        Assert.True(traded);

        Assert.Equal(1, game.Sounds.Count("Error"));
        Assert.Equal(20, board.currentLimit);
        Assert.False(board.currentlySwapping);
        Assert.Equal(home, selected.Position);
        Assert.Equal(there, target.Position);
        Assert.Equal(Board, board.Picture());
    }

    /// <summary>Pairs the board refuses outright: nothing moves, nothing sounds, no move is spent.</summary>
    [Theory]
    [InlineData("diagonal neighbours", 3, 1, 2, 0, null, null)]
    [InlineData("two cells apart", 3, 0, 1, 0, null, null)]
    [InlineData("picked up out of ice", 3, 0, 2, 0, 3, 0)]
    [InlineData("dropped onto ice", 3, 0, 2, 0, 2, 0)]
    public void A_refused_pair_neither_moves_nor_errs(string pair, int fromX, int fromY, int toX, int toY, int? iceX, int? iceY)
    {
        using var game = BoardFixture.Start(Board, element: (x, y) => x == iceX && y == iceY ? "Ice" : null);
        var board = game.Board;

        game.Drag(fromX, fromY, toX, toY);
        game.Seconds(0.5f);

        Assert.False(board.currentlySwapping, pair);
        Assert.Equal(0, game.Sounds.Count("Error"));
        Assert.Equal(20, board.currentLimit);
        Assert.Equal(Board, board.Picture());
    }

    [Fact]
    public void A_piece_out_of_ice_swaps_once_the_ice_is_elsewhere()
    {
        using var game = BoardFixture.Start(Board, element: (x, y) => x == 0 && y == 3 ? "Ice" : null);

        game.Drag(3, 0, 2, 0);

        Assert.Equal(Swapped, game.Board.Picture());
    }

    /// <summary>A move is spent only on a moves level, and the count never goes below none; a clock took its first second as play began.</summary>
    [Theory]
    [InlineData("\"limitType\": \"Moves\", \"limit\": 2", 1, 1)]
    [InlineData("\"limitType\": \"Moves\", \"limit\": 1", 2, 0)]
    [InlineData("\"limitType\": \"Time\", \"limit\": 60", 1, 59)]
    public void Each_move_spends_one_of_a_moves_limit_and_none_of_a_time_limit(string limit, int moves, int left)
    {
        using var game = BoardFixture.Start(Board, limit: limit);
        var board = game.Board;

        for (var move = 0; move < moves; move++)
            board.PerformMove();

        Assert.Equal(left, board.currentLimit);
    }

    [Fact]
    public void A_timed_level_spends_nothing_on_a_swap()
    {
        using var game = BoardFixture.Start(Board, limit: "\"limitType\": \"Time\", \"limit\": 60");

        game.Drag(3, 0, 2, 0);

        // The clock took its first second as play began, and no swap takes another.
        Assert.Equal(59, game.Board.currentLimit);
    }
}

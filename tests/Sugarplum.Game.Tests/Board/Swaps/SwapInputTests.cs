
namespace Sugarplum.Game.Tests.Board.Swaps;

public class SwapInputTests
{
    // One move only: the red at (2,1) up into the top row.
    private static readonly string[] OneMove = ["RRGB", "GBRY", "BYGB"];

    /// <summary>Press on one cell and move onto another: the swap, if any, starts on the second frame.</summary>
    private static void PressAndMove(Sugarplum.Headless.HeadlessGame game, int fromX, int fromY, int toX, int toY)
    {
        game.PointerDownAtCell(fromX, fromY);
        game.Frames(1);
        game.PointerMoveToCell(toX, toY);
        game.Frames(1);
    }

    [Fact]
    public void A_valid_drag_counts_its_move_at_once_and_the_line_goes_when_the_quarter_second_swap_lands()
    {
        using var game = BoardFixture.Start(OneMove);
        var board = game.Board;
        var red = board.GetTile(2, 1)!;

        PressAndMove(game, 2, 1, 2, 0);
        Assert.Equal(19, board.currentLimit);
        Assert.Equal("19", board.gameUi!.limitText.Text);
        Assert.Same(red, board.GetTile(2, 0));
        game.Frames(14);
        Assert.True(board.currentlySwapping);
        Assert.Equal(["RRRB", "GBGY", "BYGB"], board.Picture());

        game.Frames(1);

        Assert.False(board.currentlySwapping);
        Assert.Equal(["___B", "GBGY", "BYGB"], board.Picture());
        Assert.Equal(3, board.gameState.Count(Brackwell.Game.Common.CandyColor.Red));
    }

    [Fact]
    public void An_invalid_drag_trades_places_for_a_fifth_of_a_second_comes_back_with_an_error_and_costs_nothing()
    {
        using var game = BoardFixture.Start(OneMove);
        var board = game.Board;
        var (green, blue) = (board.GetTile(0, 1)!, board.GetTile(1, 1)!);
        var swaps = board.possibleSwaps;

        PressAndMove(game, 0, 1, 1, 1);
        Assert.Equal(1, game.Sounds.Count("Error"));
        game.Frames(12);
        Assert.Equal(board.tilePositions[5], green.Position);
        Assert.Equal(board.tilePositions[4], blue.Position);
        game.Frames(11);
        Assert.True(board.currentlySwapping);
        game.Frames(1);

        Assert.False(board.currentlySwapping);
        Assert.Equal(board.tilePositions[4], green.Position);
        Assert.Equal(board.tilePositions[5], blue.Position);
        Assert.Equal(OneMove, board.Picture());
        Assert.Equal(20, board.currentLimit);
        Assert.Same(swaps, board.possibleSwaps);
    }

    [Theory]
    [InlineData(3, 0, 19, 0)]
    [InlineData(2, 1, 20, 1)]
    public void Only_the_pair_itself_being_a_listed_swap_makes_a_drag_valid(int toX, int toY, int movesLeft, int errors)
    {
        // The green at (2,0) lines up the reds by trading with its right neighbour, never with the blue under it.
        using var game = BoardFixture.Start(["RRGR", "GBBY", "BYGB"]);

        game.Drag(2, 0, toX, toY);

        Assert.Equal(movesLeft, game.Board.currentLimit);
        Assert.Equal(errors, game.Sounds.Count("Error"));
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(2, 0)]
    public void A_piece_in_ice_can_neither_be_picked_up_nor_swapped_onto(int iceX, int iceY)
    {
        using var game = BoardFixture.Start(OneMove, element: (x, y) => (x, y) == (iceX, iceY) ? "Ice" : null);

        game.Drag(2, 1, 2, 0);
        game.Seconds(1);

        Assert.Equal(OneMove, game.Board.Picture());
        Assert.Equal(20, game.Board.currentLimit);
        Assert.Equal(0, game.Sounds.Count("Error"));
    }

    [Fact]
    public void Two_special_candies_swap_as_a_combo_though_they_make_no_line()
    {
        using var game = BoardFixture.Start(["-%GB", "GBRY", "BYGB"]);
        var board = game.Board;
        var (striped, wrapped) = (board.GetTile(0, 0)!, board.GetTile(1, 0)!);
        Assert.DoesNotContain(board.possibleSwaps, swap => swap.tileA == striped && swap.tileB == wrapped);

        PressAndMove(game, 0, 0, 1, 0);
        Assert.Equal(19, board.currentLimit);
        game.Frames(15);

        Assert.DoesNotContain(striped, board.tiles);
        Assert.DoesNotContain(wrapped, board.tiles);
        Assert.Equal(0, game.Sounds.Count("Error"));
    }

    [Theory]
    [InlineData("Moves", 1, 0, "0")]
    [InlineData("Moves", 0, 0, "0")]
    [InlineData("Time", 30, 29, "00:29")]
    public void A_move_spends_one_move_never_going_below_none_and_a_timed_level_counts_no_moves(
        string limitType, int limit, int left, string shown)
    {
        using var game = BoardFixture.Start(OneMove, limit: $"\"limitType\": \"{limitType}\", \"limit\": {limit}");

        game.Drag(2, 1, 2, 0);

        Assert.Equal(left, game.Board.currentLimit);
        Assert.Equal(shown, game.Board.gameUi!.limitText.Text);
        Assert.True(game.Board.currentlySwapping);
    }
}

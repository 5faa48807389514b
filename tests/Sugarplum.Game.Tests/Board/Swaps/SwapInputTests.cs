
/*
 * Checks, frame by frame, when a drag between neighbouring cells starts and lands, and what it
 * costs. Each test starts a fresh board, drags through PressAndMove, then runs an exact number of
 * frames to look at the board just before and just after the swap ends. An accepted swap, a
 * rejected one and a pair of special candies each get a test. Cells are given as column then row,
 * counted from the top left.
 */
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
        // At 60 frames a second a quarter second is 15 frames after the one that started the swap.
        // After 14 the board already lists both candies in their new cells, yet the finished line
        // RRR must still stand.
        game.Frames(14);
        Assert.True(board.currentlySwapping);
        Assert.Equal(["RRRB", "GBGY", "BYGB"], board.Picture());

        game.Frames(1);

        Assert.False(board.currentlySwapping);
        Assert.Equal(["___B", "GBGY", "BYGB"], board.Picture());
        Assert.Equal(3, board.gameState.Count(Brackwell.Game.Common.CandyColor.Red));
    }

    [Fact]
    public void An_invalid_drag_goes_out_for_a_fifth_of_a_second_and_back_for_another_leaving_the_listed_swaps_alone()
    {
        using var game = BoardFixture.Start(OneMove);
        var board = game.Board;
        var (green, blue) = (board.GetTile(0, 1)!, board.GetTile(1, 1)!);
        var swaps = board.possibleSwaps;

        PressAndMove(game, 0, 1, 1, 1);
        Assert.Equal(1, game.Sounds.Count("Error"));
        game.Frames(12);
        // The board is four cells wide, so (1,1) is index 1 * 4 + 1 = 5 and (0,1) is index 4.
        // After 12 frames each candy is exactly on the other's place; the way back takes 11 + 1
        // more.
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

    [Fact]
    public void Two_special_candies_swap_as_a_combo_though_they_make_no_line()
    {
        using var game = BoardFixture.Start(["-%GB", "GBRY", "BYGB"]);
        var board = game.Board;
        var (striped, wrapped) = (board.GetTile(0, 0)!, board.GetTile(1, 0)!);
        // Shows that the pair is not in the list of swaps, so the drag below has to be accepted
        // for some other reason than a line.
        Assert.DoesNotContain(board.possibleSwaps, swap => swap.tileA == striped && swap.tileB == wrapped);

        PressAndMove(game, 0, 0, 1, 0);
        Assert.Equal(19, board.currentLimit);
        game.Frames(15);

        Assert.DoesNotContain(striped, board.tiles);
        Assert.DoesNotContain(wrapped, board.tiles);
        Assert.Equal(0, game.Sounds.Count("Error"));
    }
}

/*
 * Checks the ways to swap candies without dragging: clicking two neighbours, or walking a cursor
 * with the arrow keys and taking a candy up with Space or Enter. Both ways share the board's
 * selectedTile, and a swap from either is judged like a drag: a match costs one of 20 moves, and
 * anything else bounces back with an error sound. The cursor starts hidden, and the first key
 * press only reveals it, which is why most key sequences here begin with one extra key.
 */
using Sugarplum.Engine.Input;
using Sugarplum.Game.Board.Swaps;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Tests.Board.Swaps;

public class BoardCursorTests
{
    // The red at (2, 1) swapped up with the green at (2, 0) lines up the top row; blue (0, 2) and yellow (1, 2) line
    // up nothing. The keyboard's cursor starts in the middle cell, (2, 1).
    private static readonly string[] Rows = ["RRGB", "GBRY", "BYGB"];

    [Fact]
    public void A_click_on_a_candy_then_on_a_neighbour_swaps_them_as_a_drag_would()
    {
        using var game = BoardFixture.Start(Rows);
        var board = game.Board;
        // Holds the piece itself, not its cell, so that CellOf can later tell where this red has
        // gone.
        var red = board.GetTile(2, 1)!;

        game.ClickCell(2, 1);
        Assert.Same(red, board.selectedTile);
        game.ClickCell(2, 0);

        Assert.Equal(19, board.currentLimit);
        Assert.Equal("2,0", board.CellOf(red));
        Assert.Null(board.selectedTile);
        game.Seconds(0.3f);
        Assert.True(game.Sounds.Count("CandyMatch") > 0);
        Assert.Equal(0, game.Sounds.Count("Error"));
    }

    [Fact]
    public void A_click_click_that_lines_up_nothing_bounces_back_with_an_error_and_costs_nothing()
    {
        using var game = BoardFixture.Start(Rows);
        var board = game.Board;

        game.ClickCell(0, 2);
        game.ClickCell(1, 2);
        // The swap is under way at once and is undone over the next half second; the picture then
        // matches the start again.
        Assert.True(board.currentlySwapping);
        game.Seconds(0.5f);

        Assert.Equal(1, game.Sounds.Count("Error"));
        Assert.Equal(20, board.currentLimit);
        Assert.Equal(Rows, board.Picture());
        Assert.False(board.currentlySwapping);
    }

    [Theory]
    [InlineData(0, 0, 1, 0)]
    [InlineData(1, 0, 0, 0)]
    public void A_click_click_with_the_corner_candy_tries_the_swap_too(int firstX, int firstY, int secondX, int secondY)
    {
        // The corner is cell 0 in the board's x + y * width numbering, and it must work as the
        // first or the second click. Both cells hold red, so the swap changes no line and ends in
        // an error.
        using var game = BoardFixture.Start(Rows);
        var board = game.Board;

        game.ClickCell(firstX, firstY);
        game.ClickCell(secondX, secondY);

        Assert.True(board.currentlySwapping);
        Assert.Null(board.selectedTile);
        game.Seconds(0.5f);
        Assert.Equal(1, game.Sounds.Count("Error"));
    }

    [Theory]
    [InlineData(0, 0, 3, 2)]
    [InlineData(2, 1, 1, 0)] // diagonal: a corner is not a side
    [InlineData(2, 1, 3, 0)]
    [InlineData(2, 1, 2, 1)]
    public void A_second_click_on_a_candy_that_is_not_a_side_neighbour_selects_it_instead(int firstX, int firstY, int secondX, int secondY)
    {
        using var game = BoardFixture.Start(Rows);
        var board = game.Board;

        game.ClickCell(firstX, firstY);
        game.ClickCell(secondX, secondY);

        // The selection moves to the second candy. A second click on the same candy keeps it
        // selected, unlike a second Space, which puts it down.
        Assert.Same(board.GetTile(secondX, secondY), board.selectedTile);
        Assert.Equal(20, board.currentLimit);
        Assert.Equal(Rows, board.Picture());
        Assert.False(board.currentlySwapping);
    }

    /// <summary>
    /// In the fourth walk Up shows the cursor at (2, 1), the first Right goes to (3, 1), the next
    /// two stop at the edge, and of the last two Ups one reaches (3, 0) and the other stops there.
    /// </summary>
    public static TheoryData<Key[], int, int> CursorWalks => new()
    {
        // The first arrow only shows the cursor, where it is.
        { [Key.Left], 2, 1 },
        { [Key.Left, Key.Left], 1, 1 },
        { [Key.Down, Key.Down, Key.Down, Key.Down], 2, 2 },
        { [Key.Up, Key.Right, Key.Right, Key.Right, Key.Up, Key.Up], 3, 0 },
        { [Key.Left, Key.Left, Key.Left, Key.Left, Key.Left], 0, 1 },
    };

    [Theory]
    [MemberData(nameof(CursorWalks))]
    public void Arrows_walk_the_cursor_over_the_board_and_stop_at_its_edges(Key[] keys, int x, int y)
    {
        using var game = BoardFixture.Start(Rows);
        var cursor = game.Board.Entity.Get<BoardCursor>()!;

        game.Keys(keys);

        Assert.Equal((x, y), (cursor.cursorX, cursor.cursorY));
        Assert.True(cursor.cursorMark.ActiveSelf);
        // The mark must stand on the cell as well: for (0, 1) on this board, four cells wide, that
        // is position 4.
        Assert.Equal(game.Board.tilePositions[x + y * game.Board.level.width], cursor.cursorMark.Position);
        Assert.Equal(20, game.Board.currentLimit);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void A_candy_taken_up_from_the_keyboard_swaps_with_the_neighbour_an_arrow_points_at(Key pick)
    {
        using var game = BoardFixture.Start(Rows);
        var board = game.Board;
        var cursor = board.Entity.Get<BoardCursor>()!;
        var red = board.GetTile(2, 1)!;

        // Right only reveals the cursor at (2, 1), so the pick takes up the red there.
        game.Keys(Key.Right, pick);
        Assert.Same(red, board.selectedTile);
        game.Keys(Key.Up);

        Assert.Equal(19, board.currentLimit);
        Assert.Equal("2,0", board.CellOf(red));
        // After a swap that matches, the cursor has gone along with the candy to its new cell.
        Assert.Equal((2, 0), (cursor.cursorX, cursor.cursorY));
    }

    [Fact]
    public void A_keyboard_swap_that_lines_up_nothing_bounces_with_an_error_and_the_cursor_stays()
    {
        using var game = BoardFixture.Start(Rows);
        var board = game.Board;
        var cursor = board.Entity.Get<BoardCursor>()!;

        // The first Down reveals the cursor, the second takes it to (2, 2), and two Lefts bring it
        // to (0, 2). Space takes up the blue, and Right tries it against the yellow.
        game.Keys(Key.Down, Key.Down, Key.Left, Key.Left, Key.Space, Key.Right);
        game.Seconds(0.5f);

        Assert.Equal(1, game.Sounds.Count("Error"));
        Assert.Equal(20, board.currentLimit);
        Assert.Equal(Rows, board.Picture());
        Assert.Equal((0, 2), (cursor.cursorX, cursor.cursorY));
    }

    [Fact]
    public void The_first_space_only_shows_the_cursor_and_the_next_takes_up_the_candy_under_it()
    {
        using var game = BoardFixture.Start(Rows);
        var board = game.Board;
        var cursor = board.Entity.Get<BoardCursor>()!;

        game.Keys(Key.Space);
        Assert.True(cursor.cursorShown);
        Assert.Null(board.selectedTile);

        game.Keys(Key.Space);
        Assert.Same(board.GetTile(2, 1), board.selectedTile);
    }

    [Fact]
    public void An_arrow_off_the_board_with_a_candy_taken_up_does_nothing()
    {
        using var game = BoardFixture.Start(Rows);
        var board = game.Board;
        var cursor = board.Entity.Get<BoardCursor>()!;
        var green = board.GetTile(2, 0)!;

        // The second Up reaches the top row and Space takes up the green there, so the last Up
        // points off the board. It must not count as a failed swap: no error sounds and the green
        // stays selected.
        game.Keys(Key.Up, Key.Up, Key.Space, Key.Up);
        game.Seconds(0.5f);

        Assert.Same(green, board.selectedTile);
        Assert.Equal((2, 0), (cursor.cursorX, cursor.cursorY));
        Assert.Equal(Rows, board.Picture());
        Assert.Equal(20, board.currentLimit);
        Assert.Equal(0, game.Sounds.Count("Error"));
    }

    [Fact]
    public void Space_again_puts_the_candy_down_and_the_arrows_move_the_cursor_once_more()
    {
        using var game = BoardFixture.Start(Rows);
        var board = game.Board;

        // If the candy were still held, the final Up would swap it with the green above, make a
        // line and cost a move; the counter at 20 rules that out.
        game.Keys(Key.Right, Key.Space, Key.Space, Key.Up);

        Assert.Contains(game.Triggers, trigger => trigger.Trigger == "Unpressed");
        Assert.Null(board.selectedTile);
        Assert.Equal(20, board.currentLimit);
        Assert.Equal(Rows, board.Picture());
    }

    [Fact]
    public void A_candy_frozen_in_ice_cannot_be_taken_up_from_the_keyboard()
    {
        // Ice covers just the red at (2, 1), the cell where the cursor starts.
        using var game = BoardFixture.Start(Rows, element: (x, y) => (x, y) == (2, 1) ? "Ice" : null);

        // Without the ice these keys make the matching swap, so an unchanged counter shows that
        // Space took nothing up.
        game.Keys(Key.Right, Key.Space, Key.Up);

        Assert.Null(game.Board.selectedTile);
        Assert.Equal(20, game.Board.currentLimit);
    }

    [Fact]
    public void The_candy_taken_up_is_ringed_until_it_swaps_and_a_press_of_the_mouse_hides_the_cursor()
    {
        using var game = BoardFixture.Start(Rows);
        var cursor = game.Board.Entity.Get<BoardCursor>()!;
        var (ring, cursorMark) = (cursor.selectionMark, cursor.cursorMark);
        Assert.False(ring.ActiveSelf);
        Assert.False(cursorMark.ActiveSelf);

        game.ClickCell(2, 1);
        Assert.True(ring.ActiveSelf);
        Assert.Equal(game.Board.GetTile(2, 1)!.Position, ring.Position);
        Assert.False(cursorMark.ActiveSelf);

        // The candy was selected by mouse and the cursor is hidden, so this Up reveals the cursor
        // and does not swap.
        game.Keys(Key.Up);
        Assert.True(cursorMark.ActiveSelf);
        // This click finishes the swap, which ends the selection and its ring, and as a mouse
        // press it also hides the cursor.
        game.ClickCell(2, 0);
        Assert.False(ring.ActiveSelf);
        Assert.False(cursorMark.ActiveSelf);
    }

    [Fact]
    public void The_ring_and_the_cursor_are_drawn_over_the_pieces()
    {
        using var game = BoardFixture.Start(Rows);
        var cursor = game.Board.Entity.Get<BoardCursor>()!;
        var piece = game.Board.GetTile(0, 0)!.Get<Sugarplum.Engine.World.SpriteRenderer>()!;

        foreach (var mark in new[] { cursor.selectionMark, cursor.cursorMark })
        {
            var sprite = mark.Get<Sugarplum.Engine.World.SpriteRenderer>()!;
            // A mark without a sprite would draw nothing, whatever its sorting order.
            Assert.NotNull(sprite.Sprite);
            Assert.True(sprite.SortingOrder > piece.SortingOrder);
        }
    }

    [Fact]
    public void Keys_do_nothing_while_a_dialog_is_over_the_board()
    {
        using var game = BoardFixture.Start(Rows);
        game.Board.gameScene.OpenPopup<RegenLevelPopup>(Sugarplum.Game.Board.GameBoard.RegenLevelPopupPath);

        // On an open board these keys take up the red and swap it for a match, so nothing selected
        // and 20 moves left mean that the dialog held them off.
        game.Keys(Key.Right, Key.Space, Key.Up);

        Assert.Null(game.Board.selectedTile);
        Assert.Equal(20, game.Board.currentLimit);
    }
}

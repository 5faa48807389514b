namespace Sugarplum.Game.Tests.Board.Gravity;

public class GravityTests
{
    [Fact]
    public void Pieces_close_up_downwards_in_order_and_new_pieces_fill_the_top()
    {
        using var game = BoardFixture.Start(["RG", "BY", "__", "__"]);
        var board = game.Board;
        var (top, second) = (board.GetTile(0, 0)!, board.GetTile(0, 1)!);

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
        Assert.Null(board.GetTile(0, 2));
        Assert.NotNull(board.GetTile(0, 1));
    }

    [Fact]
    public void Nothing_passes_a_blocker_and_the_refill_stops_at_it()
    {
        using var game = BoardFixture.Start(["_G", "BY", "MG", "_Y"]);
        var board = game.Board;

        board.ApplyGravityInternal();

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
        var landed = board.GetTile(0, 3)!;
        game.Seconds(0.45f);
        Assert.NotEqual(board.tilePositions[9], landed.Position);
        game.Seconds(0.1f);

        Assert.Equal(board.tilePositions[9], landed.Position);
        Assert.Equal(3, landed.Get<Sugarplum.Game.Board.Tiles.Tile>()!.y);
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
        game.Seconds(1.1f);

        Assert.False(board.inputLocked);
        Assert.NotNull(board.suggestedMatchCoroutine);
    }
}

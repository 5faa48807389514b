using Sugarplum.Game.Board.Combos;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Tests.Board.Combos;

public class ComboTests
{
    // Row 0 holds the pieces by letter: * colour bomb, % wrapped, - and | striped, R plain candy, M marshmallow.
    [Theory]
    [InlineData('*', '*', typeof(TwoColorBombCombo))]
    [InlineData('*', '%', typeof(ColorBombWithWrappedCandyCombo))]
    [InlineData('%', '*', typeof(ColorBombWithWrappedCandyCombo))]
    [InlineData('*', '-', typeof(ColorBombWithStripedCandyCombo))]
    [InlineData('|', '*', typeof(ColorBombWithStripedCandyCombo))]
    [InlineData('*', 'R', typeof(ColorBombWithCandyCombo))]
    [InlineData('R', '*', typeof(ColorBombWithCandyCombo))]
    [InlineData('%', '%', typeof(TwoWrappedCandyCombo))]
    [InlineData('%', '|', typeof(WrappedWithStripedCandyCombo))]
    [InlineData('-', '%', typeof(WrappedWithStripedCandyCombo))]
    [InlineData('-', '|', typeof(TwoStripedCandyCombo))]
    [InlineData('R', 'G', null)]
    [InlineData('*', 'M', null)]
    [InlineData('-', 'c', null)]
    public void The_first_fitting_row_of_the_table_names_the_combo(char a, char b, Type? expected)
    {
        using var game = BoardFixture.Start([$"{a}{b}G", "GBY"]);
        var board = game.Board;

        var combo = board.comboDetector.GetCombo(board.GetTile(0, 0)!.Get<Tile>()!, board.GetTile(1, 0)!.Get<Tile>()!);

        Assert.Equal(expected, combo?.GetType());
    }

    [Fact]
    public void A_colour_bomb_with_a_plain_candy_clears_every_candy_of_its_colour_without_firing_them()
    {
        // The wrapped (orange) and striped (purple) candies are not red, so any of them firing would show.
        using var game = BoardFixture.Start(["*RGB", "GB%G", "R-YG"]);
        var board = game.Board;

        game.Swap(0, 0, 1, 0);

        Assert.Equal(["__GB", "GB%G", "_-YG"], board.Picture());
        Assert.Equal(19, board.currentLimit);
    }

    [Fact]
    public void Two_colour_bombs_clear_every_candy_and_bomb_and_leave_blockers_and_collectables_with_one_layer_off_each_cell()
    {
        using var game = BoardFixture.Start(["**RG", "BMcY", "%-GU"], element: (_, _) => "Syrup2");
        var board = game.Board;

        game.Swap(0, 0, 1, 0);

        Assert.Equal(["____", "_Mc_", "___U"], board.Picture());
        Assert.Equal(9, board.gameState.Count(Brackwell.Game.Common.ElementType.Syrup2));
    }

    [Fact]
    public void Two_vertical_stripes_at_the_edge_clear_only_the_columns_that_exist()
    {
        using var game = BoardFixture.Start(["|RGB", "|GBR", "BRGY"]);
        var board = game.Board;

        game.Swap(0, 1, 0, 0);

        Assert.Equal(["__GB", "__BR", "__GY"], board.Picture());
    }

    [Fact]
    public void Two_wrapped_candies_in_a_corner_clear_the_part_of_the_five_by_five_block_on_the_board()
    {
        using var game = BoardFixture.Start(["%%RGBY", "GBYRGB", "RYGBYR", "BGRYGB"]);
        var board = game.Board;

        game.Swap(1, 0, 0, 0);

        Assert.Equal(["___GBY", "___RGB", "___BYR", "BGRYGB"], board.Picture());
    }

    [Fact]
    public void A_combo_never_hits_a_chocolate_beside_a_cleared_cell_but_clears_one_inside_its_area()
    {
        using var game = BoardFixture.Start(["-|RG", "CBYC", "GRCB"]);
        var board = game.Board;

        game.Swap(1, 0, 0, 0);

        Assert.Equal(["____", "_BYC", "_RCB"], board.Picture());
        Assert.Equal(1, board.gameState.Count(Brackwell.Game.Common.SpecialBlockType.Chocolate));
        Assert.False(board.explodedChocolate);
    }

    [Fact]
    public void A_colour_bomb_with_a_striped_candy_turns_its_colour_into_stripes_that_fire_after_a_pause()
    {
        using var game = BoardFixture.Start(["*-GPB", "GBPYG", "YGBPY"]);
        var board = game.Board;

        game.Swap(0, 0, 1, 0);
        var stripes = board.Picture().Sum(row => row.Count(c => c is '-' or '|'));
        Assert.Equal(4, stripes);
        Assert.True(board.inputLocked);
        game.Seconds(1.4f);
        Assert.Equal(4, board.Picture().Sum(row => row.Count(c => c is '-' or '|')));

        game.Seconds(0.2f);

        Assert.Equal(0, board.Picture().Sum(row => row.Count(c => c is '-' or '|')));
        Assert.True(board.gameState.Count(Brackwell.Game.Common.CandyColor.Purple) >= 4);
    }
}

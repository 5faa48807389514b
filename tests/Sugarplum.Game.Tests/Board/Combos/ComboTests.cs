/*
 * Checks what happens when two pieces that form a combo are swapped: which combo class is chosen,
 * which cells it clears, and which effects and sounds it plays. Some tests go through game.Swap,
 * which spends a move and runs the whole path; others call GetCombo, GetArea and Resolve directly,
 * with no swap. GetArea only reads the board, and Resolve then makes the change, so the area can
 * be compared with the result. An area is centred on the piece that was picked up, in the cell
 * where it ends.
 */
using Sugarplum.Game.Board.Combos;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Tests.Board.Combos;

/// <summary>
/// Boards start without a ready line, so whatever is cleared comes from the combo.
/// </summary>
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
        // The pair lies at (0, 0) and (1, 0), and is passed in that order. Mixed pairs appear both
        // ways round because either piece may be the one picked up.
        using var game = BoardFixture.Start([$"{a}{b}G", "GBY"]);
        var board = game.Board;

        var combo = board.comboDetector.GetCombo(board.GetTile(0, 0)!.Get<Tile>()!, board.GetTile(1, 0)!.Get<Tile>()!);

        // A pair without a combo gives null, which the null-conditional call turns into the null
        // expected by the last three cases.
        Assert.Equal(expected, combo?.GetType());
    }

    [Fact]
    public void A_colour_bomb_with_a_plain_candy_clears_every_candy_of_its_colour_without_firing_them()
    {
        // The wrapped (orange) and striped (purple) candies are not red, so any of them firing would show.
        using var game = BoardFixture.Start(["*RGB", "GB%G", "R-YG"]);
        var board = game.Board;

        game.Swap(0, 0, 1, 0);

        // The swap puts the red at (0, 0) and the bomb at (1, 0). Both go, and so does the red at
        // (0, 2), while the wrapped and striped candies stay.
        Assert.Equal(["__GB", "GB%G", "_-YG"], board.Picture());
        // The level allows 20 moves, and the swap spends one.
        Assert.Equal(19, board.currentLimit);
    }

    [Fact]
    public void Two_colour_bombs_clear_every_candy_and_bomb_and_leave_blockers_and_collectables_with_one_layer_off_each_cell()
    {
        using var game = BoardFixture.Start(["**RG", "BMcY", "%-GU"], element: (_, _) => "Syrup2");
        var board = game.Board;

        game.Swap(0, 0, 1, 0);

        Assert.Equal(["____", "_Mc_", "___U"], board.Picture());
        // Twelve cells start with double syrup. The marshmallow, the cherry and the unbreakable
        // block keep their cells from being cleared, so nine layers come off.
        Assert.Equal(9, board.gameState.Count(Brackwell.Game.Common.ElementType.Syrup2));
    }

    [Fact]
    public void Two_vertical_stripes_at_the_edge_clear_only_the_columns_that_exist()
    {
        using var game = BoardFixture.Start(["|RGB", "|GBR", "BRGY"]);
        var board = game.Board;

        // The centre is (0, 0), so the three columns would be -1, 0 and 1. Column -1 doesn't exist
        // and must be skipped, not wrapped round to another cell.
        game.Swap(0, 1, 0, 0);

        Assert.Equal(["__GB", "__BR", "__GY"], board.Picture());
    }

    [Fact]
    public void Two_wrapped_candies_in_a_corner_clear_the_part_of_the_five_by_five_block_on_the_board()
    {
        using var game = BoardFixture.Start(["%%RGBY", "GBYRGB", "RYGBYR", "BGRYGB"]);
        var board = game.Board;

        // Centred on (0, 0), the block runs from -2 to 2 both ways; only 0 to 2 is on the board,
        // which leaves nine cells.
        game.Swap(1, 0, 0, 0);

        Assert.Equal(["___GBY", "___RGB", "___BYR", "BGRYGB"], board.Picture());
    }

    [Fact]
    public void A_combo_never_hits_a_chocolate_beside_a_cleared_cell_but_clears_one_inside_its_area()
    {
        using var game = BoardFixture.Start(["-|RG", "CBYC", "GRCB"]);
        var board = game.Board;

        // The cross covers row 0 and column 0. The chocolate at (0, 1) lies in that column and
        // goes, while the one at (3, 1) only touches the cleared cell (3, 0) and stays.
        game.Swap(1, 0, 0, 0);

        Assert.Equal(["____", "_BYC", "_RCB"], board.Picture());
        Assert.Equal(1, board.gameState.Count(Brackwell.Game.Common.SpecialBlockType.Chocolate));
        // Even the chocolate cleared by the combo leaves this flag unset, although it is counted
        // above.
        Assert.False(board.explodedChocolate);
    }

    [Fact]
    public void A_colour_bomb_with_a_striped_candy_turns_its_colour_into_stripes_that_fire_after_a_pause()
    {
        using var game = BoardFixture.Start(["*-GPB", "GBPYG", "YGBPY"]);
        var board = game.Board;

        game.Swap(0, 0, 1, 0);
        var stripes = board.Picture().Sum(row => row.Count(c => c is '-' or '|'));
        // Three plain purple candies become stripes and join the purple stripe that was swapped,
        // which makes four.
        Assert.Equal(4, stripes);
        Assert.True(board.inputLocked);
        game.Seconds(1.4f);
        // Together with the check below, this places the firing between 1.4 and 1.6 seconds after
        // the swap.
        Assert.Equal(4, board.Picture().Sum(row => row.Count(c => c is '-' or '|')));

        game.Seconds(0.2f);

        Assert.Equal(0, board.Picture().Sum(row => row.Count(c => c is '-' or '|')));
        Assert.True(board.gameState.Count(Brackwell.Game.Common.CandyColor.Purple) >= 4);
    }

    [Fact]
    public void A_colour_bomb_with_a_candy_clears_the_striped_and_wrapped_candies_of_its_colour_without_firing_them()
    {
        // The orange wrapped and striped candies would clear the blue candy at (1, 1) if either fired.
        using var game = BoardFixture.Start(["*OGB", "GB%G", "O|YG"]);
        var board = game.Board;

        game.Swap(0, 0, 1, 0);

        Assert.Equal(["__GB", "GB_G", "__YG"], board.Picture());
        // Two plain orange candies, the wrapped one at (2, 1) and the striped one at (1, 2) each
        // count once.
        Assert.Equal(4, board.gameState.Count(Brackwell.Game.Common.CandyColor.Orange));
    }

    [Fact]
    public void The_stripes_a_colour_bomb_made_fire_after_a_pause_and_the_board_falls_half_a_second_later()
    {
        using var game = BoardFixture.Start(["*-GPB", "GBPYG", "YGBPY"]);
        var board = game.Board;

        game.Swap(0, 0, 1, 0);
        game.Seconds(1.95f);
        // The stripes have fired by now but the fall hasn't begun, so the gaps are still visible.
        Assert.Contains(board.Picture(), row => row.Contains('_'));
        game.Seconds(0.15f);

        // New pieces enter the board's cells as soon as the fall starts, so the gaps vanish from
        // Picture before anything has landed.
        Assert.DoesNotContain(board.Picture(), row => row.Contains('_'));
    }

    /// <summary>
    /// Each combo's area, read before it goes off: the cells it clears in order, then its effects, as "x,y" and
    /// "kind@x,y". The piece picked up is B (the area's centre), dropped onto A; nothing is swapped here.
    /// </summary>
    public static TheoryData<string, string[], (int, int), (int, int), string, string, string> Areas => new()
    {
        {
            "two wrapped in a corner", ["%%RGBY", "GBYRGB", "RYGBYR", "BGRYGB"], (1, 0), (0, 0),
            "0,0 1,0 2,0 0,1 1,1 2,1 0,2 1,2 2,2", "wrapped@0,0", "CandyWrap×3"
        },
        {
            "two vertical stripes at the edge", ["|RGB", "|GBR", "BRGY"], (0, 0), (0, 1),
            "0,0 0,1 0,2 1,0 1,1 1,2", "column@0,0 column@0,1 column@0,2 column@1,0 column@1,1 column@1,2", "LineVerticalHorizontal×3"
        },
        {
            "two horizontal stripes", ["GBRY", "-YBG", "-GRB", "BRYG"], (0, 1), (0, 2),
            "0,1 1,1 2,1 3,1 0,2 1,2 2,2 3,2 0,3 1,3 2,3 3,3",
            "row@0,1 row@1,1 row@2,1 row@3,1 row@0,2 row@1,2 row@2,2 row@3,2 row@0,3 row@1,3 row@2,3 row@3,3", "LineVerticalHorizontal×3"
        },
        {
            // The row's collectable and unbreakable block get their blast but stay.
            "crossed stripes", ["-|cU", "GBYR", "RGBY"], (1, 0), (0, 0),
            "0,0 1,0 0,1 0,2", "row@0,0 row@1,0 row@2,0 row@3,0 column@0,0 column@0,1 column@0,2", "LineVerticalHorizontal×3"
        },
        {
            "wrapped with striped", ["%-R", "GBY", "RYG"], (0, 0), (1, 0),
            "0,0 1,0 2,0 0,1 1,1 2,1 0,2 1,2 2,2",
            "row@0,0 row@1,0 row@2,0 row@0,1 row@1,1 row@2,1 column@0,0 column@0,1 column@0,2 column@1,0 column@1,1 " +
            "column@1,2 column@2,0 column@2,1 column@2,2", "LineVerticalHorizontal×2"
        },
        {
            // The bomb first, then every orange candy, striped and wrapped ones too, from the last cell up.
            "colour bomb with a candy", ["*OGB", "GB%G", "O|YG"], (1, 0), (0, 0), "0,0 1,2 0,2 2,1 1,0", "bomb@0,0", "ColorBomb×2"
        },
        {
            "colour bomb with a striped candy", ["*-GPB", "GBPYG", "YGBPY"], (0, 0), (1, 0), "0,0 3,2 2,1 3,0 1,0", "bomb@1,0", "ColorBomb×2"
        },
        {
            // Blockers and collectables are no candies.
            "two colour bombs", ["**RG", "BMcY", "%-GU"], (0, 0), (1, 0), "2,2 1,2 0,2 3,1 0,1 3,0 2,0 1,0 0,0", "", "ColorBomb×3"
        },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void A_combo_reads_its_area_without_changing_the_board_then_clears_exactly_those_cells(
        string combo, string[] rows, (int X, int Y) a, (int X, int Y) b, string cells, string effects, string sound)
    {
        using var game = BoardFixture.Start(rows);
        var board = game.Board;
        var width = board.level.width;
        // The second argument is the piece picked up, and its present cell is the centre. Nothing
        // has been swapped, so that cell is where the piece would have been dropped.
        var found = board.comboDetector.GetCombo(Piece(board, a), Piece(board, b))!;

        var area = found.GetArea(board);

        // Cells are stored as y * width + x. On a board five wide, index 13 reads back as 13 % 5 =
        // 3 and 13 / 5 = 2, written "3,2". The order is compared too, not just the set of cells.
        Assert.Equal(cells, string.Join(" ", area.cells.Select(cell => $"{cell % width},{cell / width}")));
        Assert.Equal(effects, string.Join(" ", area.effects.Select(effect => $"{EffectName(board, effect.Pool)}@{effect.Cell % width},{effect.Cell / width}")));
        Assert.Equal(rows, board.Picture());
        // No pool may have an active child, which shows that reading the area starts no effect.
        Assert.All(board.fxPool.AllPools, pool => Assert.DoesNotContain(pool.Entity.Children, e => e.ActiveSelf));

        var cleared = area.cells.ToHashSet();
        // Copied because Resolve changes board.tiles, and the loop below needs the pieces as they
        // were.
        var before = board.tiles.ToList();
        game.Sounds.Clear();
        found.Resolve(board, board.tiles, board.fxPool);

        // The expected sound is a clip name and a number of plays, so "CandyWrap×3" means three
        // plays of CandyWrap.
        var (clip, plays) = (sound.Split('×')[0], int.Parse(sound.Split('×')[1], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(plays, game.Sounds.Count(clip));
        // A colour bomb with a striped candy leaves a new stripe in each cell of its colour.
        var makesSpecials = found is Sugarplum.Game.Board.Combos.ColorBombWithSpecialCandyCombo;
        // Read straight after Resolve, with no frames run, so stripes made by the colour bomb
        // haven't fired yet.
        var picture = board.Picture();
        for (var cell = 0; cell < before.Count; cell++)
        {
            var now = picture[cell / width][cell % width];
            // Outside the area the very same object must remain; comparing letters would miss a
            // piece replaced by another of its colour.
            if (!cleared.Contains(cell))
                Assert.Same(before[cell], board.tiles[cell]);
            else
                Assert.True(now == '_' || (makesSpecials && now is '-' or '|'), $"{combo}: cell {cell % width},{cell / width} holds '{now}'");
        }
    }

    /// <summary>
    /// Throws a null reference if the cell is empty, so it suits only cells known to hold a piece.
    /// </summary>
    private static Sugarplum.Game.Board.Tiles.Tile Piece(Sugarplum.Game.Board.GameBoard board, (int X, int Y) cell) =>
        board.GetTile(cell.X, cell.Y)!.Get<Sugarplum.Game.Board.Tiles.Tile>()!;

    /// <summary>
    /// Turns a pool into the short word used in the expected text by comparing references. An
    /// unlisted pool yields its entity's name, so a mismatch shows which pool was used.
    /// </summary>
    private static string EffectName(Sugarplum.Game.Board.GameBoard board, Sugarplum.Game.Framework.ObjectPool pool)
    {
        var fx = board.fxPool;
        if (pool == fx.horizontalStripedCandyExplosion)
            return "row";
        if (pool == fx.verticalStripedCandyExplosion)
            return "column";
        if (pool == fx.wrappedCandyExplosion)
            return "wrapped";
        return pool == fx.colorBombExplosion ? "bomb" : pool.Entity.Name;
    }
}

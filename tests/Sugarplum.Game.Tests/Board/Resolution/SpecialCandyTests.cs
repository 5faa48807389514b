/*
 * Checks which special candy a match leaves behind, in which cell and colour, and when a pass
 * leaves none. The tests either play a swap through the game or call HandleMatches on a board that
 * already holds a line, where the argument false marks a cascade rather than a player's match.
 * Results are read from Picture, one string per row: '-', '|', '%' and '*' are specials and '_' is
 * a cell with no piece. Right after HandleMatches no frame has run, so the gaps are still open.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Tests.Board.Resolution;

public class SpecialCandyTests
{
    /// <summary>
    /// Each row holds a label, the board, the swap as from and to cells, then the cell, sign and
    /// colour of the expected special; a null colour is not checked. In the first row the R at (4,
    /// 0) trades places with the G at (3, 0), so RRRGR becomes RRRRG and '-' stands at (3, 0). In
    /// the L, the R that lands on (1, 1) ends three in row 1 and three in column 1, five cells with
    /// the corner shared.
    /// </summary>
    public static TheoryData<string, string[], (int, int, int, int), (int X, int Y), char, CandyColor?> Moves => new()
    {
        // A horizontal swap that makes a line of four leaves horizontal stripes where the moved piece landed.
        { "line of four, swapped along it", ["RRRGR", "GBYBG", "BYGYB"], (4, 0, 3, 0), (3, 0), '-', CandyColor.Red },
        // The swap's direction decides the stripes, not the line's.
        { "line of four, swapped across it", ["RRGRB", "GBRYG", "BYGBY"], (2, 1, 2, 0), (2, 0), '|', CandyColor.Red },
        { "line of five", ["RRGRR", "GBRBG", "BYGYB"], (2, 1, 2, 0), (2, 0), '*', null },
        { "L of five", ["GRYG", "BGRR", "YRBY", "GRYB"], (1, 0, 1, 1), (1, 1), '%', CandyColor.Red },
        // The moved green piece makes nothing; the red piece it pushed up completes the line and takes the special.
        { "line made by the other piece", ["RRGR", "BYRY", "GBYB"], (2, 0, 2, 1), (2, 0), '|', CandyColor.Red },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_player_move_leaves_its_special_where_and_in_the_colour_the_rules_say(
        string _, string[] rows, (int, int, int, int) drag, (int X, int Y) cell, char special, CandyColor? color)
    {
        using var game = BoardFixture.Start(rows);
        var (fromX, fromY, toX, toY) = drag;

        game.Swap(fromX, fromY, toX, toY);

        var board = game.Board;
        Assert.Equal(special, board.Picture()[cell.Y][cell.X]);
        if (color is not null)
            Assert.Equal(color, board.GetTile(cell.X, cell.Y)!.Get<Candy>()!.color);
        // Counts the special signs over the whole board, so a second special elsewhere would fail
        // the test too.
        Assert.Equal(1, board.Picture().Sum(row => row.Count(c => c is '-' or '|' or '%' or '*')));
        Assert.Equal(19, board.currentLimit);
    }

    [Fact]
    public void Only_the_first_of_two_lines_of_four_in_a_pass_makes_a_special()
    {
        using var game = BoardFixture.Start(["RRRR", "GBYB", "YYYY", "BGBG"]);
        var board = game.Board;

        Assert.True(board.HandleMatches(false));

        var picture = board.Picture();
        // The pattern asks for one '-' and blanks around it without naming the column, since a
        // cascade picks that cell at random.
        Assert.Matches("^_*-_*$", picture[0]);
        // Yellow's four are cleared like the red ones but leave no special, because the first line
        // has already made the pass's one.
        Assert.Equal("____", picture[2]);
    }

    [Fact]
    public void A_line_of_four_holding_a_striped_candy_fires_it_makes_no_special_and_lets_the_board_fall_half_a_second_later()
    {
        using var game = BoardFixture.Start(["PP-P", "GBYB", "YGBG"]);
        var board = game.Board;

        Assert.True(board.HandleMatches(false));
        Assert.Equal("____", board.Picture()[0]);
        // The two waits bracket the fall: the top row is still empty at 0.45 seconds and full
        // again by 0.55.
        game.Seconds(0.45f);
        Assert.Equal("____", board.Picture()[0]);
        game.Seconds(0.1f);

        Assert.DoesNotContain('_', board.Picture()[0]);
        Assert.DoesNotContain(board.Picture(), row => row.Any(c => c is '-' or '|' or '%' or '*'));
    }

    [Fact]
    public void A_pass_without_matches_changes_nothing_and_starts_no_gravity()
    {
        using var game = BoardFixture.Start(["RGB", "GBR", "BRG"]);
        var board = game.Board;

        Assert.False(board.HandleMatches(false));
        // Two seconds leave time for a delayed fall to begin, which would then show in the picture
        // or the input lock.
        game.Seconds(2);

        Assert.Equal(["RGB", "GBR", "BRG"], board.Picture());
        Assert.False(board.inputLocked);
    }

    [Theory]
    [InlineData(true, 5, 0, null)]
    [InlineData(false, 0, 1, null)]
    [InlineData(false, 1, 2, "Good")]
    [InlineData(false, 2, 3, null)]
    [InlineData(false, 3, 4, "Super")]
    [InlineData(false, 5, 6, "Yummy")]
    public void Cascades_are_counted_and_the_second_fourth_and_sixth_earn_a_compliment(
        bool isPlayerMatch, int before, int after, string? compliment)
    {
        using var game = BoardFixture.Start(["RRR", "GBY", "BYG"]);
        var board = game.Board;
        // Setting the count by hand saves playing a real chain. A cascade adds one, so 1 becomes 2
        // and shows "Good", while a player's match sets 5 back to 0 and shows nothing.
        board.consecutiveCascades = before;

        board.HandleMatches(isPlayerMatch);

        Assert.Equal(after, board.consecutiveCascades);
        // The pool keeps its idle texts as inactive children, so the active ones are those on
        // show.
        var shown = board.fxPool.complimentTextPool.Entity.Children.Where(child => child.ActiveSelf).ToList();
        Assert.Equal(compliment is null ? 0 : 1, shown.Count);
        if (compliment is not null)
            Assert.Equal("TextImages/" + compliment, shown[0].Get<Sugarplum.Engine.World.SpriteRenderer>()!.Sprite!.Name);
    }

    /// <summary>
    /// A striped or wrapped candy going off anywhere in a pass forbids that pass's special, also for a line of four
    /// found after it.
    /// </summary>
    [Theory]
    [InlineData("a wrapped candy in the line", new[] { "OO%O", "GBYB", "YGBG", "BYGY" })]
    [InlineData("a striped candy in an earlier line", new[] { "PP-PG", "GBYBY", "BYGYB", "YYYYG", "GBGBY" })]
    public void A_pass_in_which_a_striped_or_wrapped_candy_goes_off_makes_no_special(string pass, string[] rows)
    {
        using var game = BoardFixture.Start(rows);
        var board = game.Board;

        Assert.True(board.HandleMatches(false), pass);

        // In the second case the yellow four come after the striped line. On their own they would
        // earn a special, so a clean picture shows that the ban lasts for the whole pass.
        Assert.DoesNotContain(board.Picture(), row => row.Any(c => c is '-' or '|' or '%' or '*'));
    }

    [Fact]
    public void A_cascade_leaves_its_special_in_the_cell_of_a_piece_drawn_at_random_from_the_line()
    {
        var columns = new HashSet<int>();
        // Fixed seeds make the run repeatable. Each one plays the same board, so a different
        // column can come from the draw alone.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var game = BoardFixture.Start(["RRRR", "GBYB", "YGBG"], seed);
            game.Board.HandleMatches(false);
            var top = game.Board.Picture()[0];
            Assert.Matches("^_*-_*$", top);
            columns.Add(top.IndexOf('-'));
        }

        // One column for all twelve seeds would mean that the place is fixed and not drawn.
        Assert.True(columns.Count > 1, $"every seed put the special in column {string.Join(", ", columns)}");
    }

    [Fact]
    public void A_special_made_by_a_move_arrives_with_a_sparkle_over_its_cell()
    {
        using var game = BoardFixture.Start(["RRRGR", "GBYBG", "BYGYB"]);
        var board = game.Board;

        game.Swap(4, 0, 3, 0);

        var sparkles = board.fxPool.spawnParticles.Entity.Children.Where(e => e.ActiveSelf).Select(e => e.Position);
        // Positions are indexed by x + y * width, so index 3 is cell (3, 0), where the moved piece
        // landed.
        Assert.Contains(board.tilePositions[3], sparkles);
    }
}

using Sugarplum.Game.Board.Matching;

namespace Sugarplum.Game.Tests.Board.Matching;

/// <summary>The shape detectors look for shapes only along rows of three, so a shape without one through its own cell is refused.</summary>
public class ShapePatternRuleTests
{
    [Theory]
    // A column of three with a bar off its middle: the row of three misses the pattern's own cell.
    [InlineData(new[] { 0, 0, 0, 1, 0, 2, 1, 1, 2, 1 }, false)]
    // The row of three may reach either way from the cell.
    [InlineData(new[] { 0, 0, -1, 0, -2, 0, 0, 1, 0, 2 }, true)]
    [InlineData(new[] { 0, 0, -1, 0, 1, 0, 0, -1, 0, -2 }, true)]
    public void A_shape_needs_a_row_of_three_through_its_own_cell(int[] core, bool accepted)
    {
        var cells = Enumerable.Range(0, core.Length / 2).Select(i => (core[2 * i], core[2 * i + 1])).ToArray();
        var pattern = new ShapePattern(cells, []);

        var made = Record.Exception(() => new Shapes(pattern));

        Assert.Equal(accepted, made is null);
        if (!accepted)
            Assert.IsType<ArgumentException>(made);
    }

    private sealed class Shapes(ShapePattern pattern) : ShapeMatchDetector(Game.Board.Matching.MatchType.TShaped, [pattern]);
}

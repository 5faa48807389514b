namespace Sugarplum.Game.Board.Matching;

/// <summary>
/// T or L shapes of five or more. Every cell is tried, row by row from the top, against each pattern in turn; each
/// pattern that fits adds its own match, so a large group can be reported several times with shared pieces.
/// </summary>
public abstract class ShapeMatchDetector : MatchDetector
{
    private readonly MatchType _type;
    private readonly ShapePattern[] _patterns;

    /// <summary>Every pattern's core must hold a row of three through the pattern's own cell: cells outside any such row are passed over.</summary>
    protected ShapeMatchDetector(MatchType type, ShapePattern[] patterns)
    {
        foreach (var pattern in patterns)
        {
            if (!HasRowOfThreeThroughOrigin(pattern))
                throw new ArgumentException("A shape's core must hold a row of three through its own cell.", nameof(patterns));
        }
        (_type, _patterns) = (type, patterns);
    }

    protected override void Find(GameBoard board, CandyGrid grid)
    {
        for (var y = 0; y < grid.Height; y++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var color = grid.At(x, y);
                if (color == CandyGrid.NoCandy || !grid.HasRowOfThreeThrough(x, y))
                    continue;
                foreach (var pattern in _patterns)
                {
                    if (Fits(grid, x, y, color, pattern))
                        Collect(board, grid, x, y, color, pattern);
                }
            }
        }
    }

    private static bool HasRowOfThreeThroughOrigin(ShapePattern pattern)
    {
        for (var start = -2; start <= 0; start++)
        {
            if (Array.IndexOf(pattern.Core, (start, 0)) >= 0 && Array.IndexOf(pattern.Core, (start + 1, 0)) >= 0 &&
                Array.IndexOf(pattern.Core, (start + 2, 0)) >= 0)
                return true;
        }
        return false;
    }

    private static bool Fits(CandyGrid grid, int x, int y, int color, ShapePattern pattern)
    {
        foreach (var (dx, dy) in pattern.Core)
        {
            if (grid.At(x + dx, y + dy) != color)
                return false;
        }
        return true;
    }

    private void Collect(GameBoard board, CandyGrid grid, int x, int y, int color, ShapePattern pattern)
    {
        // The core's first cell is the pattern's own cell.
        var match = Begin(_type, board.GetTile(x, y)!);
        for (var i = 1; i < pattern.Core.Length; i++)
            match.AddTile(board.GetTile(x + pattern.Core[i].Dx, y + pattern.Core[i].Dy)!);
        foreach (var arm in pattern.Arms)
        {
            var (cx, cy) = (x + arm.StartDx, y + arm.StartDy);
            while (grid.At(cx, cy) == color)
            {
                match.AddTile(board.GetTile(cx, cy)!);
                cx += arm.StepDx;
                cy += arm.StepDy;
            }
        }
    }
}

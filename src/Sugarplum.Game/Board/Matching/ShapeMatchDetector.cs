namespace Sugarplum.Game.Board.Matching;

/// <summary>
/// T or L shapes of five or more. Every cell is tried, row by row from the top, against each pattern in turn; each
/// pattern that fits adds its own match, so a large group can be reported several times with shared pieces.
/// </summary>
public abstract class ShapeMatchDetector(MatchType type, ShapePattern[] patterns) : MatchDetector
{
    protected override void Find(GameBoard board, CandyGrid grid)
    {
        for (var y = 0; y < grid.Height; y++)
        {
            for (var x = 0; x < grid.Width; x++)
            {
                var color = grid.At(x, y);
                if (color == CandyGrid.NoCandy)
                    continue;
                foreach (var pattern in patterns)
                {
                    if (Fits(grid, x, y, color, pattern))
                        Collect(board, grid, x, y, color, pattern);
                }
            }
        }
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
        var match = Begin(type, board.GetTile(x, y)!);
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

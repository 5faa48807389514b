namespace Sugarplum.Game.Board.Matching;

/// <summary>
/// T or L shapes of five or more. Every cell is tried, row by row from the top, against each pattern in turn; each
/// pattern that fits adds its own match, so a large group can be reported several times with shared pieces.
/// </summary>
public abstract class ShapeMatchDetector(MatchType type, ShapePattern[] patterns) : MatchDetector
{
    public override List<Match> DetectMatches(GameBoard board)
    {
        var matches = new List<Match>();
        for (var y = 0; y < board.level.height; y++)
        {
            for (var x = 0; x < board.level.width; x++)
            {
                if (ColorAt(board, x, y) is not { } color)
                    continue;
                foreach (var pattern in patterns)
                {
                    if (Fits(board, x, y, color, pattern))
                        matches.Add(Collect(board, x, y, color, pattern));
                }
            }
        }
        return matches;
    }

    private static bool Fits(GameBoard board, int x, int y, Brackwell.Game.Common.CandyColor color, ShapePattern pattern)
    {
        foreach (var (dx, dy) in pattern.Core)
        {
            if (ColorAt(board, x + dx, y + dy) != color)
                return false;
        }
        return true;
    }

    private Match Collect(GameBoard board, int x, int y, Brackwell.Game.Common.CandyColor color, ShapePattern pattern)
    {
        var match = new Match(type);
        foreach (var (dx, dy) in pattern.Core)
            match.AddTile(board.GetTile(x + dx, y + dy)!);
        foreach (var arm in pattern.Arms)
        {
            var (cx, cy) = (x + arm.StartDx, y + arm.StartDy);
            while (ColorAt(board, cx, cy) == color)
            {
                match.AddTile(board.GetTile(cx, cy)!);
                cx += arm.StepDx;
                cy += arm.StepDy;
            }
        }
        return match;
    }
}

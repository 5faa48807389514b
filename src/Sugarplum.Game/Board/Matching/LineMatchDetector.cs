namespace Sugarplum.Game.Board.Matching;

/// <summary>
/// Straight runs of three or more along rows (or columns). Each run is reported once, whole, from its first cell;
/// runs never overlap within a line, and lines are reported from the top (or the left).
/// </summary>
public abstract class LineMatchDetector(MatchType type, bool alongRows) : MatchDetector
{
    public override List<Match> DetectMatches(GameBoard board)
    {
        var matches = new List<Match>();
        var lines = alongRows ? board.level.height : board.level.width;
        var length = alongRows ? board.level.width : board.level.height;
        for (var line = 0; line < lines; line++)
        {
            for (var along = 0; along < length - 2; along++)
            {
                var color = At(board, line, along);
                if (color is null || At(board, line, along + 1) != color || At(board, line, along + 2) != color)
                    continue;
                var match = new Match(type);
                match.AddTile(Tile(board, line, along));
                while (along + 1 < length && At(board, line, along + 1) == color)
                    match.AddTile(Tile(board, line, ++along));
                matches.Add(match);
            }
        }
        return matches;
    }

    private Brackwell.Game.Common.CandyColor? At(GameBoard board, int line, int along) =>
        alongRows ? ColorAt(board, along, line) : ColorAt(board, line, along);

    private Sugarplum.Engine.Core.Entity Tile(GameBoard board, int line, int along) =>
        (alongRows ? board.GetTile(along, line) : board.GetTile(line, along))!;
}

namespace Sugarplum.Game.Board.Matching;

/// <summary>
/// Straight runs of three or more along rows (or columns). Each run is reported once, whole, from its first cell;
/// runs never overlap within a line, and lines are reported from the top (or the left).
/// </summary>
public abstract class LineMatchDetector(MatchType type, bool alongRows) : MatchDetector
{
    protected override void Find(GameBoard board, CandyGrid grid)
    {
        var lines = alongRows ? grid.Height : grid.Width;
        var length = alongRows ? grid.Width : grid.Height;
        for (var line = 0; line < lines; line++)
        {
            for (var along = 0; along < length - 2; along++)
            {
                var color = At(grid, line, along);
                if (color == CandyGrid.NoCandy || At(grid, line, along + 1) != color || At(grid, line, along + 2) != color)
                    continue;
                var match = Begin(type, Tile(board, line, along));
                while (along + 1 < length && At(grid, line, along + 1) == color)
                    match.AddTile(Tile(board, line, ++along));
            }
        }
    }

    private int At(CandyGrid grid, int line, int along) => alongRows ? grid.At(along, line) : grid.At(line, along);

    private Sugarplum.Engine.Core.Entity Tile(GameBoard board, int line, int along) =>
        (alongRows ? board.GetTile(along, line) : board.GetTile(line, along))!;
}

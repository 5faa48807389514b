using Sugarplum.Game.Board.Matching;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    public readonly MatchDetector horizontalMatchDetector = new HorizontalMatchDetector();
    public readonly MatchDetector verticalMatchDetector = new VerticalMatchDetector();
    public readonly MatchDetector tShapedMatchDetector = new TshapedMatchDetector();
    public readonly MatchDetector lShapedMatchDetector = new LshapedMatchDetector();

    private readonly CandyGrid _candyGrid = new();
    // Room for the matches of a busy cascade step, so combining them grows nothing in play.
    private readonly List<Match> _matches = new(16);

    /// <summary>
    /// Every match on the board now, combined by priority. The list and its matches are the board's and its
    /// detectors' own, refilled by the next search.
    /// </summary>
    public List<Match> FindMatches()
    {
        var grid = ReadCandyGrid();
        return MatchPriority.Combine(_matches,
            horizontalMatchDetector.DetectMatches(this, grid),
            verticalMatchDetector.DetectMatches(this, grid),
            tShapedMatchDetector.DetectMatches(this, grid),
            lShapedMatchDetector.DetectMatches(this, grid));
    }

    /// <summary>The colours of the board's candies as they stand now, in the board's own grid.</summary>
    public CandyGrid ReadCandyGrid()
    {
        _candyGrid.Read(this);
        return _candyGrid;
    }

    /// <summary>Whether the piece in the cell is part of a line of three; the cell must hold a piece.</summary>
    public bool HasMatch(int x, int y) => HasHorizontalMatch(x, y) || HasVerticalMatch(x, y);

    public bool HasHorizontalMatch(int x, int y) => RunThrough(x, y, 1, 0) >= 3;

    public bool HasVerticalMatch(int x, int y) => RunThrough(x, y, 0, 1) >= 3;

    /// <summary>The length of the same-coloured candy run through a cell along one axis; 0 when it holds no candy.</summary>
    private int RunThrough(int x, int y, int dx, int dy)
    {
        if (GetTile(x, y)?.Get<Candy>() is not { } candy)
            return 0;
        return 1 + RunFrom(x, y, -dx, -dy, candy.color) + RunFrom(x, y, dx, dy, candy.color);
    }

    /// <summary>How many candies of the colour follow the cell in one direction, nearest first.</summary>
    private int RunFrom(int x, int y, int dx, int dy, Brackwell.Game.Common.CandyColor color)
    {
        var count = 0;
        for (var (cx, cy) = (x + dx, y + dy); GetTile(cx, cy)?.Get<Candy>() is { } next && next.color == color; cx += dx, cy += dy)
            count++;
        return count;
    }
}

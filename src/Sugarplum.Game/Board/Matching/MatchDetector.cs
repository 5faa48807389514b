using Brackwell.Game.Common;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Matching;

/// <summary>Finds one kind of match on the board's grid; it reads the grid and changes nothing.</summary>
public abstract class MatchDetector
{
    public abstract List<Match> DetectMatches(GameBoard board);

    /// <summary>The colour of the candy in a cell; null for a cell off the board, an empty cell or any other piece.</summary>
    protected static CandyColor? ColorAt(GameBoard board, int x, int y) => board.GetTile(x, y)?.Get<Candy>()?.color;
}

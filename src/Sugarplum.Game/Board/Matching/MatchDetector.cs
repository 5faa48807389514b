using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Board.Matching;

/// <summary>
/// Finds one kind of match on the board's grid; it reads the grid and changes nothing. The list it returns and the
/// matches in it are the detector's own, kept for reuse: the next detection refills them, so a cascade finds its
/// matches without making new ones.
/// </summary>
public abstract class MatchDetector
{
    /// <summary>Matches of one kind a cascade step finds at once, made with the board rather than in play.</summary>
    private const int ReservedMatches = 6;

    /// <summary>The longest line a 9 × 9 board holds; a shape lists fewer pieces.</summary>
    private const int ReservedPieces = 9;

    private readonly List<Match> _found = new(ReservedMatches);
    private readonly List<Match> _made = new(ReservedMatches);

    protected MatchDetector()
    {
        for (var i = 0; i < ReservedMatches; i++)
            _made.Add(new Match(default, ReservedPieces));
    }

    /// <summary>Reads the board's colours, then finds this detector's matches.</summary>
    public List<Match> DetectMatches(GameBoard board) => DetectMatches(board, board.ReadCandyGrid());

    /// <summary>Finds this detector's matches in colours already read from the board.</summary>
    public List<Match> DetectMatches(GameBoard board, CandyGrid grid)
    {
        _found.Clear();
        Find(board, grid);
        return _found;
    }

    protected abstract void Find(GameBoard board, CandyGrid grid);

    /// <summary>Starts a match with its first piece and lists it; a match from an earlier detection is reused.</summary>
    protected Match Begin(MatchType type, Entity first)
    {
        Match match;
        if (_found.Count < _made.Count)
        {
            match = _made[_found.Count];
            match.Restart(type);
        }
        else
        {
            match = new Match(type);
            _made.Add(match);
        }
        match.AddTile(first);
        _found.Add(match);
        return match;
    }
}

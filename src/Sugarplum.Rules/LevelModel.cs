using Brackwell.Game.Common;
using Sugarplum.Rules.Cells;
using Sugarplum.Rules.Matching;
using Sugarplum.Rules.Moves;
using Sugarplum.Rules.Play;
using Sugarplum.Rules.Progress;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Rules;

/// <summary>
/// One attempt at a level as plain data: the piece and the element in every cell, the holes, the level's progress,
/// and the waits between the board's steps. Cells are (x, y) with x the column from the left and y the row from the
/// top, indexed x + y × width. Every call returns what it did as a <see cref="MoveResult"/>; chance comes only from
/// the source given, drawn in the order the board draws it.
/// </summary>
public sealed partial class LevelModel
{
    private readonly Level _level;
    private readonly ScoreTable _scores;
    private readonly IRandomSource _random;
    private readonly Piece[] _cells;
    private readonly int[] _ids;
    private readonly ElementType[] _elements;
    private readonly bool[] _holes;
    private readonly ColorGrid _grid = new();
    private readonly MatchFinder _finder = new();
    private readonly List<CellSwap> _possibleSwaps;
    private readonly List<CollectableType> _owedCollectables = [];
    private readonly List<CandyColor> _candidateColors = [];
    private readonly Timeline _timeline;
    private readonly MoveResult _result = new();
    private int _nextId;

    /// <summary>Sets the level up from its file, drawing its random candies row by row from the top-left.</summary>
    public LevelModel(Level level, ScoreTable scores, IRandomSource random, float gameSecondsPerFrame = Timeline.RealSecondsPerFrame)
        : this(level, scores, random, gameSecondsPerFrame, dealt: null)
    {
    }

    /// <summary>Sets the level up with the pieces already dealt, as a board in play shows them.</summary>
    public LevelModel(Level level, ScoreTable scores, IRandomSource random, ReadOnlySpan<Piece> dealt, float gameSecondsPerFrame = Timeline.RealSecondsPerFrame)
        : this(level, scores, random, gameSecondsPerFrame, dealt.ToArray())
    {
    }

    private LevelModel(Level level, ScoreTable scores, IRandomSource random, float gameSecondsPerFrame, Piece[]? dealt)
    {
        (_level, _scores, _random) = (level, scores, random);
        (Width, Height) = (level.width, level.height);
        var cells = Width * Height;
        if (level.tiles.Count != cells || (dealt is not null && dealt.Length != cells))
            throw new ArgumentException($"Level {level.id} has {level.tiles.Count} cells for a {Width} × {Height} board.", nameof(level));
        _cells = new Piece[cells];
        _ids = new int[cells];
        _elements = new ElementType[cells];
        _holes = new bool[cells];
        _possibleSwaps = new(2 * cells);
        _timeline = new Timeline(gameSecondsPerFrame);
        Progress = new LevelProgress(level);
        ReserveScratch(cells);
        foreach (var goal in level.goals)
        {
            if (goal is CollectCollectableGoal collect)
            {
                for (var i = 0; i < collect.amount; i++)
                    _owedCollectables.Add(collect.collectableType);
            }
        }
        Deal(dealt);
        DetectPossibleSwaps();
    }

    public int Width { get; }

    public int Height { get; }

    public Level Level => _level;

    public LevelProgress Progress { get; }

    /// <summary>Every pair of neighbours whose exchange would line up three, as found after the board's last change.</summary>
    public IReadOnlyList<CellSwap> PossibleSwaps => _possibleSwaps;

    /// <summary>Whether the board waits for the player: nothing falls, nothing is about to go off, and play is open.</summary>
    public bool IsStable => !_inputLocked && !_timeline.BoardBusy;

    /// <summary>Frames played since set-up, at the game's frame rate.</summary>
    public long Frame => _timeline.Frame;

    public ReadOnlySpan<Piece> Cells => _cells;

    /// <summary>Whether any line of three stands on the board now; a still board has none.</summary>
    public bool HasMatch => FindMatches().Count > 0;

    public Piece PieceAt(int x, int y) => Inside(x, y) ? _cells[x + y * Width] : Piece.Empty;

    public ElementType ElementAt(int cell) => _elements[cell];

    public bool IsHole(int cell) => _holes[cell];

    /// <summary>A number that stays with a piece while it stands on the board; a new piece gets a new number.</summary>
    public int PieceIdAt(int cell) => _ids[cell];

    private bool Inside(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    private void Deal(Piece[]? dealt)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var cell = x + y * Width;
                var entry = _level.tiles[cell];
                _elements[cell] = entry?.elementType ?? ElementType.None;
                _holes[cell] = entry is HoleTile;
                var piece = dealt is not null ? dealt[cell]
                    : entry is CandyTile { type: CandyType.RandomCandy } ? NewPiece(x, y, duringPlay: false)
                    : Piece.FromLevel(entry);
                if (!piece.IsEmpty)
                    Put(cell, piece);
                if (piece.Kind == PieceKind.Collectable)
                    _owedCollectables.Remove(piece.Collectable);
            }
        }
    }

    /// <summary>Stores a new piece in the cell, over whatever it held, under a new number.</summary>
    private void Put(int cell, Piece piece)
    {
        _cells[cell] = piece;
        _ids[cell] = ++_nextId;
    }

    private void Clear(int cell)
    {
        _cells[cell] = Piece.Empty;
        _ids[cell] = 0;
    }

    /// <summary>
    /// A new random piece for a cell. Its colour never completes a line of three with the two pieces to its left or
    /// the two above it. During play a new piece may instead be an owed collectable.
    /// </summary>
    private Piece NewPiece(int x, int y, bool duringPlay)
    {
        _candidateColors.Clear();
        _candidateColors.AddRange(_level.availableColors);
        if (SameColorPair(x - 1, y, x - 2, y) is { } left)
            RemoveEveryCopy(left);
        if (SameColorPair(x, y - 1, x, y - 2) is { } above)
            RemoveEveryCopy(above);

        if (duringPlay && _owedCollectables.Count > 0 && _random.Range(0, 100) <= _level.collectableChance)
        {
            var pick = _random.Range(0, _owedCollectables.Count);
            var type = _owedCollectables[pick];
            _owedCollectables.RemoveAt(pick);
            return Piece.OfCollectable(type);
        }
        if (_candidateColors.Count == 0)
            throw new InvalidOperationException($"Level {_level.id} leaves no colour for cell ({x}, {y}); it needs at least three colours.");
        return Piece.Candy(_candidateColors[_random.Range(0, _candidateColors.Count)]);
    }

    /// <summary>A level may list a colour more than once; every copy must go, or the colour can still be drawn.</summary>
    private void RemoveEveryCopy(CandyColor color)
    {
        for (var i = _candidateColors.Count - 1; i >= 0; i--)
        {
            if (_candidateColors[i] == color)
                _candidateColors.RemoveAt(i);
        }
    }

    private CandyColor? SameColorPair(int x1, int y1, int x2, int y2)
    {
        var (first, second) = (PieceAt(x1, y1), PieceAt(x2, y2));
        return first.IsCandy && second.IsCandy && first.Color == second.Color ? first.Color : null;
    }

    private CandyColor RandomCandyColor() => _level.availableColors[_random.Range(0, _level.availableColors.Count)];

    /// <summary>Finds the swaps after a change of the board.</summary>
    private void DetectPossibleSwaps()
    {
        _possibleSwaps.Clear();
        _grid.Read(_cells, Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var cell = x + y * Width;
                if (_cells[cell].IsEmpty)
                    continue;
                if (x < Width - 1 && !_cells[cell + 1].IsEmpty && _grid.MatchesWhenSwapped(x, y, x + 1, y))
                    _possibleSwaps.Add(new CellSwap(cell, cell + 1));
                if (y < Height - 1 && !_cells[cell + Width].IsEmpty && _grid.MatchesWhenSwapped(x, y, x, y + 1))
                    _possibleSwaps.Add(new CellSwap(cell, cell + Width));
            }
        }
    }

    /// <summary>
    /// The matches the board would hold with the pieces of two cells exchanged, for a player weighing a swap; the
    /// board itself is left as it was. The list is the model's own and is refilled by the next search.
    /// </summary>
    public IReadOnlyList<CellMatch> MatchesAfterSwap(int first, int second)
    {
        (_cells[first], _cells[second]) = (_cells[second], _cells[first]);
        (_ids[first], _ids[second]) = (_ids[second], _ids[first]);
        var matches = FindMatches();
        (_cells[first], _cells[second]) = (_cells[second], _cells[first]);
        (_ids[first], _ids[second]) = (_ids[second], _ids[first]);
        return matches;
    }

    private List<CellMatch> FindMatches()
    {
        _grid.Read(_cells, Width, Height);
        return _finder.Find(_grid, _cells, _ids);
    }
}

using Sugarplum.Rules.Cells;

namespace Sugarplum.Rules.Matching;

/// <summary>
/// Every match on the board, combined by priority: the highest kind present (T shapes, then L shapes, then rows) is
/// taken whole, and each line of a lower kind joins only when it shares no cell with that kind; L shapes are dropped
/// when there is a T shape. Rows and columns report each run once, whole, from its first cell, lines from the top
/// (or the left); shapes try every cell row by row against each pattern, so a large group can be reported several
/// times. The lists and matches are the finder's own, refilled by the next search.
/// </summary>
public sealed class MatchFinder
{
    private const int ReservedMatches = 6;
    private const int ReservedCells = 9;

    private readonly List<CellMatch> _spare = [];
    private readonly List<CellMatch> _horizontal = new(ReservedMatches);
    private readonly List<CellMatch> _vertical = new(ReservedMatches);
    private readonly List<CellMatch> _tShaped = new(ReservedMatches);
    private readonly List<CellMatch> _lShaped = new(ReservedMatches);
    private readonly List<CellMatch> _combined = new(4 * ReservedMatches);
    private int _used;

    public MatchFinder()
    {
        for (var i = 0; i < 4 * ReservedMatches; i++)
            _spare.Add(new CellMatch(ReservedCells));
    }

    public List<CellMatch> Find(ColorGrid grid, ReadOnlySpan<Piece> cells, ReadOnlySpan<int> ids)
    {
        _used = 0;
        _horizontal.Clear();
        _vertical.Clear();
        _tShaped.Clear();
        _lShaped.Clear();
        FindLines(grid, cells, ids, _horizontal, alongRows: true);
        FindLines(grid, cells, ids, _vertical, alongRows: false);
        // Every shape holds a row of three, so a board with no row of three has no shape either.
        if (_horizontal.Count > 0)
        {
            FindShapes(grid, cells, ids, _tShaped, MatchShape.TShaped, ShapePatterns.TShapes);
            FindShapes(grid, cells, ids, _lShaped, MatchShape.LShaped, ShapePatterns.LShapes);
        }
        return Combine();
    }

    private List<CellMatch> Combine()
    {
        var leading = _tShaped.Count > 0 ? _tShaped : _lShaped.Count > 0 ? _lShaped : _horizontal.Count > 0 ? _horizontal : _vertical;
        _combined.Clear();
        _combined.AddRange(leading);
        if (leading == _tShaped || leading == _lShaped)
            AddThoseApart(_horizontal, leading);
        if (leading != _vertical)
            AddThoseApart(_vertical, leading);
        return _combined;
    }

    private void AddThoseApart(List<CellMatch> candidates, List<CellMatch> leading)
    {
        foreach (var candidate in candidates)
        {
            var apart = true;
            foreach (var other in leading)
            {
                if (candidate.Shares(other))
                {
                    apart = false;
                    break;
                }
            }
            if (apart)
                _combined.Add(candidate);
        }
    }

    private void FindLines(ColorGrid grid, ReadOnlySpan<Piece> cells, ReadOnlySpan<int> ids, List<CellMatch> found, bool alongRows)
    {
        var lines = alongRows ? grid.Height : grid.Width;
        var length = alongRows ? grid.Width : grid.Height;
        for (var line = 0; line < lines; line++)
        {
            for (var along = 0; along < length - 2; along++)
            {
                var color = At(grid, alongRows, line, along);
                if (color == ColorGrid.NoCandy || At(grid, alongRows, line, along + 1) != color || At(grid, alongRows, line, along + 2) != color)
                    continue;
                var match = Begin(found, MatchShape.Horizontal + (alongRows ? 0 : 1));
                Add(match, cells, ids, Cell(grid, alongRows, line, along));
                while (along + 1 < length && At(grid, alongRows, line, along + 1) == color)
                    Add(match, cells, ids, Cell(grid, alongRows, line, ++along));
            }
        }
    }

    private static int At(ColorGrid grid, bool alongRows, int line, int along) => alongRows ? grid.At(along, line) : grid.At(line, along);

    private static int Cell(ColorGrid grid, bool alongRows, int line, int along) => alongRows ? along + line * grid.Width : line + along * grid.Width;

    private void FindShapes(ColorGrid grid, ReadOnlySpan<Piece> cells, ReadOnlySpan<int> ids, List<CellMatch> found, MatchShape shape, ShapePatterns.Pattern[] patterns)
    {
        var width = grid.Width;
        for (var y = 0; y < grid.Height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var color = grid.At(x, y);
                if (color == ColorGrid.NoCandy || !grid.HasRowOfThreeThrough(x, y))
                    continue;
                foreach (var pattern in patterns)
                {
                    if (!Fits(grid, x, y, color, pattern))
                        continue;
                    var match = Begin(found, shape);
                    foreach (var (dx, dy) in pattern.Core)
                        Add(match, cells, ids, x + dx + (y + dy) * width);
                    foreach (var arm in pattern.Arms)
                    {
                        for (var (cx, cy) = (x + arm.StartDx, y + arm.StartDy); grid.At(cx, cy) == color; cx += arm.StepDx, cy += arm.StepDy)
                            Add(match, cells, ids, cx + cy * width);
                    }
                }
            }
        }
    }

    private static bool Fits(ColorGrid grid, int x, int y, int color, ShapePatterns.Pattern pattern)
    {
        foreach (var (dx, dy) in pattern.Core)
        {
            if (grid.At(x + dx, y + dy) != color)
                return false;
        }
        return true;
    }

    private CellMatch Begin(List<CellMatch> found, MatchShape shape)
    {
        if (_used == _spare.Count)
            _spare.Add(new CellMatch(ReservedCells));
        var match = _spare[_used++];
        match.Restart(shape);
        found.Add(match);
        return match;
    }

    private static void Add(CellMatch match, ReadOnlySpan<Piece> cells, ReadOnlySpan<int> ids, int cell) => match.Add(cell, ids[cell], cells[cell]);
}

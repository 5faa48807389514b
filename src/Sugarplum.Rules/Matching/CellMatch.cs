using Sugarplum.Rules.Cells;

namespace Sugarplum.Rules.Matching;

/// <summary>
/// A group of same-coloured candies cleared together: the cells in the order they were found, with the piece each
/// held then. A shape that reaches a cell twice lists it twice.
/// </summary>
public sealed class CellMatch(int room)
{
    private readonly List<int> _cells = new(room);
    private readonly List<int> _ids = new(room);
    private readonly List<Piece> _pieces = new(room);

    public MatchShape Shape { get; private set; }

    public int Count => _cells.Count;

    public int CellAt(int index) => _cells[index];

    /// <summary>Which piece the cell held when the match was found: a piece keeps its number while it stands on the board.</summary>
    public int PieceIdAt(int index) => _ids[index];

    public Piece PieceAt(int index) => _pieces[index];

    public bool HasPiece(int id) => _ids.Contains(id);

    public bool HasStripedOrWrapped()
    {
        foreach (var piece in _pieces)
        {
            if (piece.IsStripedOrWrapped)
                return true;
        }
        return false;
    }

    /// <summary>Whether both list a cell; the board does not change while matches are found, so a cell is a piece.</summary>
    public bool Shares(CellMatch other)
    {
        foreach (var cell in _cells)
        {
            if (other._cells.Contains(cell))
                return true;
        }
        return false;
    }

    internal void Restart(MatchShape shape)
    {
        Shape = shape;
        _cells.Clear();
        _ids.Clear();
        _pieces.Clear();
    }

    internal void Add(int cell, int id, Piece piece)
    {
        _cells.Add(cell);
        _ids.Add(id);
        _pieces.Add(piece);
    }
}

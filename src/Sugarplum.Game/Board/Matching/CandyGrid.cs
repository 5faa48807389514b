using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Matching;

/// <summary>
/// The colour of the candy in every cell, read from the board in one sweep, so the detectors and the search for
/// possible swaps compare plain numbers rather than look up each piece's candy again and again.
/// </summary>
public sealed class CandyGrid
{
    /// <summary>A cell off the board, an empty cell or one holding anything but a candy.</summary>
    public const int NoCandy = -1;

    /// <summary>
    /// The cells are kept inside a frame of this many cells holding no candy on every side: a line is looked for
    /// at most two cells past a cell, so those looks need no test for the board's edge.
    /// </summary>
    private const int Frame = 2;

    private int[] _colors = [];
    private int _stride;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Takes the board's colours as they are now; the grid keeps its array when the board's size is unchanged.</summary>
    public void Read(GameBoard board)
    {
        if (_colors.Length == 0 || board.level.width != Width || board.level.height != Height)
            Reshape(board.level.width, board.level.height);
        var tiles = board.tiles;
        for (var y = 0; y < Height; y++)
        {
            var row = IndexOf(0, y);
            for (var x = 0; x < Width; x++)
                _colors[row + x] = tiles[x + y * Width]?.Get<Candy>() is { } candy ? (int)candy.color : NoCandy;
        }
    }

    /// <summary>
    /// Fits the grid to a board of another size. A board of another shape can hold as many cells, frame and all, as
    /// the last one, so the array is kept then, but the frame is cleared: the last board's colours would lie in it.
    /// </summary>
    private void Reshape(int width, int height)
    {
        (Width, Height) = (width, height);
        _stride = Width + 2 * Frame;
        var framed = _stride * (Height + 2 * Frame);
        if (_colors.Length != framed)
            _colors = new int[framed];
        Array.Fill(_colors, NoCandy);
    }

    public int At(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height ? _colors[IndexOf(x, y)] : NoCandy;

    /// <summary>Whether exchanging the candies of two cells on the board would put either in a line of three.</summary>
    public bool MatchesWhenSwapped(int x1, int y1, int x2, int y2)
    {
        var (first, second) = (IndexOf(x1, y1), IndexOf(x2, y2));
        (_colors[first], _colors[second]) = (_colors[second], _colors[first]);
        var matches = HasLineAt(first) || HasLineAt(second);
        (_colors[first], _colors[second]) = (_colors[second], _colors[first]);
        return matches;
    }

    /// <summary>Whether the candy in the cell is part of a line of three along its row.</summary>
    public bool HasRowOfThreeThrough(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return false;
        var cell = IndexOf(x, y);
        var color = _colors[cell];
        return color != NoCandy && 1 + RunFrom(cell, -1, color) + RunFrom(cell, 1, color) >= 3;
    }

    /// <summary>Whether the candy in the cell is part of a line of three along a row or a column.</summary>
    private bool HasLineAt(int cell)
    {
        var color = _colors[cell];
        if (color == NoCandy)
            return false;
        return 1 + RunFrom(cell, -1, color) + RunFrom(cell, 1, color) >= 3 ||
            1 + RunFrom(cell, -_stride, color) + RunFrom(cell, _stride, color) >= 3;
    }

    /// <summary>How many of the next two cells one way hold the colour without a break.</summary>
    private int RunFrom(int cell, int step, int color) =>
        _colors[cell + step] != color ? 0 : _colors[cell + 2 * step] != color ? 1 : 2;

    private int IndexOf(int x, int y) => x + Frame + (y + Frame) * _stride;
}

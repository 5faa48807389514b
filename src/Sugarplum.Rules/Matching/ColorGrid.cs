using Sugarplum.Rules.Cells;

namespace Sugarplum.Rules.Matching;

/// <summary>
/// The colour of the candy in every cell, in a frame of two cells holding no candy on every side: a line is looked
/// for at most two cells past a cell, so those looks need no test for the board's edge.
/// </summary>
public sealed class ColorGrid
{
    /// <summary>A cell off the board, an empty cell or one holding anything but a candy.</summary>
    public const int NoCandy = -1;

    private const int Frame = 2;

    private int[] _colors = [];
    private int _stride;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Read(ReadOnlySpan<Piece> cells, int width, int height)
    {
        if (_colors.Length == 0 || width != Width || height != Height)
            Reshape(width, height);
        for (var y = 0; y < height; y++)
        {
            var row = IndexOf(0, y);
            for (var x = 0; x < width; x++)
            {
                var piece = cells[x + y * width];
                _colors[row + x] = piece.IsCandy ? (int)piece.Color : NoCandy;
            }
        }
    }

    /// <summary>A board of another shape may hold as many cells, frame and all; the frame is cleared all the same.</summary>
    private void Reshape(int width, int height)
    {
        (Width, Height) = (width, height);
        _stride = width + 2 * Frame;
        var framed = _stride * (height + 2 * Frame);
        if (_colors.Length != framed)
            _colors = new int[framed];
        Array.Fill(_colors, NoCandy);
    }

    public int At(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height ? _colors[IndexOf(x, y)] : NoCandy;

    /// <summary>Whether exchanging the candies of two cells would put either in a line of three.</summary>
    public bool MatchesWhenSwapped(int x1, int y1, int x2, int y2)
    {
        var (first, second) = (IndexOf(x1, y1), IndexOf(x2, y2));
        (_colors[first], _colors[second]) = (_colors[second], _colors[first]);
        var matches = HasLineAt(first) || HasLineAt(second);
        (_colors[first], _colors[second]) = (_colors[second], _colors[first]);
        return matches;
    }

    public bool HasRowOfThreeThrough(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return false;
        var cell = IndexOf(x, y);
        var color = _colors[cell];
        return color != NoCandy && 1 + RunFrom(cell, -1, color) + RunFrom(cell, 1, color) >= 3;
    }

    private bool HasLineAt(int cell)
    {
        var color = _colors[cell];
        if (color == NoCandy)
            return false;
        return 1 + RunFrom(cell, -1, color) + RunFrom(cell, 1, color) >= 3 ||
            1 + RunFrom(cell, -_stride, color) + RunFrom(cell, _stride, color) >= 3;
    }

    private int RunFrom(int cell, int step, int color) =>
        _colors[cell + step] != color ? 0 : _colors[cell + 2 * step] != color ? 1 : 2;

    private int IndexOf(int x, int y) => x + Frame + (y + Frame) * _stride;
}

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

    private int[] _colors = [];

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Takes the board's colours as they are now; the grid keeps its array when the board's size is unchanged.</summary>
    public void Read(GameBoard board)
    {
        (Width, Height) = (board.level.width, board.level.height);
        if (_colors.Length != Width * Height)
            _colors = new int[Width * Height];
        for (var i = 0; i < _colors.Length; i++)
            _colors[i] = board.tiles[i]?.Get<Candy>() is { } candy ? (int)candy.color : NoCandy;
    }

    public int At(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height ? _colors[x + y * Width] : NoCandy;

    public void Exchange(int first, int second) => (_colors[first], _colors[second]) = (_colors[second], _colors[first]);

    /// <summary>Whether the candy in the cell is part of a line of three along a row or a column.</summary>
    public bool HasLineThrough(int x, int y)
    {
        var color = At(x, y);
        if (color == NoCandy)
            return false;
        return 1 + RunFrom(x, y, -1, 0, color) + RunFrom(x, y, 1, 0, color) >= 3 ||
            1 + RunFrom(x, y, 0, -1, color) + RunFrom(x, y, 0, 1, color) >= 3;
    }

    /// <summary>Whether the candy in the cell is part of a line of three along its row.</summary>
    public bool HasRowOfThreeThrough(int x, int y)
    {
        var color = At(x, y);
        return color != NoCandy && 1 + RunFrom(x, y, -1, 0, color) + RunFrom(x, y, 1, 0, color) >= 3;
    }

    private int RunFrom(int x, int y, int dx, int dy, int color)
    {
        var count = 0;
        for (var (cx, cy) = (x + dx, y + dy); count < 2 && At(cx, cy) == color; cx += dx, cy += dy)
            count++;
        return count;
    }
}

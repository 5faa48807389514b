using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Gravity;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    /// <summary>
    /// An unbreakable block never goes, so nothing would ever fall straight into the cells under it again. Before
    /// the pieces fall, each such empty cell, lowest first, takes the piece diagonally above it (left before
    /// right); the column it came from then closes up in the fall. Only the grid changes here: the fall records
    /// each slide and moves the piece once, to wherever it ends up. Returns how many pieces slid; with
    /// <paramref name="slide"/> false it only counts the cells that could take one.
    /// </summary>
    private int SlideUnderUnbreakables(bool slide)
    {
        var slides = 0;
        for (var y = level.height - 1; y > 0; y--)
        {
            for (var x = 0; x < level.width; x++)
            {
                if (IsHole(x, y) || GetTile(x, y) is not null || !IsUnderUnbreakable(x, y))
                    continue;
                var fromX = CanSlide(x - 1, y - 1) ? x - 1 : CanSlide(x + 1, y - 1) ? x + 1 : -1;
                if (fromX < 0)
                    continue;
                slides++;
                if (!slide)
                    continue;
                var piece = GetTile(fromX, y - 1)!;
                SetTile(null, fromX, y - 1);
                SetTile(piece, x, y);
                _falls.Add(new PieceFall(piece, fromX, y - 1, y) { ToX = x });
            }
        }
        return slides;
    }

    /// <summary>Whether the first thing above the cell, past holes and empty cells, is an unbreakable block.</summary>
    private bool IsUnderUnbreakable(int x, int y)
    {
        for (var row = y - 1; row >= 0; row--)
        {
            if (IsHole(x, row) || GetTile(x, row) is not { } above)
                continue;
            return above.Has<Unbreakable>();
        }
        return false;
    }

    /// <summary>
    /// A piece may slide out of its cell when it is a piece that falls and the cell it leaves will be filled again
    /// (or lies under an unbreakable block itself): a cell sealed by a marshmallow or chocolate would only move the gap.
    /// </summary>
    private bool CanSlide(int x, int y)
    {
        if (x < 0 || x >= level.width || IsHole(x, y) || GetTile(x, y) is not { } piece || piece.Has<SpecialBlock>())
            return false;
        for (var row = y - 1; row >= 0; row--)
        {
            if (GetTile(x, row) is { } above && above.Has<SpecialBlock>())
                return above.Has<Unbreakable>();
        }
        return true;
    }

    /// <summary>A piece that slid and then fell further keeps one record, and one motion, from where it began.</summary>
    private bool FollowSlide(Entity piece, int toY, int slides)
    {
        for (var i = 0; i < slides; i++)
        {
            if (_falls[i].Piece != piece)
                continue;
            _falls[i] = _falls[i] with { ToY = toY };
            return true;
        }
        return false;
    }
}

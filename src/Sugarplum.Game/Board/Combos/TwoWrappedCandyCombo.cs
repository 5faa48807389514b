/*
 * Supplies only the area and the sound; the inherited Resolve places the effect, clears the cells
 * row by row, then applies gravity.
 */
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Combos;

/// <summary>Two wrapped candies blast the 5 × 5 block around the dragged piece's new cell.</summary>
public sealed class TwoWrappedCandyCombo(Tile tileA, Tile tileB) : Combo(tileA, tileB)
{
    protected override string Sound => "CandyWrap";

    protected override void AddArea(GameBoard board, ComboArea area)
    {
        var (x, y, width) = (tileB.x, tileB.y, board.level.width);
        for (var row = y - 2; row <= y + 2; row++)
        {
            for (var column = x - 2; column <= x + 2; column++)
            {
                // The lookup must precede the index: at width 9, column -1 of row 2 would give
                // cell 17, the end of row 1.
                if (board.GetTile(column, row) is { } piece)
                    AddCell(area, piece, column + row * width);
            }
        }
        area.effects.Add(new ComboEffect(board.fxPool.wrappedCandyExplosion, x + y * width));
    }
}

using Brackwell.Game.Common;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Combos;

/// <summary>
/// Two striped candies: two horizontal ones sweep three rows, two vertical ones three columns, and a mixed pair
/// the row and the column through the dragged piece's cell.
/// </summary>
public sealed class TwoStripedCandyCombo(Tile tileA, Tile tileB) : LineCombo(tileA, tileB)
{
    protected override void Sweep(GameBoard board, ComboArea area, int x, int y)
    {
        var first = ((StripedCandy)tileA).direction;
        var second = ((StripedCandy)tileB).direction;
        if (first == StripeDirection.Horizontal && second == StripeDirection.Horizontal)
        {
            for (var row = y - 1; row <= y + 1; row++)
                TakeRow(board, area, row);
        }
        else if (first == StripeDirection.Vertical && second == StripeDirection.Vertical)
        {
            for (var column = x - 1; column <= x + 1; column++)
                TakeColumn(board, area, column);
        }
        else
        {
            TakeRow(board, area, y);
            TakeColumn(board, area, x);
        }
    }
}

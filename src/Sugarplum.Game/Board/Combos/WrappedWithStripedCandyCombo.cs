using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Combos;

/// <summary>A wrapped and a striped candy sweep a band three cells wide across and down the board.</summary>
public sealed class WrappedWithStripedCandyCombo(Tile tileA, Tile tileB) : LineCombo(tileA, tileB)
{
    protected override void Sweep(GameBoard board, ComboArea area, int x, int y)
    {
        for (var row = y - 1; row <= y + 1; row++)
            TakeRow(board, area, row);
        for (var column = x - 1; column <= x + 1; column++)
            TakeColumn(board, area, column);
    }
}

using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Combos;

/// <summary>Every candy of the striped partner's colour becomes a striped candy, its stripes drawn at random.</summary>
public sealed class ColorBombWithStripedCandyCombo(Tile tileA, Tile tileB) : ColorBombWithSpecialCandyCombo(tileA, tileB)
{
    protected override Entity CreateSpecial(GameBoard board, int x, int y, CandyColor color) =>
        board.Chance.Range(0, 2) == 0
            ? board.CreateHorizontalStripedTile(x, y, color)
            : board.CreateVerticalStripedTile(x, y, color);
}

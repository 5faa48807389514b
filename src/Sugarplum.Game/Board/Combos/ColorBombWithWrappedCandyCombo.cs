using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Board.Combos;

/// <summary>Every candy of the wrapped partner's colour becomes a wrapped candy.</summary>
public sealed class ColorBombWithWrappedCandyCombo(Tile tileA, Tile tileB) : ColorBombWithSpecialCandyCombo(tileA, tileB)
{
    protected override Entity CreateSpecial(GameBoard board, int x, int y, CandyColor color) => board.CreateWrappedTile(x, y, color);
}

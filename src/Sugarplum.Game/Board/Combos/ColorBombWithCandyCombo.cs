using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Combos;

/// <summary>A colour bomb with a candy clears every candy of that candy's colour.</summary>
public sealed class ColorBombWithCandyCombo(Tile tileA, Tile tileB) : ColorBombCombo(tileA, tileB)
{
    public override void Resolve(GameBoard board, List<Entity?> tiles, FxPool fxPool)
    {
        var color = Partner.color;
        base.Resolve(board, tiles, fxPool);
        DestroyInReverse(board, tiles, piece => IsCandyOf(piece, color));
        board.PlaySound("ColorBomb");
        board.ApplyGravity();
    }
}

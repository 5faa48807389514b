using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Combos;

/// <summary>Two colour bombs clear every candy and colour bomb on the board; blockers and collectables stay.</summary>
public sealed class TwoColorBombCombo(Tile tileA, Tile tileB) : ColorBombCombo(tileA, tileB)
{
    public override void Resolve(GameBoard board, List<Entity?> tiles, FxPool fxPool)
    {
        DestroyInReverse(board, tiles, static piece => piece.Has<Candy>() || piece.Has<ColorBomb>());
        board.PlaySound("ColorBomb");
        board.ApplyGravity();
    }
}

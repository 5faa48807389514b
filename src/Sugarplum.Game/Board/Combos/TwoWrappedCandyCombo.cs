using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Combos;

/// <summary>Two wrapped candies blast the 5 × 5 block around the dragged piece's new cell.</summary>
public sealed class TwoWrappedCandyCombo(Tile tileA, Tile tileB) : Combo(tileA, tileB)
{
    public override void Resolve(GameBoard board, List<Entity?> tiles, FxPool fxPool)
    {
        var (x, y) = (tileB.x, tileB.y);
        for (var row = y - 2; row <= y + 2; row++)
        {
            for (var column = x - 2; column <= x + 2; column++)
                board.ExplodeTileNonRecursive(board.GetTile(column, row));
        }
        board.SpawnEffect(fxPool.wrappedCandyExplosion, tileB.Entity.Position);
        board.PlaySound("CandyWrap");
        board.ApplyGravity();
    }
}

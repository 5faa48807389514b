using Sugarplum.Engine.Core;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Combos;

/// <summary>What every colour bomb combo with a candy starts with: the bomb goes off where the dragged piece now stands.</summary>
public class ColorBombCombo(Tile tileA, Tile tileB) : Combo(tileA, tileB)
{
    /// <summary>The piece of the pair that is not the colour bomb.</summary>
    protected Candy Partner => (tileA as Candy ?? tileB as Candy)!;

    public override void Resolve(GameBoard board, List<Entity?> tiles, FxPool fxPool)
    {
        var bomb = tileA is ColorBomb ? tileA : tileB;
        board.ExplodeTileNonRecursive(bomb.Entity);
        board.SpawnEffect(fxPool.colorBombExplosion, tileB.Entity.Position);
        board.PlaySound("ColorBomb");
    }
}

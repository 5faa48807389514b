/*
 * Lists itself and its eight neighbours as its blast, and adds a second effect and a sound to the
 * plain candy's.
 */
using Sugarplum.Engine.Core;
using Sugarplum.Game.Framework;

namespace Sugarplum.Game.Board.Tiles;

/// <summary>A candy that blasts the 3 × 3 block around it when it explodes.</summary>
public sealed class WrappedCandy : Candy
{
    public WrappedCandy()
        : base(9)
    {
    }

    public override List<Entity?> Explode()
    {
        explosionReach.Clear();
        for (var dy = -1; dy <= 1; dy++)
        {
            // The centre needs no lookup. At x = 0, dx = -1 asks for column -1; empty results stay
            // in the list, so callers must skip nulls.
            for (var dx = -1; dx <= 1; dx++)
                explosionReach.Add(dx == 0 && dy == 0 ? Entity : board.GetTile(x + dx, y + dy));
        }
        return explosionReach;
    }

    public override void ShowExplosionFx(FxPool pool)
    {
        base.ShowExplosionFx(pool);
        board.SpawnEffect(pool.wrappedCandyExplosion, Entity.Position);
        board.PlaySound("CandyWrap");
    }
}

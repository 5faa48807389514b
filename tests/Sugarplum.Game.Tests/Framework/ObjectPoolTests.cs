/*
 * Checks the object pools on a started game's board: returning an entity twice must not duplicate
 * it, and an empty pool must still deliver.
 */
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Framework;

public class ObjectPoolTests
{
    [Fact]
    public void A_pool_given_the_same_entity_twice_keeps_one_entry_and_hands_it_out_once()
    {
        using var game = HeadlessGame.Start();
        var pool = game.Board.tilePool.redCandyPool;
        var waiting = pool.instances.Count;
        var piece = pool.GetObject();

        pool.ReturnObject(piece);
        pool.ReturnObject(piece);

        Assert.Equal(waiting, pool.instances.Count);
        Assert.Equal(1, pool.instances.Count(entity => entity == piece));
        Assert.False(piece.ActiveSelf);
        // Taken one after the other, both must differ; a duplicate entry could hand the same piece
        // to two owners.
        Assert.NotSame(pool.GetObject(), pool.GetObject());
    }

    [Fact]
    public void A_dry_pool_makes_a_new_instance_under_itself_that_knows_its_pool()
    {
        using var game = HeadlessGame.Start();
        var pool = game.Board.tilePool.colorBombCandyPool;
        var made = pool.CreatedCount;
        // Counts down from the starting size because GetObject shrinks the list. Draining creates
        // nothing, so exactly one creation is expected afterwards.
        for (var left = pool.instances.Count; left > 0; left--)
            pool.GetObject();
        Assert.Empty(pool.instances);

        var extra = pool.GetObject();

        Assert.Equal(made + 1, pool.CreatedCount);
        Assert.Same(pool.Entity, extra.Parent);
        Assert.Same(pool, extra.Get<Sugarplum.Game.Framework.PooledObject>()!.pool);
    }
}

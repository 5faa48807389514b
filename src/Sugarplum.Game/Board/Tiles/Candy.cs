/*
 * Explodes as a single piece, with its colour choosing the effect pool and being what the game
 * state receives.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Framework;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Board.Tiles;

/// <summary>A candy of one colour; striped and wrapped candies are candies too.</summary>
public class Candy : Tile
{
    public CandyColor color;

    public Candy()
    {
    }

    protected Candy(int reachCapacity)
        : base(reachCapacity)
    {
    }

    public override List<Entity?> Explode()
    {
        // An inactive or unanimated candy skips the trigger but still returns itself, in a list
        // that the next call refills.
        if (Entity.ActiveInHierarchy && Entity.Get<Animator>() is { } animator)
            animator.SetTrigger("Kill");
        return Alone();
    }

    public override void ShowExplosionFx(FxPool pool) => board.SpawnEffect(pool.GetCandyExplosionPool(color), Entity.Position);

    public override void UpdateGameState(GameState state) => state.AddCandy(color);
}

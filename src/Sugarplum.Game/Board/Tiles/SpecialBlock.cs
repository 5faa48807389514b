using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Framework;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Board.Tiles;

/// <summary>A blocker that stands in a cell in place of a candy: marshmallow, chocolate or an unbreakable block.</summary>
public abstract class SpecialBlock : Tile
{
    public SpecialBlockType type;

    public override List<Entity?> Explode() => Nothing();

    public override void ShowExplosionFx(FxPool pool) => board.SpawnEffect(pool.GetSpecialBlockExplosion(type), Entity.Position);

    public override void UpdateGameState(GameState state) => state.AddSpecialBlock(type);
}

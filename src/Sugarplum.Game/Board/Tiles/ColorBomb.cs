using Sugarplum.Engine.Core;
using Sugarplum.Game.Framework;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Board.Tiles;

/// <summary>
/// A colourless piece. Caught in another explosion it goes alone; its colour-clearing power shows only when it is
/// swapped into a combo or fired by a booster.
/// </summary>
public sealed class ColorBomb : Tile
{
    public override List<Entity?> Explode() => Alone();

    public override void ShowExplosionFx(FxPool pool)
    {
        board.SpawnEffect(pool.colorBombExplosion, Entity.Position);
        board.PlaySound("ColorBomb");
    }

    public override void UpdateGameState(GameState state) { }
}

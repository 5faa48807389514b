using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Framework;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Board.Tiles;

/// <summary>
/// A piece the player brings down to the bottom row, where it leaves the board and counts. Explosions never count
/// it; only leaving the board does.
/// </summary>
public sealed class Collectable : Tile
{
    public CollectableType type;

    public override List<Entity?> Explode() => Nothing();

    public override void ShowExplosionFx(FxPool pool) { }

    public override void UpdateGameState(GameState state) { }
}

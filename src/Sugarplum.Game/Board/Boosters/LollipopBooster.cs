using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Board.Boosters;

/// <summary>Destroys the piece as a match would: a special candy fires its own pattern, and it counts toward the goals.</summary>
public sealed class LollipopBooster : Booster
{
    public override void Resolve(GameBoard board, Entity tile) => board.ExplodeTile(tile, false);
}

using Brackwell.Game.Common;

namespace Sugarplum.Game.Board.Tiles;

/// <summary>A piece the player brings down to the bottom row, where it leaves the board and counts.</summary>
public sealed class Collectable : Tile
{
    public CollectableType type;
}

namespace Brackwell.Game.Common;

/// <summary>A collectable to be brought down to the bottom row.</summary>
public class CollectableTile : LevelTile
{
    public CollectableType type;
}

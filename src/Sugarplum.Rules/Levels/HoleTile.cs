namespace Brackwell.Game.Common;

/// <summary>No cell at all: no piece and no background square, and falling pieces pass through it.</summary>
public class HoleTile : LevelTile
{
}

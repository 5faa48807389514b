namespace Brackwell.Game.Common;

/// <summary>A candy of the colour its type names; a random candy takes its colour when the level is set up.</summary>
public class CandyTile : LevelTile
{
    public CandyType type;
}

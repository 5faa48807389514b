namespace Brackwell.Game.Common;

/// <summary>A striped candy, a wrapped candy or a colour bomb.</summary>
public class SpecialCandyTile : LevelTile
{
    public SpecialCandyType type;
}

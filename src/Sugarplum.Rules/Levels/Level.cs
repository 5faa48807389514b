namespace Brackwell.Game.Common;

/// <summary>One level file, "Levels/" followed by its number.</summary>
public class Level : LevelDefinition
{
    /// <summary>The level number, equal to the number in the resource path.</summary>
    public int id;
}

using Brackwell.Game.Common;

namespace Quillon.CharSay;

/// <summary>The things a level shows that a first-time card can explain, each named once, in board order.</summary>
public static class LevelNovelties
{
    public const string TimeLimit = "TimeLimit";

    /// <summary>The names of the blockers, elements, collectables and special candies on the board, and a time limit.</summary>
    public static List<string> Of(LevelDefinition level)
    {
        var found = new List<string>();
        foreach (var tile in level.tiles)
        {
            if (tile is null)
                continue;
            if (tile.elementType != ElementType.None)
                AddOnce(found, tile.elementType is ElementType.Syrup1 or ElementType.Syrup2 ? "Syrup" : tile.elementType.ToString());
            switch (tile)
            {
                case SpecialBlockTile block:
                    AddOnce(found, block.type.ToString());
                    break;
                case CollectableTile collectable:
                    AddOnce(found, collectable.type.ToString());
                    break;
                case SpecialCandyTile special:
                    AddOnce(found, SpecialKind(special.type));
                    break;
            }
        }
        if (level.limitType == LimitType.Time)
            AddOnce(found, TimeLimit);
        return found;
    }

    private static string SpecialKind(SpecialCandyType type)
    {
        var name = type.ToString();
        return name.EndsWith("Striped", StringComparison.Ordinal) ? "Striped"
            : name.EndsWith("Wrapped", StringComparison.Ordinal) ? "Wrapped"
            : name;
    }

    private static void AddOnce(List<string> found, string name)
    {
        if (!found.Contains(name))
            found.Add(name);
    }
}

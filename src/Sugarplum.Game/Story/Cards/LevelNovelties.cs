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
            if (ElementName(tile) is { } element)
                AddOnce(found, element);
            if (PieceName(tile) is { } piece)
                AddOnce(found, piece);
        }
        if (level.limitType == LimitType.Time)
            AddOnce(found, TimeLimit);
        return found;
    }

    /// <summary>The first cell, x + y × width, that shows the named thing; -1 for a time limit or a name the board lacks.</summary>
    public static int FirstCellOf(LevelDefinition level, string name)
    {
        for (var cell = 0; cell < level.tiles.Count; cell++)
        {
            if (level.tiles[cell] is { } tile && (ElementName(tile) == name || PieceName(tile) == name))
                return cell;
        }
        return -1;
    }

    private static string? ElementName(LevelTile tile) => tile.elementType switch
    {
        ElementType.None => null,
        ElementType.Syrup1 or ElementType.Syrup2 => "Syrup",
        var element => element.ToString(),
    };

    private static string? PieceName(LevelTile tile) => tile switch
    {
        SpecialBlockTile block => block.type.ToString(),
        CollectableTile collectable => collectable.type.ToString(),
        SpecialCandyTile special => SpecialKind(special.type),
        _ => null,
    };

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

using Brackwell.Game.Common;
using Sugarplum.Game.Data.Json;

namespace Sugarplum.Game.Data.Levels;

/// <summary>What a level must satisfy before its board can be set up and its booster bar filled.</summary>
public static class LevelRules
{
    /// <exception cref="ContentLoadException">The level breaks a rule; the message names the resource and the rule.</exception>
    public static void Validate(Level level, string resourcePath)
    {
        if (level.width < 1)
            throw Broken(resourcePath, "width", $"a board needs at least one column, found {level.width}");
        if (level.height < 1)
            throw Broken(resourcePath, "height", $"a board needs at least one row, found {level.height}");

        var cells = (long)level.width * level.height;
        if (level.tiles.Count < cells)
        {
            throw Broken(resourcePath, "tiles",
                $"a {level.width} × {level.height} board needs {cells} entries, found {level.tiles.Count}");
        }

        // Fewer colours would leave a random candy with nothing to be after it avoids two ready-made lines.
        var colours = level.availableColors.Distinct().Count();
        if (colours < 3)
        {
            throw Broken(resourcePath, "availableColors",
                $"random candies need at least three distinct colours, found {colours}");
        }

        var missing = Enum.GetValues<BoosterType>().Where(booster => !level.availableBoosters.ContainsKey(booster));
        if (missing.Any())
        {
            throw Broken(resourcePath, "availableBoosters",
                "every booster must be named, missing " + string.Join(", ", missing));
        }
    }

    private static ContentLoadException Broken(string resourcePath, string member, string rule) =>
        new(resourcePath, member, rule);
}

using Brackwell.Game.Common;
using Sugarplum.Game.Data.Json;

namespace Sugarplum.Game.Data.Levels;

/// <summary>
/// What a level must satisfy, beyond the limits checked as it is read, before its board can be set up and its
/// booster bar filled.
/// </summary>
public static class LevelRules
{
    /// <exception cref="ContentLoadException">The level breaks a rule; the message names the resource and the rule.</exception>
    public static void Validate(Level level, string resourcePath)
    {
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

using Brackwell.Game.Common;
using Sugarplum.Game.Data.Json;

namespace Sugarplum.Game.Data.Levels;

/// <summary>
/// What a level must satisfy, beyond the limits checked as it is read, before its board can be set up and its
/// booster bar filled.
/// </summary>
public static class LevelRules
{
    private static readonly BoosterType[] Boosters = Enum.GetValues<BoosterType>();

    /// <exception cref="ContentLoadException">The level breaks a rule; the message names the resource and the rule.</exception>
    public static void Validate(Level level, string resourcePath)
    {
        // Fewer colours would leave a random candy with nothing to be after it avoids two ready-made lines.
        var colours = DistinctColours(level.availableColors);
        if (colours < 3)
        {
            throw Broken(resourcePath, "availableColors",
                $"random candies need at least three distinct colours, found {colours}");
        }

        foreach (var booster in Boosters)
        {
            if (!level.availableBoosters.ContainsKey(booster))
            {
                var missing = Boosters.Where(booster => !level.availableBoosters.ContainsKey(booster));
                throw Broken(resourcePath, "availableBoosters", "every booster must be named, missing " + string.Join(", ", missing));
            }
        }
    }

    // A level is checked at every attempt, so the count is kept without a set.
    private static int DistinctColours(List<CandyColor> colours)
    {
        var seen = 0UL;
        foreach (var colour in colours)
            seen |= 1UL << ((int)colour & 63);
        return System.Numerics.BitOperations.PopCount(seen);
    }

    private static ContentLoadException Broken(string resourcePath, string member, string rule) =>
        new(resourcePath, member, rule);
}

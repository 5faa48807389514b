/*
 * Checks LevelRules.Validate on Level objects built in code, with no file read: at least three
 * distinct colours, and an entry for every booster. PlayableLevel builds a level that passes, a
 * named entry of Faults spoils one thing in it, and the theory expects a ContentLoadException that
 * names the resource, the member and the rule. The last test shows that the unspoilt level passes,
 * so the failures come from the faults alone.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Data.Json;
using Sugarplum.Game.Data.Levels;

namespace Sugarplum.Game.Tests.Data;

public class LevelRulesTests
{
    /// <summary>
    /// Validate receives the finished level, so this path serves just to name the resource in the
    /// error.
    /// </summary>
    private const string Resource = "Levels/12";

    /// <summary>
    /// Builds a new level on each call, because the faults change it in place. The six tiles match
    /// 3 × 2 and include an empty cell and a hole, and two boosters are false: being named is what
    /// the rule asks for, not being switched on.
    /// </summary>
    private static Level PlayableLevel() => new()
    {
        id = 12,
        width = 3,
        height = 2,
        tiles = [new CandyTile(), null, new HoleTile(), new LevelTile(), new CandyTile(), new CandyTile()],
        availableColors = [CandyColor.Red, CandyColor.Green, CandyColor.Blue],
        availableBoosters = new()
        {
            [BoosterType.Lollipop] = true,
            [BoosterType.Bomb] = false,
            [BoosterType.Switch] = true,
            [BoosterType.ColorBomb] = false,
        },
    };

    /// <summary>
    /// The theory rows refer to these changes by key, so a new row needs an entry here with the
    /// same text, or the lookup throws before Validate is reached.
    /// </summary>
    private static readonly Dictionary<string, Action<Level>> Faults = new()
    {
        ["two colours"] = level => level.availableColors.RemoveAt(2),
        ["a colour listed twice"] = level => level.availableColors[2] = CandyColor.Red,
        ["no boosters"] = level => level.availableBoosters.Clear(),
        ["no switch"] = level => level.availableBoosters.Remove(BoosterType.Switch),
    };

    /// <summary>
    /// Repeating Red still leaves three entries in the list but two distinct colours, so it fails
    /// with the same count as removing one.
    /// </summary>
    public static TheoryData<string, string, string> BrokenLevels => new()
    {
        { "two colours", "availableColors", "at least three distinct colours, found 2" },
        { "a colour listed twice", "availableColors", "at least three distinct colours, found 2" },
        { "no boosters", "availableBoosters", "every booster must be named, missing Lollipop, Bomb, Switch, ColorBomb" },
        { "no switch", "availableBoosters", "every booster must be named, missing Switch" },
    };

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void A_level_that_breaks_a_rule_fails_naming_the_resource_and_the_rule(string fault, string member, string rule)
    {
        var level = PlayableLevel();
        Faults[fault](level);

        var error = Assert.Throws<ContentLoadException>(() => LevelRules.Validate(level, Resource));

        Assert.Equal((Resource, member), (error.ResourcePath, error.MemberPath));
        Assert.Contains(rule, error.Message, StringComparison.Ordinal);
        Assert.Contains($"\"{Resource}\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_playable_level_passes()
    {
        Assert.Null(Record.Exception(() => LevelRules.Validate(PlayableLevel(), Resource)));
    }
}

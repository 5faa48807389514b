using Brackwell.Game.Common;
using Sugarplum.Game.Data.Json;
using Sugarplum.Game.Data.Levels;

namespace Sugarplum.Game.Tests.Data;

public class LevelRulesTests
{
    private const string Resource = "Levels/12";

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

    private static readonly Dictionary<string, Action<Level>> Faults = new()
    {
        ["no columns"] = level => level.width = 0,
        ["no rows"] = level => level.height = -1,
        ["a cell short"] = level => level.tiles.RemoveAt(5),
        ["two colours"] = level => level.availableColors.RemoveAt(2),
        ["a colour listed twice"] = level => level.availableColors[2] = CandyColor.Red,
        ["no boosters"] = level => level.availableBoosters.Clear(),
        ["no switch"] = level => level.availableBoosters.Remove(BoosterType.Switch),
    };

    public static TheoryData<string, string, string> BrokenLevels => new()
    {
        { "no columns", "width", "at least one column, found 0" },
        { "no rows", "height", "at least one row, found -1" },
        { "a cell short", "tiles", "a 3 × 2 board needs 6 entries, found 5" },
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
    public void Entries_beyond_the_last_cell_are_allowed_and_a_playable_level_passes()
    {
        var level = PlayableLevel();
        level.tiles.Add(new CandyTile());

        LevelRules.Validate(level, Resource);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 4)]
    [InlineData(4, 1)]
    public void A_board_one_cell_wide_or_high_passes(int width, int height)
    {
        var level = PlayableLevel();
        (level.width, level.height) = (width, height);
        level.tiles = [.. Enumerable.Range(0, width * height).Select(_ => (LevelTile?)new CandyTile())];

        Assert.Null(Record.Exception(() => LevelRules.Validate(level, Resource)));
    }
}

/*
 * Checks the level files and the configuration that ship with the game, rather than made-up
 * samples. Theories load one level per number and test it alone, while the "together" tests load
 * the whole set in order and look at what it covers. LevelCount drives both, and the numbering
 * test ties it to the files in the folder. Board cells are read row by row, the cell at x, y being
 * entry x + y * width.
 */
using System.Globalization;
using Brackwell.Game.Common;
using Sugarplum.Game.Data.Levels;

namespace Sugarplum.Game.Tests.Data;

public class ShippedContentTests
{
    /// <summary>
    /// Adding or removing a level file means changing this number too: with a 41st file the
    /// numbering test fails until it says 41.
    /// </summary>
    private const int LevelCount = 40;

    public static TheoryData<int> LevelNumbers => new(Enumerable.Range(1, LevelCount));

    /// <summary>
    /// Opens the content and reads the level again on each call. The path carries no ".json",
    /// though the files in the folder do.
    /// </summary>
    private static Level LoadLevel(int number) =>
        FileUtils.LoadLevel(ShippedContent.Open(), "Levels/" + number);

    /// <summary>
    /// Ascending level number is part of the result: the test for one new thing at a time depends
    /// on that order.
    /// </summary>
    private static List<Level> AllLevels() => [.. Enumerable.Range(1, LevelCount).Select(LoadLevel)];

    [Fact]
    public void Level_files_are_numbered_from_one_without_gaps()
    {
        // Names are parsed before sorting, so 10 follows 9 instead of 1. A name that is no number
        // makes the parse throw, and a gap, a surplus file or a pair such as "1" and "01" breaks
        // the equality below.
        var numbers = Directory.GetFiles(Path.Combine(ShippedContent.Folder, "Levels"), "*.json")
            .Select(file => int.Parse(Path.GetFileNameWithoutExtension(file), CultureInfo.InvariantCulture))
            .Order();

        Assert.Equal(Enumerable.Range(1, LevelCount), numbers);
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Each_level_loads_is_playable_and_carries_its_own_number(int number)
    {
        var level = LoadLevel(number);

        // Nothing is read back from this call, so it can fail the test only by throwing.
        LevelRules.Validate(level, "Levels/" + number);
        // Catches a level copied to a new file name with its old id left inside.
        Assert.Equal(number, level.id);
        Assert.NotEmpty(level.goals);
        Assert.True(level.limit > 0);
        // Strictly rising: two equal thresholds fail as well as two in the wrong order.
        Assert.True(level.score1 < level.score2 && level.score2 < level.score3);
        // A booster may be left out of the map, but one listed as false fails; an empty map
        // passes.
        Assert.All(level.availableBoosters.Values, Assert.True);
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Each_goal_can_be_met_from_what_the_board_holds(int number)
    {
        var level = LoadLevel(number);
        // Entries beyond width * height are not on the board, so they must not help to meet a
        // goal.
        var cells = level.tiles.Take(level.width * level.height).ToList();

        // A null cell compares unequal to any element and is simply not counted.
        int CellsWith(ElementType element) => cells.Count(cell => cell?.elementType == element);

        foreach (var goal in level.goals)
        {
            // The order of cases matters: single syrup has to come before the general element
            // case, which would count only exact matches. Candy and score goals have no case and
            // pass, as they ask for nothing that must lie on the board at the start.
            switch (goal)
            {
                case CollectElementGoal { elementType: ElementType.Syrup1 } syrup:
                    // A double syrup becomes a single syrup when it is first hit.
                    Assert.True(syrup.amount <= CellsWith(ElementType.Syrup1) + CellsWith(ElementType.Syrup2));
                    // With 4 single and 4 double syrups, a goal of 8 passes and one of 9 fails: a
                    // double counts once, for the single it turns into.
                    break;
                case CollectElementGoal element:
                    Assert.True(element.amount <= CellsWith(element.elementType));
                    break;
                case CollectSpecialBlockGoal { specialBlockType: SpecialBlockType.Marshmallow } marshmallows:
                    Assert.True(marshmallows.amount <= cells.Count(cell => cell is SpecialBlockTile { type: SpecialBlockType.Marshmallow }));
                    break;
                // Fails whatever the amount, even when enough such blocks are on the board.
                case CollectSpecialBlockGoal { specialBlockType: SpecialBlockType.Unbreakable }:
                    Assert.Fail("unbreakable blocks are never destroyed");
                    break;
                case CollectCollectableGoal collectables:
                    var onBoard = cells.Count(cell => cell is CollectableTile tile && tile.type == collectables.collectableType);
                    // A goal of 3 with 1 on the board passes only if the level's collectableChance
                    // is above zero.
                    Assert.True(onBoard >= collectables.amount || level.collectableChance > 0);
                    break;
                case DestroyAllChocolateGoal:
                    Assert.Contains(cells, cell => cell is SpecialBlockTile { type: SpecialBlockType.Chocolate });
                    break;
            }
        }
    }

    [Fact]
    public void The_levels_together_show_every_cell_kind()
    {
        var cells = AllLevels().SelectMany(level => level.tiles.Take(level.width * level.height)).ToList();

        // No shipped board leaves a cell null (it would start empty and fill on the first cascade): gaps are holes.
        Assert.Contains(cells, cell => cell is HoleTile);
        Assert.Contains(cells, cell => cell is CandyTile { type: CandyType.RandomCandy });
        Assert.Contains(cells, cell => cell is CandyTile { type: not CandyType.RandomCandy });
        // The three range checks below compare enum values, so they rely on the striped and
        // wrapped candies being declared in unbroken runs: horizontal, then vertical, then
        // wrapped. Reordering the enum would change what they prove.
        var specials = cells.OfType<SpecialCandyTile>().Select(cell => cell.type).ToList();
        Assert.Contains(specials, type => type <= SpecialCandyType.YellowCandyHorizontalStriped);
        Assert.Contains(specials, type => type is >= SpecialCandyType.BlueCandyVerticalStriped and <= SpecialCandyType.YellowCandyVerticalStriped);
        Assert.Contains(specials, type => type is >= SpecialCandyType.BlueCandyWrapped and <= SpecialCandyType.YellowCandyWrapped);
        Assert.Contains(SpecialCandyType.ColorBomb, specials);
        // Enum.GetValues returns values in ascending order, hence the Order() on the other side.
        // Equality demands each declared kind, so a new enum member fails here until some level
        // shows it.
        Assert.Equal(Enum.GetValues<SpecialBlockType>(), cells.OfType<SpecialBlockTile>().Select(cell => cell.type).Distinct().Order());
        Assert.Equal(Enum.GetValues<CollectableType>(), cells.OfType<CollectableTile>().Select(cell => cell.type).Distinct().Order());
        // A null cell counts as None here, and None itself has to turn up as well.
        Assert.Equal(Enum.GetValues<ElementType>(), cells.Select(cell => cell?.elementType ?? ElementType.None).Distinct().Order());
    }

    [Fact]
    public void The_levels_together_use_every_goal_kind_and_both_limits()
    {
        var levels = AllLevels();

        // The expected types stand in alphabetical order because the found ones are sorted by
        // name; a new goal kind goes in at its sorted place.
        Assert.Equal(
            [
                typeof(CollectCandyGoal), typeof(CollectCollectableGoal), typeof(CollectElementGoal),
                typeof(CollectSpecialBlockGoal), typeof(DestroyAllChocolateGoal), typeof(ReachScoreGoal),
            ],
            levels.SelectMany(level => level.goals).Select(goal => goal.GetType()).Distinct().OrderBy(type => type.Name));
        Assert.Equal(Enum.GetValues<LimitType>(), levels.Select(level => level.limitType).Distinct().Order());
    }

    [Fact]
    public void Every_goal_kind_sets_the_task_of_several_levels()
    {
        // Distinct works within one level: a level with two candy goals adds 1 to that kind, not
        // 2.
        var levelsPerKind = AllLevels()
            .SelectMany(level => level.goals.Select(goal => goal.GetType()).Distinct())
            .GroupBy(kind => kind.Name)
            .ToDictionary(group => group.Key, group => group.Count());

        // A kind that no level uses has no entry at all, so the minimum of three below would pass
        // over it; this count catches that.
        Assert.Equal(6, levelsPerKind.Count);
        Assert.All(levelsPerKind, pair => Assert.True(pair.Value >= 3, $"{pair.Key} is the task of {pair.Value} levels only"));
    }

    /// <summary>Lines come first; each later level brings in at most one thing the levels before it did not show.</summary>
    [Fact]
    public void The_levels_bring_in_one_new_thing_at_a_time_until_every_thing_has_been_shown()
    {
        var seen = new List<string>();
        foreach (var level in AllLevels())
        {
            // If only "specials" has been seen, a level showing specials and combos brings in one
            // new thing and passes; with ice on top it brings in two and fails.
            var fresh = Features(level).Except(seen).ToList();
            Assert.True(fresh.Count <= 1, $"level {level.id} brings in {string.Join(" and ", fresh)} at once");
            seen.AddRange(fresh);
        }

        // Compares order as well as content: the list is the sequence of first appearances across
        // the levels.
        Assert.Equal(
            ["specials", "combos", "ice", "honey", "syrup", "marshmallow", "chocolate", "unbreakable", "collectables", "time"],
            seen);
    }

    [Theory]
    [MemberData(nameof(LevelNumbers))]
    public void Each_board_is_three_to_twelve_cells_a_side_with_one_entry_per_cell_and_no_cell_left_out(int number)
    {
        var level = LoadLevel(number);

        Assert.InRange(level.width, 3, 12);
        Assert.InRange(level.height, 3, 12);
        // An exact match, since a short list would leave cells without an entry and a long one
        // would hold entries off the board.
        Assert.Equal(level.width * level.height, level.tiles.Count);
        // A cell written as null starts empty and fills on the first cascade; a gap in a board is a hole tile.
        Assert.DoesNotContain(null, level.tiles);
    }

    /// <summary>
    /// Yields each name at most once per level, and nothing for a plain board on moves. The names
    /// must match the expected list of the test above. Neighbouring specials yield "specials" too,
    /// so a level can bring in combos only after an earlier one has shown specials.
    /// </summary>
    private static IEnumerable<string> Features(Level level)
    {
        var cells = level.tiles.Take(level.width * level.height).ToList();
        if (cells.Any(cell => cell is SpecialCandyTile))
            yield return "specials";
        if (HasNeighbouringSpecials(level))
            yield return "combos";
        if (cells.Any(cell => cell?.elementType == ElementType.Ice))
            yield return "ice";
        if (cells.Any(cell => cell?.elementType == ElementType.Honey))
            yield return "honey";
        // Single and double syrup count as one thing, so the double may arrive later without being
        // new.
        if (cells.Any(cell => cell?.elementType is ElementType.Syrup1 or ElementType.Syrup2))
            yield return "syrup";
        foreach (var (block, name) in new[] { (SpecialBlockType.Marshmallow, "marshmallow"), (SpecialBlockType.Chocolate, "chocolate"), (SpecialBlockType.Unbreakable, "unbreakable") })
        {
            if (cells.Any(cell => cell is SpecialBlockTile tile && tile.type == block))
                yield return name;
        }
        if (cells.Any(cell => cell is CollectableTile))
            yield return "collectables";
        if (level.limitType == LimitType.Time)
            yield return "time";
    }

    /// <summary>
    /// Looks only right and down from each cell: a touching pair is then found from its left or
    /// upper member, and diagonal neighbours do not count.
    /// </summary>
    private static bool HasNeighbouringSpecials(Level level)
    {
        // The x check keeps a look to the right from running into the next row: on a board 8 wide,
        // x = 8, y = 0 would read entry 8, which is the cell at 0, 1. The y check stops reads past
        // the last row.
        bool IsSpecial(int x, int y) => x < level.width && y < level.height && level.tiles[x + y * level.width] is SpecialCandyTile;
        for (var y = 0; y < level.height; y++)
        {
            for (var x = 0; x < level.width; x++)
            {
                if (IsSpecial(x, y) && (IsSpecial(x + 1, y) || IsSpecial(x, y + 1)))
                    return true;
            }
        }
        return false;
    }

    [Fact]
    public void The_first_level_is_a_gentle_score_level_on_moves()
    {
        var level = LoadLevel(1);

        Assert.Equal(LimitType.Moves, level.limitType);
        // Single fails on no goal or several, and otherwise hands over the one goal for the type
        // check.
        Assert.IsType<ReachScoreGoal>(Assert.Single(level.goals));
        Assert.InRange(level.width, 8, 9);
        Assert.InRange(level.height, 8, 9);
    }

    [Fact]
    public void The_shipped_configuration_loads_with_a_full_prize_table()
    {
        var config = FileUtils.LoadConfiguration(ShippedContent.Open());

        Assert.Equal((5, 1800), (config.maxLives, config.timeToNextLife));
        Assert.Equal(7, config.dailyBonus.Count);
        Assert.Equal(8, config.spinWheelItems.Count);
        // Not sorted, unlike the level checks: the configuration must list one item per icon in
        // the enum's own order.
        Assert.Equal(Enum.GetValues<PinataIcon>(), config.pinataItems.Select(item => item.pinataIcon));
        Assert.All(config.pinataItems, item => Assert.True(item.storageCapacity > 0));
        Assert.InRange(config.defaultZoomLevel, 1.15f, 1.25f);
        Assert.Contains(config.scoreOverrides, row => row is TileScore);
        Assert.Contains(config.scoreOverrides, row => row is ElementScore);
    }
}

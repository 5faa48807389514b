/*
 * Checks how a game_configuration text is laid over the values a new GameConfiguration starts
 * with, and how the result then answers lookups. The Load helper passes the text through a
 * MemoryContentSource to LoadJsonFile, and the merge tests compare the outcome with the defaults:
 * lists merge by position, maps by key. The lookup tests cover tile scores, element scores, zoom
 * and canvas match, where the first matching row wins and a plain default answers when none
 * matches. Two of them build the configuration in code, as no reading is involved.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Tests.Data;

public class GameConfigurationTests
{
    private static GameConfiguration Load(string json)
    {
        var content = new MemoryContentSource();
        content.Set("game_configuration", json);
        return FileUtils.LoadJsonFile<GameConfiguration>(content, "game_configuration");
    }

    /// <summary>
    /// Rows are matched with the defaults by index: the three rows replace entries 0 to 2, and
    /// entries 3 to 6 stay as they were, from Coins3 with 40 to Coins6 with 300. A file therefore
    /// cannot shorten the list by giving fewer rows.
    /// </summary>
    [Fact]
    public void A_daily_bonus_of_three_rows_is_laid_over_the_seven_defaults()
    {
        var config = Load("""
            { "dailyBonus": [
                { "type": "Lives", "amount": 1 },
                { "type": "Bomb", "amount": 2 },
                { "type": "ColorBomb", "amount": 3 } ] }
            """);

        // The rows are turned into tuples because tuples compare by value, whatever equality the
        // row type itself has.
        Assert.Equal(
            [
                (DailyBonusType.Lives, 1), (DailyBonusType.Bomb, 2), (DailyBonusType.ColorBomb, 3),
                (DailyBonusType.Coins3, 40), (DailyBonusType.Coins4, 50), (DailyBonusType.Coins5, 100),
                (DailyBonusType.Coins6, 300),
            ],
            config.dailyBonus.Select(row => (row.type, row.amount)));
    }

    /// <summary>
    /// Merging goes down to the members of a row. Row 0 gives just a type and keeps the amount 10,
    /// row 1 gives just an amount and keeps the type Coins2, the empty objects up to row 7 change
    /// nothing, and row 8 lies past the defaults and is added to the end.
    /// </summary>
    [Fact]
    public void A_row_that_leaves_a_member_out_keeps_that_entrys_default_and_extra_rows_are_appended()
    {
        var config = Load("""
            { "spinWheelItems": [ { "type": "Lives" }, { "amount": 25 }, {}, {}, {}, {}, {}, {}, { "type": "Bomb", "amount": 2 } ] }
            """);

        Assert.Equal((DailyBonusType.Lives, 10), (config.spinWheelItems[0].type, config.spinWheelItems[0].amount));
        Assert.Equal((DailyBonusType.Coins2, 25), (config.spinWheelItems[1].type, config.spinWheelItems[1].amount));
        Assert.Equal((DailyBonusType.Coins6, 500), (config.spinWheelItems[7].type, config.spinWheelItems[7].amount));
        Assert.Equal((DailyBonusType.Bomb, 2), (config.spinWheelItems[8].type, config.spinWheelItems[8].amount));
    }

    /// <summary>
    /// Merging writes into existing rows and maps, so these must belong to one configuration. Were
    /// the default lists shared between instances, the 999 and the 1 loaded here would show up in
    /// the fresh one below.
    /// </summary>
    [Fact]
    public void Loading_a_file_never_changes_the_defaults_of_the_next_configuration()
    {
        Load("""{ "dailyBonus": [ { "amount": 999 } ], "ingameBoosterCost": { "Bomb": 1 } }""");

        var fresh = new GameConfiguration();
        Assert.Equal(10, fresh.dailyBonus[0].amount);
        Assert.Equal(100, fresh.ingameBoosterCost[BoosterType.Bomb]);
    }

    /// <summary>
    /// The same change in three spellings: an object, a list of Key/Value pairs, and a pair with
    /// its members swapped and the key given as the number 1, which is Bomb.
    /// </summary>
    [Theory]
    [InlineData("""{ "ingameBoosterCost": { "Bomb": 250 } }""")]
    [InlineData("""{ "ingameBoosterCost": [ { "Key": "Bomb", "Value": 250 } ] }""")]
    [InlineData("""{ "ingameBoosterCost": [ { "Value": 250, "Key": 1 } ] }""")]
    public void A_map_sets_the_keys_it_names_and_keeps_the_other_defaults(string json)
    {
        var config = Load(json);

        // The whole map is compared, so a load that dropped the three boosters the text leaves out
        // would fail as surely as one that missed the new price.
        Assert.Equal(
            new Dictionary<BoosterType, int>
            {
                [BoosterType.Lollipop] = 100,
                [BoosterType.Bomb] = 250,
                [BoosterType.Switch] = 100,
                [BoosterType.ColorBomb] = 100,
            },
            config.ingameBoosterCost);
        // The text does not mention this map, so its amounts must still be the default of 1.
        Assert.All(config.ingameBoosterAmount.Values, amount => Assert.Equal(1, amount));
    }

    /// <summary>
    /// Both repeated kinds carry 999 in their later row, so a lookup that let the last row win
    /// would show that number. The Honey row has its $type at the end, which shows that the tag
    /// need not come first in its object.
    /// </summary>
    [Fact]
    public void The_first_matching_score_row_wins_and_kinds_without_a_row_score_the_default()
    {
        var config = Load("""
            { "defaultTileScore": 7, "scoreOverrides": [
                { "$type": "Brackwell.Game.Common.ElementScore", "type": "Ice", "score": 80 },
                { "$type": "Brackwell.Game.Common.TileScore", "type": "SpecialCandy", "score": 120 },
                { "$type": "Brackwell.Game.Common.TileScore", "type": "SpecialCandy", "score": 999 },
                { "$type": "Brackwell.Game.Common.ElementScore", "type": "Ice", "score": 999 },
                { "type": "Honey", "score": 5, "$type": "Brackwell.Game.Common.ElementScore" } ] }
            """);

        Assert.Equal(120, config.GetTileScore(TileScoreType.SpecialCandy));
        Assert.Equal(7, config.GetTileScore(TileScoreType.NormalCandy));
        Assert.Equal(80, config.GetElementScore(ElementType.Ice));
        Assert.Equal(5, config.GetElementScore(ElementType.Honey));
        Assert.Equal(7, config.GetElementScore(ElementType.Syrup2));
    }

    [Fact]
    public void A_tile_row_and_an_element_row_of_the_same_number_do_not_stand_in_for_each_other()
    {
        // TileScoreType.SpecialCandy and ElementType.Honey are both 1.
        var config = new GameConfiguration
        {
            defaultTileScore = 3,
            scoreOverrides = [new ElementScore { type = ElementType.Honey, score = 50 }],
        };

        // A lookup that compared the bare numbers without looking at the kind of row would answer
        // 50 here.
        Assert.Equal(3, config.GetTileScore(TileScoreType.SpecialCandy));
    }

    /// <summary>
    /// The second size has two rows and must take 1.6 from the first, not 9 from the second. 1024 ×
    /// 768 is a listed size turned on its side, and 1081 × 2340 is one pixel too wide; neither
    /// matches, so both get the defaults 1.2 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1.15f, 0.0f)]
    [InlineData(768, 1024, 1.6f, 1.0f)]
    [InlineData(1024, 768, 1.2f, 0.5f)]
    [InlineData(1081, 2340, 1.2f, 0.5f)]
    public void Zoom_and_canvas_match_come_from_the_first_exact_size_else_the_defaults(
        int width, int height, float zoom, float match)
    {
        var config = new GameConfiguration
        {
            defaultZoomLevel = 1.2f,
            defaultCanvasScalingMatch = 0.5f,
            resolutionOverrides =
            [
                new ResolutionOverride { width = 1080, height = 2340, zoomLevel = 1.15f, canvasScalingMatch = 0.0f },
                new ResolutionOverride { width = 768, height = 1024, zoomLevel = 1.6f, canvasScalingMatch = 1.0f },
                new ResolutionOverride { width = 768, height = 1024, zoomLevel = 9f, canvasScalingMatch = 9f },
            ],
        };

        // The floats are compared without a tolerance, so the lookup has to hand back the stored
        // value with no arithmetic on it.
        Assert.Equal(zoom, config.GetZoomLevel(width, height));
        Assert.Equal(match, config.GetCanvasScalingMatch(width, height));
    }
}

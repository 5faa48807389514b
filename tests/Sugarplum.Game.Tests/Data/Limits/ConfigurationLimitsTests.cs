/*
 * Checks that LoadConfiguration refuses numbers outside their range and names the member, the
 * range and the value found. The theory takes the shipped configuration, replaces one top-level
 * member with a bad value and loads the result from a MemoryContentSource through the Load helper.
 * Starting from the shipped text keeps the rest of the file as the game uses it, so the error has
 * to come from the replaced member. A last test covers the one case here where a number outside
 * its usual range is accepted.
 */
using System.Text.Json.Nodes;
using Brackwell.Game.Common;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Data.Json;

namespace Sugarplum.Game.Tests.Data.Limits;

public class ConfigurationLimitsTests
{
    /// <summary>
    /// Goes through LoadConfiguration, the entry point that takes no path, so the text must be
    /// stored under exactly this name to be found.
    /// </summary>
    private static GameConfiguration Load(string text)
    {
        var content = new MemoryContentSource();
        content.Set("game_configuration", text);
        return FileUtils.LoadConfiguration(content);
    }

    // A change to the shipped configuration, the member the message names, and the reason it gives.
    public static TheoryData<string, string, string, string> OutOfRange => new()
    {
        { "maxLives", "-10", "maxLives", "the most lives must be from 0 to 99, found -10" },
        { "maxLives", "100", "maxLives", "the most lives must be from 0 to 99, found 100" },
        { "timeToNextLife", "0", "timeToNextLife", "the seconds to the next life must be from 1 to 604800, found 0" },
        { "livesRefillCost", "-250", "livesRefillCost", "the price of a refill of lives must be from 0 to 1000000, found -250" },
        { "initialCoins", "2147483647", "initialCoins", "the coins to start with must be from 0 to 1000000, found 2147483647" },
        { "numExtraMoves", "-5", "numExtraMoves", "the moves a continuation adds must be from 0 to 3600, found -5" },
        { "extraTimeCost", "-1", "extraTimeCost", "the price of extra seconds must be from 0 to 1000000, found -1" },
        { "defaultTileScore", "-60", "defaultTileScore", "a piece's score must be from 0 to 1000000, found -60" },
        {
            "scoreOverrides",
            """[ { "$type": "Brackwell.Game.Common.TileScore", "type": "NormalCandy", "score": 1 }, { "$type": "Brackwell.Game.Common.ElementScore", "type": "Ice", "score": -80 } ]""",
            "scoreOverrides[1].score",
            "a piece's score must be from 0 to 1000000, found -80"
        },
        { "ingameBoosterAmount", """{ "Bomb": -3 }""", "ingameBoosterAmount.Bomb", "a booster count must be from 0 to 1000000, found -3" },
        { "ingameBoosterCost", """{ "Switch": 1000001 }""", "ingameBoosterCost.Switch", "a booster's price must be from 0 to 1000000, found 1000001" },
        { "defaultZoomLevel", "-1.5", "defaultZoomLevel", "the board's zoom must be from 0 to 10, found -1.5" },
        { "defaultCanvasScalingMatch", "1.5", "defaultCanvasScalingMatch", "the canvas match must be from 0 to 1, found 1.5" },
        {
            "resolutionOverrides",
            """[ { "width": 0, "height": 960, "zoomLevel": 1, "canvasScalingMatch": 0 } ]""",
            "resolutionOverrides[0].width",
            "a screen width in pixels must be from 1 to 16384, found 0"
        },
        {
            "resolutionOverrides",
            """[ { "width": 540, "height": 960, "zoomLevel": 11, "canvasScalingMatch": 0 } ]""",
            "resolutionOverrides[0].zoomLevel",
            "the board's zoom must be from 0 to 10, found 11"
        },
        { "rewardedAdCoins", "-50", "rewardedAdCoins", "the coins of a rewarded ad must be from 0 to 1000000, found -50" },
        { "pinataItems", """[ { "storageCapacity": -100 } ]""", "pinataItems[0].storageCapacity", "a pinata's capacity must be from 0 to 1000000, found -100" },
        { "dailyBonus", """[ {}, { "amount": -20 } ]""", "dailyBonus[1].amount", "a prize must be from 0 to 1000000, found -20" },
        { "spinWheelCostIncrement", "-50", "spinWheelCostIncrement", "the rise in the price of a spin must be from 0 to 1000000, found -50" },
        { "spinWheelItems", """[ { "amount": 2000000 } ]""", "spinWheelItems[0].amount", "a prize must be from 0 to 1000000, found 2000000" },
    };

    /// <summary>
    /// The value column is JSON text, so one row can replace a number and another a whole list or
    /// map. Several rows sit just past an end, such as 100 lives against a most of 99 and a price
    /// of 1000001 against 1000000. Where a list has a valid entry first, as in scoreOverrides, the
    /// expected path ends in [1], which proves that the check goes past the first entry and reports
    /// the right index.
    /// </summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_number_out_of_its_range_fails_the_load_naming_the_member_and_the_range(
        string member, string value, string failingMember, string reason)
    {
        // The shipped text is read and parsed afresh for each row, so a change made for one row
        // cannot reach the next.
        var config = JsonNode.Parse(ShippedContent.Open().ReadText("game_configuration")!)!.AsObject();
        // Assigning through the indexer replaces the member if it is present and adds it if not,
        // so a row also works for a member the shipped file leaves out.
        config[member] = JsonNode.Parse(value);

        var error = Assert.Throws<ContentLoadException>(() => Load(config.ToJsonString()));

        // Unlike a search for a fragment, this compares the full reason, so a change to the
        // wording or to a limit has to be made in the table as well.
        Assert.Equal(("game_configuration", failingMember, reason), (error.ResourcePath, error.MemberPath, error.Reason));
    }

    /// <summary>
    /// A timeToNextLife of 0 fails in the table above, where the range starts at 1. With maxLives
    /// at 0 there is no life to wait for, so the same 0 must load, and both numbers must come back
    /// unchanged.
    /// </summary>
    [Fact]
    public void A_configuration_that_gives_no_lives_needs_no_time_for_them()
    {
        var config = Load("""{ "maxLives": 0, "timeToNextLife": 0 }""");

        Assert.Equal((0, 0), (config.maxLives, config.timeToNextLife));
    }
}

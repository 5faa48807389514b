/*
 * Walks through the numbers of a loaded configuration and compares each with a range from
 * ContentLimits. A single LimitCheck carries the resource path, so a failure names the file as
 * well as the member. The first number out of range throws and ends the walk, so one run reports
 * one problem. Nothing is corrected or clamped: the configuration is only read, and a normal
 * return means that these checks passed.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Data.Json;

namespace Sugarplum.Game.Data.Limits;

/// <summary>What the configuration may ask for: no negative lives, times, prices or prizes, and nothing that overflows.</summary>
public static class ConfigurationLimits
{
    /// <exception cref="ContentLoadException">A number is out of its range; the message names the file, the member and the range.</exception>
    public static void Check(GameConfiguration config, string resourcePath)
    {
        var check = new LimitCheck(resourcePath);
        // One range, 0 to 1,000,000, serves coins, prices, scores, prizes and counts.
        // CoinsSystem.BuyCoins adds to the balance with plain int arithmetic, so raising this
        // bound brings that sum nearer to overflow.
        var amount = ContentLimits.Amount;
        // Must stay ahead of the next test: a negative maxLives throws here, so only zero skips
        // the check of timeToNextLife. With zero lives that time may be anything, even 0.
        check.Within(config.maxLives, ContentLimits.MaxLives, "maxLives", "the most lives");
        if (config.maxLives > 0)
            check.Within(config.timeToNextLife, ContentLimits.LifeSeconds, "timeToNextLife", "the seconds to the next life");
        check.Within(config.livesRefillCost, amount, "livesRefillCost", "the price of a refill of lives");
        check.Within(config.initialCoins, amount, "initialCoins", "the coins to start with");
        check.Within(config.numExtraMoves, ContentLimits.Continuation, "numExtraMoves", "the moves a continuation adds");
        check.Within(config.extraMovesCost, amount, "extraMovesCost", "the price of extra moves");
        check.Within(config.numExtraTime, ContentLimits.Continuation, "numExtraTime", "the seconds a continuation adds");
        check.Within(config.extraTimeCost, amount, "extraTimeCost", "the price of extra seconds");
        check.Within(config.defaultTileScore, amount, "defaultTileScore", "a piece's score");
        // The index goes into the member's path, so a bad third entry is reported as
        // "scoreOverrides[2].score". An empty list passes.
        for (var i = 0; i < config.scoreOverrides.Count; i++)
            check.Within(config.scoreOverrides[i].score, amount, LimitCheck.Index("scoreOverrides", i) + ".score", "a piece's score");
        // Pairs are named by their key instead of a position, since the key is what identifies the
        // entry.
        foreach (var (booster, count) in config.ingameBoosterAmount)
            check.Within(count, amount, "ingameBoosterAmount." + booster, "a booster count");
        foreach (var (booster, cost) in config.ingameBoosterCost)
            check.Within(cost, amount, "ingameBoosterCost." + booster, "a booster's price");
        check.Within(config.defaultZoomLevel, ContentLimits.Zoom, "defaultZoomLevel", "the board's zoom");
        check.Within(config.defaultCanvasScalingMatch, ContentLimits.CanvasMatch, "defaultCanvasScalingMatch", "the canvas match");
        for (var i = 0; i < config.resolutionOverrides.Count; i++)
        {
            // Built once per entry and shared by the four checks below, giving paths such as
            // "resolutionOverrides[1].width".
            var member = LimitCheck.Index("resolutionOverrides", i);
            var resolution = config.resolutionOverrides[i];
            check.Within(resolution.width, ContentLimits.ScreenPixels, member + ".width", "a screen width in pixels");
            check.Within(resolution.height, ContentLimits.ScreenPixels, member + ".height", "a screen height in pixels");
            check.Within(resolution.zoomLevel, ContentLimits.Zoom, member + ".zoomLevel", "the board's zoom");
            check.Within(resolution.canvasScalingMatch, ContentLimits.CanvasMatch, member + ".canvasScalingMatch", "the canvas match");
        }
        check.Within(config.rewardedAdCoins, amount, "rewardedAdCoins", "the coins of a rewarded ad");
        for (var i = 0; i < config.pinataItems.Count; i++)
            check.Within(config.pinataItems[i].storageCapacity, amount, LimitCheck.Index("pinataItems", i) + ".storageCapacity", "a pinata's capacity");
        // Only the amounts are checked, not how many days there are; DailyBonusPopup.SetInfo stops
        // at the shorter of this list and its tiles.
        for (var i = 0; i < config.dailyBonus.Count; i++)
            check.Within(config.dailyBonus[i].amount, amount, LimitCheck.Index("dailyBonus", i) + ".amount", "a prize");
        check.Within(config.spinWheelCost, amount, "spinWheelCost", "the price of a spin");
        check.Within(config.spinWheelCostIncrement, amount, "spinWheelCostIncrement", "the rise in the price of a spin");
        for (var i = 0; i < config.spinWheelItems.Count; i++)
            check.Within(config.spinWheelItems[i].amount, amount, LimitCheck.Index("spinWheelItems", i) + ".amount", "a prize");
    }
}

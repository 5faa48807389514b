/*
 * Names the reward pictures and ties each path to a sprite of fixed pixel size. Register puts the
 * sprites into the runtime's resources, and PrizeSprites and PinataSprites later fetch them as
 * lists whose positions serve as indexes, so Register has to run before either.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Screens.Game.Boosters;

namespace Sugarplum.Game.Economy;

/// <summary>The pictures of the daily bonus, the spin wheel and the pinata bank, by resource path.</summary>
public static class RewardSprites
{
    public const string DayActive = "Daily/DayActive";
    public const string DayInactive = "Daily/DayInactive";
    public const string Wheel = "Wheel/Wheel";
    public const string WheelPointer = "Wheel/Pointer";
    public const string WheelHub = "Wheel/Hub";
    public const int DayWidth = 220;
    public const int DayHeight = 290;
    public const int WheelSize = 760;
    public const int PrizeSize = 180;
    public const int PinataSize = 360;

    /// <summary>The coin piles, smallest first, for the six coin prizes.</summary>
    public static string CoinPile(int index) => "Prizes/Coins" + (index + 1);

    /// <summary>
    /// Unlike the coin piles, the number is used as it is: level 0 gives "Pinata/Level0".
    /// </summary>
    public static string Pinata(int level) => "Pinata/Level" + level;

    /// <summary>The picture of each prize kind, indexed by <see cref="DailyBonusType"/>.</summary>
    public static IEnumerable<string> PrizeIcons()
    {
        // Order matters here: coin piles take 0 to 5, the heart 6, and the boosters follow from 7
        // in ascending enum value.
        for (var i = 0; i < 6; i++)
            yield return CoinPile(i);
        yield return EconomySprites.Heart;
        foreach (var booster in Enum.GetValues<BoosterType>())
            yield return BoosterSprites.Icon(booster);
    }

    public static List<Sprite> PrizeSprites(GameRuntime runtime) => [.. PrizeIcons().Select(runtime.Resources.GetSprite)];

    /// <summary>
    /// Counts levels from 0, while Register uses the enum's own values, so PinataIcon must run from
    /// 0 without gaps for the paths to match.
    /// </summary>
    public static List<Sprite> PinataSprites(GameRuntime runtime) =>
        [.. Enumerable.Range(0, Enum.GetValues<PinataIcon>().Length).Select(level => runtime.Resources.GetSprite(Pinata(level)))];

    /// <summary>
    /// Leaves out the heart and booster pictures that PrizeIcons also names.
    /// </summary>
    public static void Register(GameRuntime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterSprite(new Sprite(DayActive, DayWidth, DayHeight));
        resources.RegisterSprite(new Sprite(DayInactive, DayWidth, DayHeight));
        resources.RegisterSprite(new Sprite(Wheel, WheelSize, WheelSize));
        resources.RegisterSprite(new Sprite(WheelPointer, 140, 170));
        resources.RegisterSprite(new Sprite(WheelHub, 200, 200));
        for (var i = 0; i < 6; i++)
            resources.RegisterSprite(new Sprite(CoinPile(i), PrizeSize, PrizeSize));
        foreach (var level in Enum.GetValues<PinataIcon>())
            resources.RegisterSprite(new Sprite(Pinata((int)level), PinataSize, PinataSize));
    }
}

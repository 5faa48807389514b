using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Game.Economy.Daily;

/// <summary>What a daily-bonus day or a wheel segment gives: coins, a free refill of lives, or boosters.</summary>
public static class PrizeGrant
{
    /// <summary>The first booster kind among the prizes; the booster's number is the prize's less this.</summary>
    public const int FirstBooster = (int)DailyBonusType.Lollipop;

    public static bool IsBooster(DailyBonusType type) => (int)type >= FirstBooster;

    /// <summary>Coins, or a free refill of lives; booster prizes go through the popup's own <c>IncreaseBoosters</c>.</summary>
    public static void GrantCoinsOrLives(GameRuntime runtime, DailyBonusType type, int amount)
    {
        var root = PuzzleMatchManager.Instance(runtime);
        if (type == DailyBonusType.Lives)
            root.livesSystem.RefillLives();
        else
            root.coinsSystem.BuyCoins(amount);
    }

    /// <summary>Adds <paramref name="amount"/> boosters of the booster numbered <paramref name="booster"/>.</summary>
    public static void IncreaseBoosters(GameRuntime runtime, int booster, int amount)
    {
        var key = PreferenceKeys.NumBoosters((BoosterType)booster);
        runtime.Preferences.AddTo(key, amount);
    }
}

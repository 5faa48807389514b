using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Game.Economy;

/// <summary>
/// The coin balance. It is never cached: every change reads and writes "num_coins", is reported to the analytics
/// service once the online services are up, and then to every listener, in the order they subscribed.
/// </summary>
public sealed class CoinsSystem : Component
{
    public readonly List<Action<int>> onCoinsUpdated = [];

    /// <summary>Adds coins from any source: prizes, rewards, the pinata.</summary>
    public void BuyCoins(int amount)
    {
        var balance = Runtime.Preferences.AddTo(PreferenceKeys.NumCoins, amount);
        if (ReadyAnalytics() is { } analytics)
            analytics.LogEarnVirtualCurrency(balance);
        Report(balance);
    }

    /// <summary>Takes coins, never below zero; callers compare the balance with the price first.</summary>
    public void SpendCoins(int amount)
    {
        var balance = Math.Max(Runtime.Preferences.GetInt(PreferenceKeys.NumCoins) - amount, 0);
        Runtime.Preferences.SetInt(PreferenceKeys.NumCoins, balance);
        if (ReadyAnalytics() is { } analytics)
            analytics.LogSpendVirtualCurrency(balance);
        Report(balance);
    }

    /// <summary>Adds a balance listener; it hears of the next change, not of the present balance.</summary>
    public void Subscribe(Action<int> callback) => onCoinsUpdated.Add(callback);

    public void Unsubscribe(Action<int> callback) => onCoinsUpdated.Remove(callback);

    private ICoinAnalytics? ReadyAnalytics() =>
        Runtime.Instances.Find<ICoinAnalytics>() is { ServicesInited: true } analytics ? analytics : null;

    private void Report(int balance)
    {
        // By index, so a listener that subscribes another one while it is told does not break the round.
        for (var i = 0; i < onCoinsUpdated.Count; i++)
            onCoinsUpdated[i](balance);
    }
}

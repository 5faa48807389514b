/*
 * Checks how the coin balance changes, is stored and is reported. Earning and spending both work
 * on the number in the preference store, then tell subscribers and, once its services have
 * started, the registered analytics. Tests act through a fresh EconomyGame whose balance starts at
 * 500, and compare the store with what a listener and a recording analytics object took in.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Economy;

namespace Sugarplum.Game.Tests.Economy;

public class CoinsSystemTests
{
    /// <summary>A balance of null has no "num_coins" key at all.</summary>
    [Theory]
    [InlineData(100, true, 50, 150, "earn 150")]
    [InlineData(null, true, 50, 50, "earn 50")]
    [InlineData(100, false, -30, 70, "spend 70")]
    [InlineData(100, false, -100, 0, "spend 0")]
    [InlineData(100, false, -250, 0, "spend 0")]
    [InlineData(null, false, -10, 0, "spend 0")]
    [InlineData(int.MaxValue - 10, true, 50, int.MaxValue, "earn 2147483647")] // a full purse stays full
    public void Coins_change_by_the_amount_never_below_zero_and_every_change_is_reported(
        int? balance, bool buy, int change, int expected, string expectedEvent)
    {
        using var game = new EconomyGame();
        if (balance is { } coins)
            game.Store.SetInt(PreferenceKeys.NumCoins, coins);
        else
            game.Store.DeleteKey(PreferenceKeys.NumCoins);
        var analytics = new RecordingAnalytics { ServicesInited = true };
        game.Game.Runtime.Instances.Register<ICoinAnalytics>(analytics);
        var heard = new List<(int Reported, int Stored)>();
        // Reads the store from inside the callback: equal numbers in the pair prove the new
        // balance was saved before listeners were told.
        game.Coins.Subscribe(reported => heard.Add((reported, game.Store.GetInt(PreferenceKeys.NumCoins))));

        if (buy)
            game.Coins.BuyCoins(change);
        else
            game.Coins.SpendCoins(-change);

        // Spending 250 of 100 stops at 0. Adding 50 to int.MaxValue - 10 would wrap to a negative
        // number in plain int arithmetic; the balance must stop at 2147483647 instead.
        Assert.Equal(expected, game.Store.GetInt(PreferenceKeys.NumCoins));
        // One entry only, so a change reported twice fails too. Listeners get the new balance, not
        // the amount.
        Assert.Equal([(expected, expected)], heard);
        Assert.Equal([expectedEvent], analytics.Events);
    }

    [Fact]
    public void Before_the_services_start_nothing_is_logged_but_listeners_still_hear()
    {
        using var game = new EconomyGame();
        var analytics = new RecordingAnalytics { ServicesInited = false };
        game.Game.Runtime.Instances.Register<ICoinAnalytics>(analytics);
        var heard = new List<int>();
        game.Coins.Subscribe(heard.Add);

        game.Coins.BuyCoins(20);
        game.Coins.SpendCoins(5);

        Assert.Empty(analytics.Events);
        // From 500, earning 20 gives 520 and spending 5 gives 515.
        Assert.Equal([520, 515], heard);
    }

    [Fact]
    public void Listeners_hear_in_the_order_they_subscribed_and_not_on_subscribing_or_after_leaving()
    {
        using var game = new EconomyGame();
        var heard = new List<string>();
        void First(int coins) => heard.Add("first " + coins);
        void Second(int coins) => heard.Add("second " + coins);

        game.Coins.Subscribe(First);
        game.Coins.Subscribe(Second);
        Assert.Empty(heard);
        game.Coins.BuyCoins(1);
        // This delegate equals the subscribed one because both have the same method and target, so
        // the local function can be named again without keeping the first delegate.
        game.Coins.Unsubscribe(First);
        game.Coins.SpendCoins(1);

        Assert.Equal(["first 501", "second 501", "second 500"], heard);
    }

    [Fact]
    public void The_balance_is_read_from_the_store_at_every_change()
    {
        using var game = new EconomyGame();
        game.Coins.BuyCoins(10);
        // Overwrites the 510 just reached behind the system's back. Spending 15 must then give 25;
        // a remembered balance would give 495.
        game.Store.SetInt(PreferenceKeys.NumCoins, 40);

        game.Coins.SpendCoins(15);

        Assert.Equal(25, game.Store.GetInt(PreferenceKeys.NumCoins));
    }

    /// <summary>
    /// Records calls whatever ServicesInited says, so an empty list proves that the coin system
    /// itself held back.
    /// </summary>
    private sealed class RecordingAnalytics : ICoinAnalytics
    {
        public bool ServicesInited { get; init; }

        public List<string> Events { get; } = [];

        public void LogEarnVirtualCurrency(long balance) => Events.Add("earn " + balance);

        public void LogSpendVirtualCurrency(long balance) => Events.Add("spend " + balance);
    }
}

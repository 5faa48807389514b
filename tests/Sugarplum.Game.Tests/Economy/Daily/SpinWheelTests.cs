/*
 * Plays the daily wheel through the map button and the popups, and checks the price, the stored
 * day and spin count, the chosen segment, the payout and the timer text on the map. Each test
 * builds a MetaGame, often with DateLastSpin and NumSpins preset so that the free spin is already
 * used. Open brings up the wheel; SpinAndPay runs one whole round and returns its cost. Pressing
 * spin takes the price and fixes selectedItem at once, while the prize is paid later, so balances
 * read right after the press reflect the price but not the prize.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Economy.Daily;
using Sugarplum.Game.Economy.Popups;
using Sugarplum.Game.Tests.Screens;

namespace Sugarplum.Game.Tests.Economy.Daily;

/// <summary>The wheel opened from the map, with the shipped prices: 100 coins for a paid spin, 50 more for each next one.</summary>
public sealed class SpinWheelTests
{
    [Fact]
    public void The_first_spin_of_a_day_is_free_then_each_spin_costs_fifty_more_until_the_next_day()
    {
        // 1000 coins cover the paid spins before the day turns, 100 + 150 + 200 = 450, whatever
        // the prizes add.
        using var game = new MetaGame("LevelScene", store => store.SetInt(PreferenceKeys.NumCoins, 1000));

        var prices = new List<int>();
        for (var spin = 0; spin < 4; spin++)
            prices.Add(SpinAndPay(game));
        // A day on, both the free spin and the price start over: 0, then 100 and not 250.
        game.Wait(TimeSpan.FromDays(1));
        prices.Add(SpinAndPay(game));
        prices.Add(SpinAndPay(game));

        Assert.Equal([0, 100, 150, 200, 0, 100], prices);
    }

    [Fact]
    public void A_paid_spin_at_a_minute_to_midnight_stamps_that_day_so_the_spin_at_midnight_is_free()
    {
        var late = new DateTimeOffset(2026, 12, 24, 23, 59, 0, TimeSpan.Zero);
        using var game = new MetaGame("LevelScene", store =>
        {
            store.SetString(PreferenceKeys.DateLastSpin, "12/24/2026 00:00:00");
            store.SetInt(PreferenceKeys.NumSpins, 1);
        }, late);

        Assert.Equal(100, SpinAndPay(game));
        Assert.Equal("12/24/2026 00:00:00", game.Store.GetString(PreferenceKeys.DateLastSpin));

        // The clock is now past midnight, so the stamp of the 24th is yesterday's. Had the paid
        // spin been stamped with the 25th, this one would not be free.
        game.Wait(TimeSpan.FromMinutes(1));
        Assert.Equal(0, SpinAndPay(game));
    }

    [Fact]
    public void The_wheel_stops_on_one_of_the_first_seven_segments_and_grants_and_shows_its_prize()
    {
        using var game = new MetaGame("LevelScene");
        var wheel = Open(game);

        wheel.OnSpinButtonPressed();
        var item = wheel.spinWheelItems[wheel.selectedItem];
        var coins = game.Store.GetInt(PreferenceKeys.NumCoins);
        game.Game.Frames(2);
        wheel.OnSpinButtonPressed();
        Assert.Equal(1, game.Store.GetInt(PreferenceKeys.NumSpins));

        Assert.InRange(wheel.selectedItem, 0, SpinWheelPopup.ChosenSegments - 1);
        Assert.True(wheel.wheelAnimator.HasFired(SpinWheelPopup.SegmentTriggers[wheel.selectedItem]));
        game.Game.Seconds(SpinWheelPopupTemplate.SpinSeconds + 0.5f);

        var prize = game.TopPopup<SpinWheelPrizePopup>();
        Assert.NotNull(prize);
        Assert.Equal(item.amount.ToString(), prize.text.Text);
        // Types below FirstBooster other than Lives pay in coins, and the balance noted after the
        // press is the base. Booster and lives prizes are not checked here.
        if ((int)item.type < PrizeGrant.FirstBooster && item.type != DailyBonusType.Lives)
            Assert.Equal(coins + item.amount, game.Store.GetInt(PreferenceKeys.NumCoins));
    }

    [Fact]
    public void Coins_of_exactly_the_price_pay_for_a_spin()
    {
        using var game = new MetaGame("LevelScene", store =>
        {
            store.SetInt(PreferenceKeys.NumCoins, 100);
            store.SetString(PreferenceKeys.DateLastSpin, "12/01/2026 00:00:00");
            store.SetInt(PreferenceKeys.NumSpins, 1);
        });

        Assert.Equal(100, SpinAndPay(game));
    }

    [Fact]
    public void A_spin_the_player_cannot_pay_closes_the_wheel_unspun_and_says_how_many_coins_are_missing()
    {
        using var game = new MetaGame("LevelScene", store =>
        {
            store.SetInt(PreferenceKeys.NumCoins, 60);
            store.SetString(PreferenceKeys.DateLastSpin, "12/01/2026 00:00:00");
            store.SetInt(PreferenceKeys.NumSpins, 1);
        });
        var wheel = Open(game);

        wheel.OnSpinButtonPressed();
        game.Game.Frames(3);

        // The refusal comes before anything is taken or counted: coins stay at 60 and the spin
        // count stays at 1.
        Assert.False(wheel.isSpinning);
        Assert.True(wheel.IsClosing);
        Assert.Equal(60, game.Store.GetInt(PreferenceKeys.NumCoins));
        Assert.Equal(1, game.Store.GetInt(PreferenceKeys.NumSpins));
        var coins = game.TopPopup<BuyCoinsPopup>();
        Assert.NotNull(coins);
        Assert.Equal("40", coins.missingCoinsText.Text);
    }

    [Fact]
    public void Esc_while_the_wheel_turns_leaves_it_turning_so_the_paid_spin_still_pays_and_shows_its_prize()
    {
        using var game = new MetaGame("LevelScene", store =>
        {
            store.SetInt(PreferenceKeys.NumCoins, 1000);
            store.SetString(PreferenceKeys.DateLastSpin, "12/01/2026 00:00:00");
            store.SetInt(PreferenceKeys.NumSpins, 1);
        });
        var wheel = Open(game);
        wheel.OnSpinButtonPressed();
        Assert.Equal(900, game.Store.GetInt(PreferenceKeys.NumCoins));
        var item = wheel.spinWheelItems[wheel.selectedItem];
        // Taken after the price has brought 1000 down to 900, so the only difference left to find
        // at the end is the prize.
        var paid = Holdings.Of(game);

        game.Game.Keys(Key.Escape);
        Assert.Same(wheel, game.TopPopup<SpinWheelPopup>());
        game.Game.Seconds(SpinWheelPopupTemplate.SpinSeconds + 0.5f);

        Assert.Equal(item.amount.ToString(), game.TopPopup<SpinWheelPrizePopup>()?.text.Text);
        Assert.Equal(paid.After(item, game.Root.gameConfig.maxLives), Holdings.Of(game));
    }

    [Fact]
    public void Every_segment_but_the_jackpot_comes_up_and_pays_its_own_prize()
    {
        using var game = new MetaGame("LevelScene");
        var reached = new HashSet<int>();

        // A free spin a day, for forty days.
        for (var day = 0; day < 40; day++)
        {
            var wheel = Open(game);
            wheel.OnSpinButtonPressed();
            var segment = wheel.selectedItem;
            // A snapshot between the press and the stop: the prize has not been paid yet, so After
            // gives the exact holdings to expect.
            var before = Holdings.Of(game);
            game.Game.Seconds(SpinWheelPopupTemplate.SpinSeconds + 0.5f);

            Assert.True(wheel.wheelAnimator.HasFired(SpinWheelPopup.SegmentTriggers[segment]));
            // Looked up in the configuration rather than in the wheel, so a wheel that pairs a
            // segment with the wrong item fails.
            var prize = game.Root.gameConfig.spinWheelItems[segment];
            Assert.Equal(before.After(prize, game.Root.gameConfig.maxLives), Holdings.Of(game));
            reached.Add(segment);
            game.TopPopup<SpinWheelPrizePopup>()!.OnButtonPressed();
            game.Game.Seconds(1);
            game.Wait(TimeSpan.FromDays(1));
        }

        // Equality with the full range proves two things: each index from 0 to ChosenSegments - 1
        // came up, and none beyond it did.
        Assert.Equal(Enumerable.Range(0, SpinWheelPopup.ChosenSegments), reached.Order());
    }

    [Fact]
    public void Esc_before_a_spin_closes_the_wheel_with_nothing_paid()
    {
        using var game = new MetaGame("LevelScene", store => store.SetInt(PreferenceKeys.NumCoins, 1000));
        var wheel = Open(game);

        game.Game.Keys(Key.Escape);
        game.Game.Seconds(1);

        Assert.True(wheel.Entity.IsDestroyed);
        Assert.Equal((1000, 0), (game.Store.GetInt(PreferenceKeys.NumCoins), game.Store.GetInt(PreferenceKeys.NumSpins)));
    }

    [Fact]
    public void Every_segment_shows_its_configured_prize()
    {
        using var game = new MetaGame("LevelScene");
        var wheel = Open(game);

        // Listed in the order of spinWheelItems: the widget at index i must show item i, so
        // reordering either one breaks the comparison.
        SpinWheelWidget[] segments = [wheel.blueDarkItem, wheel.greenItem, wheel.yellowItem, wheel.orangeItem,
            wheel.pinkItem, wheel.redItem, wheel.purpleItem, wheel.blueLightItem];
        var items = game.Root.gameConfig.spinWheelItems;
        Assert.Equal(items.Take(8).Select(item => item.amount.ToString()), segments.Select(segment => segment.amountText.Text));
        // A sprite is picked with the item's type as the index, and the first segment's table
        // serves as the reference for all eight.
        Assert.Equal(items.Take(8).Select(item => segments[0].itemSprites[(int)item.type]), segments.Select(segment => segment.itemImage.Sprite));
    }

    /// <summary>
    /// The time is that of 1 December 2026. No stamp and yesterday's stamp both mean a free spin
    /// but give different texts, while today's gives the time to midnight in whole seconds: at
    /// 23:59:29.5 there are 30.5 seconds left and the map reads 00:00:29.
    /// </summary>
    [Theory]
    [InlineData(null, "10:00:00", "Free Spin Available")]
    [InlineData("12/01/2026 00:00:00", "09:59:59.5", "13:59:59")]
    [InlineData("12/01/2026 00:00:00", "23:59:29.5", "00:00:29")]
    [InlineData("11/30/2026 00:00:00", "10:00:00", "Free Spin")]
    [InlineData("12/01/2027 00:00:00", "09:59:59.5", "13:59:59")] // spun with the clock a year ahead: today's is spent
    public void The_map_shows_the_free_spin_or_the_time_to_it(string? lastSpin, string time, string shown)
    {
        var now = new DateTimeOffset(new DateTime(2026, 12, 1) + TimeSpan.Parse(time), TimeSpan.Zero);
        using var game = new MetaGame("LevelScene", store =>
        {
            if (lastSpin is not null)
                store.SetString(PreferenceKeys.DateLastSpin, lastSpin);
        }, now);

        Assert.Equal(shown, game.Map.SpinWheelTimerText.Text);
    }

    [Fact]
    public void A_spin_stamped_on_a_day_not_yet_come_leaves_the_next_calendar_day_free()
    {
        // The second game knows only this store and a clock one day later. A stamp still ahead of
        // that clock would count its day as spent too, so the first game has to leave something
        // nearer in the store.
        var store = new InMemoryPreferences();
        store.SetString(PreferenceKeys.DateLastSpin, "06/01/2027 00:00:00");
        var now = new DateTimeOffset(2026, 12, 1, 9, 59, 59, 500, TimeSpan.Zero);
        using (var today = new MetaGame("LevelScene", now: now, store: store))
            Assert.Equal("13:59:59", today.Map.SpinWheelTimerText.Text);

        using var tomorrow = new MetaGame("LevelScene", now: now.AddDays(1), store: store);

        Assert.Equal(FreeSpinTimer.Free, tomorrow.Map.SpinWheelTimerText.Text);
    }

    [Fact]
    public void Closing_the_game_while_the_wheel_turns_still_pays_its_prize_once()
    {
        using var game = new MetaGame("LevelScene");
        var wheel = Open(game);
        // Noted before the press, which works because the first spin on a new store is free and
        // takes no coins.
        var coins = game.Store.GetInt(PreferenceKeys.NumCoins);
        var boosters = Enumerable.Range(0, 4).Sum(booster => game.Store.GetInt("num_boosters_" + booster));
        var lives = game.Store.GetInt(PreferenceKeys.NumLives);

        wheel.OnSpinButtonPressed();
        game.Game.Frames(2);
        Assert.True(wheel.isSpinning);
        // The first quit must settle the turning spin on the spot, without waiting for the wheel;
        // the second must find nothing left to pay.
        game.Game.Runtime.ApplicationQuit();
        game.Game.Runtime.ApplicationQuit();

        var prize = game.Root.gameConfig.spinWheelItems[wheel.selectedItem];
        // A pair of coins gained and boosters gained, the latter summed over four kinds so that a
        // prize of any of them shows up.
        var gained = (game.Store.GetInt(PreferenceKeys.NumCoins) - coins,
            Enumerable.Range(0, 4).Sum(booster => game.Store.GetInt("num_boosters_" + booster)) - boosters);
        var expected = PrizeGrant.IsBooster(prize.type) ? (0, prize.amount)
            : prize.type == DailyBonusType.Lives ? (0, 0)
            : (prize.amount, 0);
        Assert.Equal(expected, gained);
        Assert.False(wheel.isSpinning);
    }

    private static SpinWheelPopup Open(MetaGame game)
    {
        game.Map.OnSpinWheelButtonPressed();
        // Three frames let the popup open; the throw makes a wheel that did not come up fail here
        // and not in a later assertion.
        game.Game.Frames(3);
        return game.TopPopup<SpinWheelPopup>() ?? throw new InvalidOperationException("The wheel did not open.");
    }

    /// <summary>Opens the wheel, spins once, lets the prize show and closes it; gives what the spin cost.</summary>
    private static int SpinAndPay(MetaGame game)
    {
        var wheel = Open(game);
        var before = game.Store.GetInt(PreferenceKeys.NumCoins);
        // The cost label is read only for a paid spin, since a free one hides it.
        var shownPrice = wheel.isFreeSpin ? 0 : int.Parse(wheel.costText.Text);
        Assert.Equal((!wheel.isFreeSpin, !wheel.isFreeSpin), (wheel.coinImage.Entity.ActiveSelf, wheel.costText.Entity.ActiveSelf));
        wheel.OnSpinButtonPressed();
        // Measured before the wheel stops, because a coin prize paid later would lower the figure.
        var paid = before - game.Store.GetInt(PreferenceKeys.NumCoins);
        Assert.Equal(shownPrice, paid);
        game.Game.Seconds(SpinWheelPopupTemplate.SpinSeconds + 0.5f);
        game.TopPopup<SpinWheelPrizePopup>()!.OnButtonPressed();
        game.Game.Seconds(1);
        return paid;
    }

    /// <summary>What a player holds that a prize can add to: coins, lives and each booster.</summary>
    private sealed record Holdings(int Coins, int Lives, int Lollipops, int Bombs, int Switches, int ColorBombs)
    {
        /// <summary>
        /// Reads a snapshot from the store. Records compare by value, so one Assert.Equal covers
        /// all six balances.
        /// </summary>
        public static Holdings Of(MetaGame game)
        {
            var store = game.Store;
            int Boosters(BoosterType booster) => store.GetInt(PreferenceKeys.NumBoosters(booster));
            return new Holdings(store.GetInt(PreferenceKeys.NumCoins), store.GetInt(PreferenceKeys.NumLives),
                Boosters(BoosterType.Lollipop), Boosters(BoosterType.Bomb), Boosters(BoosterType.Switch), Boosters(BoosterType.ColorBomb));
        }

        /// <summary>These holdings once the prize is paid: coins of any picture add up, lives fill to the most a player can have.</summary>
        public Holdings After(SpinWheelItem prize, int maxLives) => prize.type switch
        {
            DailyBonusType.Lives => this with { Lives = maxLives },
            DailyBonusType.Lollipop => this with { Lollipops = Lollipops + prize.amount },
            DailyBonusType.Bomb => this with { Bombs = Bombs + prize.amount },
            DailyBonusType.Switch => this with { Switches = Switches + prize.amount },
            DailyBonusType.ColorBomb => this with { ColorBombs = ColorBombs + prize.amount },
            _ => this with { Coins = Coins + prize.amount },
        };
    }
}

using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Economy.Daily;
using Sugarplum.Game.Tests.Screens;

namespace Sugarplum.Game.Tests.Economy.Daily;

/// <summary>The daily bonus as the home screen gives it, half a second after it opens.</summary>
public sealed class DailyBonusTests
{
    private static readonly DateTimeOffset FiveAfterMidnight = new(2026, 12, 10, 0, 5, 0, TimeSpan.Zero);

    // lastDaysAgo: days from the stamp's midnight to today's, or null for no stamp.
    [Theory]
    [InlineData(null, 0, 0, 1)] // the very first start: day 1 of the track
    [InlineData(1, 1, 1, 2)] // the day after, however late the last one was given
    [InlineData(1, 6, 6, 0)] // the seventh day in a row, and the track wraps round
    [InlineData(2, 4, 0, 1)] // a whole day skipped: the track starts over
    [InlineData(9, 3, 0, 1)]
    [InlineData(1, 7, 6, 0)] // a day past the track's end is its last day
    public void A_bonus_is_due_once_a_calendar_day(int? lastDaysAgo, int storedDay, int grantedDay, int nextDay) =>
        AssertGranted(Home(lastDaysAgo, storedDay, FiveAfterMidnight), grantedDay, nextDay);

    /// <summary>
    /// A whole day after the stamp the next day's bonus is due, a second before it is not; two whole days after it
    /// the track starts over, a second before it goes on. Asked at the very moment, with no frame in between.
    /// </summary>
    [Theory]
    [InlineData("1.00:00:00", 2)]
    [InlineData("23:59:59", null)]
    [InlineData("2.00:00:00", 0)]
    [InlineData("1.23:59:59", 2)]
    public void A_day_after_the_stamp_to_the_second_the_next_bonus_is_due(string sinceStamp, int? dueDay)
    {
        using var game = new MetaGame("LevelScene", store => store.SetInt(PreferenceKeys.DailyBonusDay, 2));
        // On a whole second, since the stamp keeps no less.
        var now = game.Now;
        game.Wait(TimeSpan.FromTicks(TimeSpan.TicksPerSecond - now.Ticks % TimeSpan.TicksPerSecond));
        game.Store.SetString(PreferenceKeys.DateLastPlayed, InvariantDateText.Write(game.Now - TimeSpan.Parse(sinceStamp)));

        Assert.Equal(dueDay, DailyBonusCheck.Due(game.Game.Runtime, PreferenceKeys.DateLastPlayed, PreferenceKeys.DailyBonusDay));
    }

    private static void AssertGranted(MetaGame home, int grantedDay, int nextDay)
    {
        using var game = home;

        var popup = game.TopPopup<DailyBonusPopup>();

        Assert.NotNull(popup);
        var config = game.Root.gameConfig.dailyBonus[grantedDay];
        Assert.Equal((config.type, config.amount), (popup.currentType, popup.currentAmount));
        // Shown is not given: the day counts once the gift is collected.
        Assert.NotEqual("12/10/2026 00:00:00", game.Store.GetString(PreferenceKeys.DateLastPlayed));
        popup.OnButtonPressed();
        Assert.Equal(nextDay, game.Store.GetInt(PreferenceKeys.DailyBonusDay));
        Assert.Equal("12/10/2026 00:00:00", game.Store.GetString(PreferenceKeys.DateLastPlayed));
    }

    [Fact]
    public void A_bonus_shown_and_not_collected_before_the_game_closes_is_shown_again_at_the_next_start()
    {
        var store = new InMemoryPreferences();
        void Yesterday(IPreferences preferences)
        {
            preferences.SetString(PreferenceKeys.DateLastPlayed, InvariantDateText.Write(FiveAfterMidnight.Date.AddDays(-1)));
            preferences.SetInt(PreferenceKeys.DailyBonusDay, 2);
        }
        using (var first = new MetaGame("HomeScene", Yesterday, FiveAfterMidnight, store: store))
        {
            first.Game.Seconds(0.7f);
            Assert.Equal(2, ShownDay(first));
            first.Game.Runtime.ApplicationQuit();
        }
        using var next = new MetaGame("HomeScene", now: FiveAfterMidnight.AddHours(3), store: store);
        next.Game.Seconds(0.7f);

        Assert.Equal(2, ShownDay(next));
    }

    // A stamp written while the clock was set ahead, read once the clock is right again.
    [Theory]
    [InlineData(1)]
    [InlineData(365)]
    public void A_stamp_from_a_day_not_yet_come_counts_as_today_and_the_bonus_comes_back_tomorrow(int daysAhead)
    {
        var store = new InMemoryPreferences();
        store.SetString(PreferenceKeys.DateLastPlayed, InvariantDateText.Write(FiveAfterMidnight.Date.AddDays(daysAhead)));
        store.SetInt(PreferenceKeys.DailyBonusDay, 2);
        using (var today = new MetaGame("HomeScene", now: FiveAfterMidnight, store: store))
        {
            today.Game.Seconds(0.7f);
            Assert.Null(today.TopPopup<DailyBonusPopup>());
        }

        using var tomorrow = new MetaGame("HomeScene", now: FiveAfterMidnight.AddDays(1), store: store);
        tomorrow.Game.Seconds(0.7f);

        Assert.Equal(2, ShownDay(tomorrow));
    }

    [Fact]
    public void A_bonus_given_today_is_not_given_again_until_midnight()
    {
        using var game = Home(0, 3, new DateTimeOffset(2026, 12, 10, 23, 59, 0, TimeSpan.Zero));

        Assert.Null(game.TopPopup<DailyBonusPopup>());
        Assert.Equal(3, game.Store.GetInt(PreferenceKeys.DailyBonusDay));

        // Two minutes past 23:59 is 00:01 on the next day. The scene is already open, so the check
        // is called by hand, and the wait after it covers the half second before the popup shows.
        game.Wait(TimeSpan.FromMinutes(2));
        game.Home.CheckDailyBonus();
        game.Game.Seconds(0.7f);
        Assert.Equal(3, ShownDay(game));
    }

    [Fact]
    public void The_days_up_to_today_are_lit_those_before_it_ticked_and_today_s_tick_waits_for_Collect()
    {
        using var game = Home(1, 2, FiveAfterMidnight);

        var popup = game.TopPopup<DailyBonusPopup>()!;

        Assert.Equal(7, popup.items.Count);
        for (var day = 0; day < popup.items.Count; day++)
        {
            var widget = popup.items[day];
            Assert.Equal(day <= 2, widget.bgImage.Sprite == widget.activeBgSprite);
            Assert.Equal(day < 2, widget.tickImage!.Entity.ActiveSelf);
            Assert.Equal("x" + game.Root.gameConfig.dailyBonus[day].amount, widget.amountText.Text);
        }
        popup.OnButtonPressed();
        Assert.True(popup.items[2].tickImage!.Entity.ActiveSelf);
    }

    [Theory]
    [InlineData(0, PreferenceKeys.NumCoins, 20)] // 20 coins
    [InlineData(2, "num_boosters_0", 1)] // a lollipop
    [InlineData(4, "num_boosters_2", 1)] // a switch
    public void Collecting_grants_the_days_prize_and_closes(int day, string key, int gain)
    {
        using var game = Home(day == 0 ? null : 1, day, FiveAfterMidnight);
        var before = game.Store.GetInt(key);

        game.TopPopup<DailyBonusPopup>()!.OnButtonPressed();
        game.Game.Frames(40);

        Assert.Equal(before + gain, game.Store.GetInt(key));
        Assert.Equal(1, game.Game.Sounds.Count("CoinsPopButton"));
        Assert.Null(game.TopPopup<DailyBonusPopup>());
    }

    [Fact]
    public void A_lives_prize_fills_the_lives_and_leaves_the_coins()
    {
        using var game = Home(null, 0, FiveAfterMidnight, store => store.SetInt(PreferenceKeys.NumLives, 1));
        var popup = game.TopPopup<DailyBonusPopup>()!;
        // The prize is replaced on the open popup, so the test does not depend on which day gives
        // lives. The amount of 3 plays no part in the result: the lives are expected at the
        // maximum.
        popup.currentType = DailyBonusType.Lives;
        popup.currentAmount = 3;
        var coins = game.Store.GetInt(PreferenceKeys.NumCoins);

        popup.OnButtonPressed();

        Assert.Equal(game.Root.gameConfig.maxLives, game.Store.GetInt(PreferenceKeys.NumLives));
        Assert.Equal(coins, game.Store.GetInt(PreferenceKeys.NumCoins));
    }

    private static int ShownDay(MetaGame game)
    {
        var popup = game.TopPopup<DailyBonusPopup>() ?? throw new InvalidOperationException("No daily bonus is showing.");
        // The lit days run from 0 up to the shown one, so their number is one more than its index:
        // four lit widgets mean day 3.
        return popup.items.Count(widget => widget.bgImage.Sprite == widget.activeBgSprite) - 1;
    }

    /// <summary>
    /// The stored day is written only together with a stamp, so it has no effect when lastDaysAgo
    /// is null. The extra setup runs last and can overwrite either value.
    /// </summary>
    private static MetaGame Home(int? lastDaysAgo, int storedDay, DateTimeOffset now, Action<IPreferences>? more = null)
    {
        var game = new MetaGame("HomeScene", store =>
        {
            if (lastDaysAgo is { } days)
            {
                store.SetString(PreferenceKeys.DateLastPlayed, InvariantDateText.Write(now.Date.AddDays(-days)));
                store.SetInt(PreferenceKeys.DailyBonusDay, storedDay);
            }
            more?.Invoke(store);
        }, now);
        // Longer than the half second after which the bonus appears, so a missing popup means that
        // none was due.
        game.Game.Seconds(0.7f);
        return game;
    }
}

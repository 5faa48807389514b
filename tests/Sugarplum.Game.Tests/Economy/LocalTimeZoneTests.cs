/*
 * Runs the daily bonus, the free spin and the lives in zones away from UTC, to show which of them
 * follow the player's calendar and which follow a moment in time. The bonus and the spin store the
 * player's local date at midnight and become available when that date changes. The life's due time
 * is stored as a moment, so the zone must not shift it when it is read back.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Economy.Daily;
using Sugarplum.Game.Tests.Screens;

namespace Sugarplum.Game.Tests.Economy;

/// <summary>
/// Days begin at the player's own midnight, and stamps are written in the player's own time: five hours behind
/// UTC, 03:00 UTC on the tenth is still 22:00 on the ninth, and the tenth begins at 05:00 UTC.
/// </summary>
public sealed class LocalTimeZoneTests
{
    private static readonly TimeZoneInfo FiveBehind = TimeZoneInfo.CreateCustomTimeZone("Frost Time", TimeSpan.FromHours(-5), "Frost Time", "Frost Time");

    private static readonly DateTimeOffset LateOnTheNinth = new(2026, 12, 10, 3, 0, 0, TimeSpan.Zero);

    [Fact]
    public void The_daily_bonus_stamps_the_players_day_and_the_next_is_due_at_the_players_midnight()
    {
        using var game = new MetaGame("HomeScene", now: LateOnTheNinth, zone: FiveBehind);
        game.Game.Seconds(0.7f);
        game.TopPopup<DailyBonusPopup>()!.OnButtonPressed();
        Assert.Equal("12/09/2026 00:00:00", game.Store.GetString(PreferenceKeys.DateLastPlayed));

        // Stops within the last second before 05:00 UTC, when it is still the ninth for the
        // player. One more second crosses midnight, so the two checks hold the change of day
        // between them.
        game.Wait(TimeSpan.FromHours(2) - TimeSpan.FromSeconds(1));
        Assert.Null(DailyBonusCheck.Due(game.Game.Runtime, PreferenceKeys.DateLastPlayed, PreferenceKeys.DailyBonusDay));
        game.Wait(TimeSpan.FromSeconds(1));

        Assert.Equal(1, DailyBonusCheck.Due(game.Game.Runtime, PreferenceKeys.DateLastPlayed, PreferenceKeys.DailyBonusDay));
        // Collecting stamps the start of the new local day, not the hour of collecting.
        DailyBonusCheck.Collected(game.Game.Runtime, PreferenceKeys.DateLastPlayed, PreferenceKeys.DailyBonusDay, 1);
        Assert.Equal("12/10/2026 00:00:00", game.Store.GetString(PreferenceKeys.DateLastPlayed));
    }

    [Fact]
    public void A_spin_stamps_the_players_day_and_the_map_then_counts_down_to_the_players_midnight()
    {
        using var game = new MetaGame("LevelScene", now: LateOnTheNinth, zone: FiveBehind);
        Assert.Equal(FreeSpinTimer.Available, game.Map.SpinWheelTimerText.Text);

        game.Map.OnSpinWheelButtonPressed();
        game.Game.Frames(3);
        game.TopPopup<SpinWheelPopup>()!.OnSpinButtonPressed();
        game.Game.Seconds(SpinWheelPopupTemplate.SpinSeconds + 0.5f);
        game.TopPopup<SpinWheelPrizePopup>()!.OnButtonPressed();
        game.Game.Seconds(1);

        Assert.Equal("12/09/2026 00:00:00", game.Store.GetString(PreferenceKeys.DateLastSpin));
        // Two hours lay between the start and midnight, and the frames run above used about seven
        // seconds of them. Changing those waits or SpinSeconds changes this text.
        Assert.Equal("01:59:53", game.Map.SpinWheelTimerText.Text);
        game.Wait(TimeSpan.FromHours(2));
        game.Game.Frames(1);
        Assert.Equal(FreeSpinTimer.Free, game.Map.SpinWheelTimerText.Text);
    }

    [Fact]
    public void A_life_lost_is_stored_as_due_at_its_moment_and_read_back_in_the_players_zone()
    {
        var halfPastFiveAhead = TimeZoneInfo.CreateCustomTimeZone("Tinsel", new TimeSpan(5, 30, 0), "Tinsel", "Tinsel");
        using var game = new EconomyGame(zone: halfPastFiveAhead, now: new DateTimeOffset(2026, 12, 1, 9, 55, 0, TimeSpan.Zero));
        game.StoredLives = EconomyGame.MaxLives;

        game.Lives.RemoveLife();
        // Ten o'clock UTC on the first of December, five minutes on.
        Assert.Equal("-8584054876854775808", game.Store.GetString(PreferenceKeys.NextLifeTime));
        // Away for a hundred seconds, then back.
        game.Game.Time.Advance(TimeSpan.FromSeconds(100));
        game.Game.Runtime.ApplicationPause(false);

        // 100 of the 300 seconds have passed. Mistaking the stored moment for local time would
        // move it by five and a half hours, which gives either a full set of lives or a wait cut
        // to 300, never 200.
        Assert.Equal(TimeSpan.FromSeconds(200), game.Lives.timeSpan);
    }
}

/*
 * Checks what happens to lives and the stored due time when the game starts, resumes or goes to
 * the background. Most tests write lives and a due time to the preferences, send
 * ApplicationPause(false) and compare the stored lives, the countdown and the reports heard. An
 * overdue time gives one life plus one for each further full period of 300 seconds, up to the
 * maximum, and the rest of the period becomes the new countdown. Other tests cover a missing or
 * unreadable due time, a second root and a change of the clocks.
 */
using Brackwell.Game.Common;
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Screens;

namespace Sugarplum.Game.Tests.Economy;

public class LivesRegenerationTests
{
    /// <summary>
    /// Coming back to the game with the next life due some seconds away (negative: overdue). Reports list what the
    /// subscribed widgets hear, in order; a countdown of null means none runs.
    /// </summary>
    [Theory]
    [InlineData(2, -700, 5, null, "finish 5")]
    [InlineData(1, -100, 2, 200, "update 200 2|finish 2")]
    [InlineData(3, 10, 3, 10, "update 10 3")]
    [InlineData(3, 0.4, 3, 0, "update 0 3")]
    [InlineData(4, -300, 5, null, "finish 5")]
    [InlineData(0, -299.9, 1, 1, "update 1 1|finish 1")]
    [InlineData(2, 0, 3, 300, "update 300 3|finish 3")]
    [InlineData(0, -1000, 4, 200, "update 200 4|finish 4")]
    [InlineData(5, -5000, 5, null, "")]
    [InlineData(7, -5000, 7, null, "")]
    [InlineData(4, 365 * 86400, 4, 300, "update 300 4")] // written with the clock a year ahead: one life's wait from now
    [InlineData(4, 301, 4, 300, "update 300 4")]
    public void Resuming_gives_back_the_lives_that_came_due_and_resumes_the_countdown(
        int lives, double dueIn, int expectedLives, int? expectedCountdown, string expectedReports)
    {
        using var game = new EconomyGame();
        game.StoredLives = lives;
        game.SetDue(dueIn);
        var reports = new LivesReports().ListenTo(game.Lives);

        // With 0 lives and 1000 seconds overdue, one life came at the due time and three more in
        // the 900 seconds after it. The 100 seconds left over shorten the next wait to 200.
        game.Game.Runtime.ApplicationPause(false);

        Assert.Equal(expectedLives, game.StoredLives);
        Assert.Equal(expectedCountdown is not null, game.Lives.runningCountdown);
        if (expectedCountdown is { } seconds)
        {
            // Whole seconds are counted: 0.4 seconds away becomes 0, and 299.9 seconds overdue
            // counts as 299, which leaves 1. A wait longer than one period is cut to 300.
            Assert.Equal(TimeSpan.FromSeconds(seconds), game.Lives.timeSpan);
            // The stored due time is rewritten to agree with the rounded countdown, so for 0.4
            // seconds it becomes now.
            Assert.Equal(seconds, game.DueInSeconds, 3);
        }
        // A gain that leaves lives missing reports the new countdown before the finish, a gain up
        // to the maximum reports only the finish, and an unchanged full count reports nothing.
        Assert.Equal(expectedReports.Split('|', StringSplitOptions.RemoveEmptyEntries), reports.Heard);
    }

    [Fact]
    public void The_root_starting_counts_the_lives_that_came_due_while_the_game_was_closed()
    {
        var store = new InMemoryPreferences();
        store.SetInt(PreferenceKeys.NumLives, 1);
        var now = new DateTimeOffset(2026, 12, 24, 9, 0, 0, TimeSpan.Zero);
        // Due 100 seconds before the game's clock starts, so the first life has come and 200 of
        // the next 300 seconds remain.
        store.SetString(PreferenceKeys.NextLifeTime, DateCode.Format(now.AddSeconds(-100)));

        using var game = new EconomyGame(store, now: now);

        Assert.Equal(2, game.StoredLives);
        Assert.True(game.Lives.runningCountdown);
        Assert.Equal(TimeSpan.FromSeconds(200), game.Lives.timeSpan);
    }

    [Fact]
    public void A_second_root_that_removes_itself_leaves_the_lives_and_the_due_time_alone()
    {
        var store = new InMemoryPreferences();
        using var game = new EconomyGame(store);
        game.StoredLives = 3;
        game.Lives.StartCountdown(10);
        // Half a second completes no tick but leaves the due time 9.5 seconds away. A resume by
        // the second root would round that to 9 and show in the last check.
        game.Step(0.5f);
        // Forgets the keys written by the setup, so that what is found later comes from the second
        // root alone.
        store.WrittenKeys.Clear();

        game.Game.Runtime.Resources.Instantiate(CommonLayout.GameRootTemplate);
        // A frame of no length lets the new root run without moving the clock.
        game.Step(0);

        Assert.Empty(store.WrittenKeys);
        Assert.Equal(10, game.DueInSeconds + 0.5, 3);
    }

    [Fact]
    public void Going_to_the_background_leaves_the_countdown_as_it_was()
    {
        using var game = new EconomyGame();
        game.StoredLives = 3;
        game.SetDue(10);
        game.Game.Runtime.ApplicationPause(false);
        // Puts the stored time far in the past behind the running countdown. If going to the
        // background were handled like a resume, the lives would fill up to the maximum.
        game.SetDue(-5000);

        game.Game.Runtime.ApplicationPause(true);

        Assert.Equal(3, game.StoredLives);
        Assert.True(game.Lives.runningCountdown);
        Assert.Equal(TimeSpan.FromSeconds(10), game.Lives.timeSpan);
    }

    [Fact]
    public void Without_a_due_time_lives_below_the_maximum_stay_and_no_countdown_starts()
    {
        using var game = new EconomyGame();
        game.StoredLives = 2;

        game.Game.Runtime.ApplicationPause(false);

        Assert.Equal(2, game.StoredLives);
        Assert.False(game.Lives.runningCountdown);
        // A due time that was never stored is an ordinary state, unlike one that cannot be read,
        // and so logs no warning.
        Assert.DoesNotContain(game.Game.Logs.Entries, entry => entry.Level >= LogLevel.Warning);
    }

    /// <summary>Without a due time nothing would ever bring the missing lives back, so the countdown starts over.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    [InlineData("639317160000000000")]
    [InlineData("-1")]
    public void A_due_time_that_cannot_be_read_is_replaced_with_a_warning_and_the_countdown_starts_over(string stored)
    {
        using var game = new EconomyGame();
        game.StoredLives = 0;
        game.Store.SetString(PreferenceKeys.NextLifeTime, stored);

        game.Game.Runtime.ApplicationPause(false);

        Assert.Equal(0, game.StoredLives);
        Assert.True(game.Lives.runningCountdown);
        Assert.Equal(TimeSpan.FromSeconds(EconomyGame.TimeToNextLife), game.Lives.timeSpan);
        Assert.Equal(EconomyGame.TimeToNextLife, game.DueInSeconds, 3);
        // Exactly one warning is expected, and it quotes the stored text so that the log shows
        // what was replaced.
        var warning = Assert.Single(game.Game.Logs.Entries, entry => entry.Level == LogLevel.Warning);
        Assert.Contains("'" + stored + "'", warning.Message);
    }

    [Fact]
    public void With_every_life_held_an_unreadable_due_time_is_left_for_the_next_countdown_to_replace()
    {
        using var game = new EconomyGame();
        game.Store.SetString(PreferenceKeys.NextLifeTime, "soon");

        game.Game.Runtime.ApplicationPause(false);
        Assert.Equal("soon", game.Store.GetString(PreferenceKeys.NextLifeTime));
        // The first life lost from a full set starts a countdown, which overwrites the unreadable
        // text with a due time one period away.
        game.Lives.RemoveLife();

        Assert.Equal(EconomyGame.TimeToNextLife, game.DueInSeconds, 3);
        Assert.DoesNotContain(game.Game.Logs.Entries, entry => entry.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// The clocks go back an hour ten seconds from now: the life due eleven seconds from now is eleven seconds
    /// away, not an hour and eleven, though its wall-clock time reads earlier than now.
    /// </summary>
    [Fact]
    public void A_change_of_the_clocks_between_now_and_the_due_time_does_not_move_the_next_life()
    {
        var fallBack = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 25);
        var springForward = TimeZoneInfo.TransitionTime.CreateFixedDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 29);
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1), springForward, fallBack);
        var zone = TimeZoneInfo.CreateCustomTimeZone("Festive Time", TimeSpan.FromHours(1), "Festive Time", "Festive Time",
            "Festive Summer Time", [rule]);
        // 02:59:50 summer time, ten seconds before the clocks go back to 02:00.
        var now = new DateTimeOffset(2026, 10, 25, 0, 59, 50, TimeSpan.Zero);
        using var game = new EconomyGame(zone: zone, now: now);
        game.StoredLives = 3;
        game.SetDue(11);
        // Makes sure the setup spans the change: eleven seconds on, the wall clock reads 02:00:01,
        // earlier than 02:59:50. Subtracting wall-clock times would make the life look almost an
        // hour overdue.
        Assert.True(TimeZoneInfo.ConvertTime(now.AddSeconds(11), zone).DateTime < game.Now.DateTime);

        game.Game.Runtime.ApplicationPause(false);

        Assert.Equal(3, game.StoredLives);
        Assert.Equal(TimeSpan.FromSeconds(11), game.Lives.timeSpan);
    }
}

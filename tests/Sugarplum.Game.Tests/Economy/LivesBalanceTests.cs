/*
 * Checks how LivesSystem moves the stored number of lives and, with it, the countdown to the next
 * life, the listeners and the notification requests. Most tests use EconomyGame, whose clock moves
 * only through Step, and set StoredLives straight in the store before acting on the system. The
 * stored due time outlives a stopped countdown and a closed game, so a later session can work out
 * the life that has come back. The notification tests register a recording fake to capture what is
 * requested.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Economy;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Economy;

public class LivesBalanceTests
{
    public enum Change { Add, Remove, Refill }

    /// <summary>A change of the balance from <paramref name="lives"/>, with a countdown of that many seconds running, or none.</summary>
    [Theory]
    [InlineData(Change.Add, 5, null, 6, null)]
    [InlineData(Change.Add, 3, null, 4, 300)]
    [InlineData(Change.Add, 3, 120, 4, 120)]
    [InlineData(Change.Add, 4, 120, 5, null)]
    [InlineData(Change.Remove, 0, null, 0, 300)]
    [InlineData(Change.Remove, 0, 50, 0, 50)]
    [InlineData(Change.Remove, 5, null, 4, 300)]
    [InlineData(Change.Remove, 7, null, 6, null)]
    [InlineData(Change.Refill, 2, 120, 5, null)]
    [InlineData(Change.Refill, 6, null, 5, null)]
    public void Changing_the_balance_starts_keeps_or_stops_the_countdown(
        Change change, int lives, int? running, int expectedLives, int? expectedCountdown)
    {
        using var game = new EconomyGame();
        game.StoredLives = lives;
        if (running is { } seconds)
            game.Lives.StartCountdown(seconds);

        // With a maximum of 5, the balance after the change decides. Below 5 a running countdown
        // keeps its time (3 lives, 120 seconds left: 4 lives, still 120) and a missing one starts
        // at 300; at 5 or above it stops or stays off. Adding may pass 5 and removing stops at 0,
        // while a refill sets exactly 5, even from 6.
        switch (change)
        {
            case Change.Add: game.Lives.AddLife(); break;
            case Change.Remove: game.Lives.RemoveLife(); break;
            case Change.Refill: game.Lives.RefillLives(); break;
        }

        Assert.Equal(expectedLives, game.StoredLives);
        Assert.Equal(expectedCountdown is not null, game.Lives.runningCountdown);
        // The due time is compared only while a countdown runs, because stopping one leaves the
        // old time stored.
        if (expectedCountdown is { } left)
        {
            Assert.Equal(TimeSpan.FromSeconds(left), game.Lives.timeSpan);
            Assert.Equal(left, game.DueInSeconds, 3);
        }
    }

    [Fact]
    public void Stopping_the_countdown_keeps_the_due_time_and_a_full_balance_ignores_it()
    {
        using var game = new EconomyGame();
        game.StoredLives = 2;
        game.Lives.StartCountdown(120);
        var stored = game.Store.GetString(PreferenceKeys.NextLifeTime);

        game.Lives.RefillLives();
        // The 120 seconds run out within this one step, and the resume after it is another chance
        // to catch up on lives; neither may add one to a full balance.
        game.Step(1000f);
        game.Game.Runtime.ApplicationPause(false);

        Assert.Equal(stored, game.Store.GetString(PreferenceKeys.NextLifeTime));
        Assert.Equal(5, game.StoredLives);
        Assert.False(game.Lives.runningCountdown);
    }

    /// <summary>Subscribing tells every listener, old and new, the present state at once.</summary>
    [Theory]
    [InlineData(3, "first update 120 3|second update 120 3")]
    [InlineData(5, "first finish 5|second finish 5")]
    public void Subscribing_reports_the_present_state_to_every_listener(int lives, string expected)
    {
        using var game = new EconomyGame();
        game.StoredLives = lives;
        game.Lives.StartCountdown(120);
        var heard = new List<string>();
        void Listen(string name) => game.Lives.Subscribe(
            (left, count) => heard.Add($"{name} update {left.TotalSeconds} {count}"),
            count => heard.Add($"{name} finish {count}"));
        Listen("first");
        // Drops the report the first listener got for itself, leaving what the second subscription
        // causes: one call to each, in order of subscription.
        heard.Clear();

        Listen("second");

        Assert.Equal(expected.Split('|'), heard);
    }

    [Fact]
    public void An_unsubscribed_listener_hears_nothing_more()
    {
        using var game = new EconomyGame();
        game.StoredLives = 3;
        var reports = new LivesReports().ListenTo(game.Lives);

        // The same two delegates must be handed back. One loss and one refill then try both the
        // update and the finish callback.
        game.Lives.Unsubscribe(reports.Update, reports.Finish);
        game.Lives.RemoveLife();
        game.Lives.RefillLives();

        Assert.Empty(reports.Heard);
    }

    [Fact]
    public void Listeners_hear_the_balance_already_stored()
    {
        using var game = new EconomyGame();
        game.StoredLives = 3;
        var seen = new List<(int Reported, int Stored)>();
        // Each callback reads the store while it is being called, so a report sent ahead of the
        // write would pair 2 with the old 3.
        game.Lives.Subscribe((_, lives) => seen.Add((lives, game.StoredLives)), lives => seen.Add((lives, game.StoredLives)));
        seen.Clear();

        game.Lives.RemoveLife();
        game.Lives.RefillLives();

        Assert.Equal([(2, 2), (5, 5)], seen);
    }

    /// <summary>
    /// The due time is refreshed every second and worked out again on a resume, but each life is announced once: a
    /// life lost again after the first came back is the next announcement.
    /// </summary>
    [Fact]
    public void With_no_lives_each_life_that_comes_due_is_announced_once()
    {
        using var game = new EconomyGame();
        var notifications = new RecordingNotifications();
        game.Game.Runtime.Instances.Register<ILocalNotifications>(notifications);
        game.StoredLives = 1;
        var start = game.Now;

        game.Lives.RemoveLife();
        game.Step(1f);
        game.Step(1f);
        game.Game.Runtime.ApplicationPause(true);
        game.Game.Runtime.ApplicationPause(false);
        // Two steps are done already, so the 298 here bring the total to 300 seconds, when the
        // first life is due.
        for (var second = 2; second < EconomyGame.TimeToNextLife; second++)
            game.Step(1f);
        Assert.Equal(1, game.StoredLives);
        game.Step(1f);
        // Losing this life keeps the countdown that already runs towards the next one, so the
        // second delivery falls about 600 seconds after the start.
        game.Lives.RemoveLife();
        game.Step(1f);

        Assert.Equal(2, notifications.DeliveryTimes.Count);
        Assert.Equal(start.AddSeconds(EconomyGame.TimeToNextLife).DateTime, notifications.DeliveryTimes[0], TimeSpan.FromSeconds(1));
        Assert.Equal(start.AddSeconds(2 * EconomyGame.TimeToNextLife).DateTime, notifications.DeliveryTimes[1], TimeSpan.FromSeconds(2));
        Assert.All(notifications.Requests, request => Assert.Equal(
            ("New life", "Your new life has arrived", (int?)null, false, "", "", ""), request));
    }

    [Fact]
    public void With_a_life_left_no_notification_is_asked_for()
    {
        using var game = new EconomyGame();
        var notifications = new RecordingNotifications();
        game.Game.Runtime.Instances.Register<ILocalNotifications>(notifications);
        game.StoredLives = 2;

        game.Lives.RemoveLife();
        game.Step(1f);

        Assert.Empty(notifications.DeliveryTimes);
    }

    [Fact]
    public void Quitting_during_a_level_costs_a_life_that_comes_back_while_the_game_is_closed()
    {
        var store = new InMemoryPreferences();
        var start = new DateTimeOffset(2026, 12, 24, 9, 0, 0, TimeSpan.Zero);
        // Kept outside the block because the game that supplied them is disposed before they are
        // compared with the second session.
        int timeToNextLife, maxLives;
        using (var level = HeadlessGame.Start(new HeadlessOptions { Preferences = store, Now = start }))
        {
            var config = PuzzleMatchManager.Instance(level.Runtime).gameConfig;
            timeToNextLife = config.timeToNextLife;
            maxLives = config.maxLives;
            Assert.Equal(config.maxLives, store.GetInt(PreferenceKeys.NumLives));
            // The player has played a move, so the level left unfinished costs its life.
            level.Board.moveMade = true;
            level.Runtime.ApplicationQuit();
            Assert.Equal(config.maxLives - 1, store.GetInt(PreferenceKeys.NumLives));
        }

        // Opened on the same store 60 seconds before the life is due, which shows that the due
        // time was saved on quitting and is not restarted. The range below leaves up to a second
        // for the start.
        using var later = HeadlessGame.Start(new HeadlessOptions { Preferences = store, Now = start.AddSeconds(timeToNextLife - 60) });
        var lives = PuzzleMatchManager.Instance(later.Runtime).livesSystem;
        Assert.Equal(maxLives - 1, store.GetInt(PreferenceKeys.NumLives));
        Assert.InRange(lives.timeSpan.TotalSeconds, 59, 60);

        later.Seconds(61);

        Assert.Equal(maxLives, store.GetInt(PreferenceKeys.NumLives));
        Assert.False(lives.runningCountdown);
    }

    [Fact]
    public void Quitting_away_from_a_level_costs_nothing()
    {
        using var game = new EconomyGame();

        game.Game.Runtime.ApplicationQuit();

        Assert.Equal(EconomyGame.MaxLives, game.StoredLives);
        // No stored due time shows that no countdown was started, neither at the start with full
        // lives nor by the quit.
        Assert.False(game.Store.HasKey(PreferenceKeys.NextLifeTime));
    }

    private sealed class RecordingNotifications : ILocalNotifications
    {
        public List<DateTime> DeliveryTimes { get; } = [];

        /// <summary>
        /// Delivery times are kept apart so that the remaining arguments can be compared with one
        /// fixed tuple; entry i of both lists comes from the same call.
        /// </summary>
        public List<(string, string, int?, bool, string, string, string)> Requests { get; } = [];

        public void SendNotification(string title, string body, DateTime deliveryTime, int? badgeNumber, bool reschedule,
            string channelId, string smallIcon, string largeIcon)
        {
            DeliveryTimes.Add(deliveryTime);
            Requests.Add((title, body, badgeNumber, reschedule, channelId, smallIcon, largeIcon));
        }
    }
}

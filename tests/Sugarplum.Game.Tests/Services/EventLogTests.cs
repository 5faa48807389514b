/*
 * Checks how game events become records in an outbox kept in the preferences, and how that outbox
 * is emptied into a sink. The first tests drive a whole headless game through pausing, coins and
 * levels, then read the waiting records with Peek. The restart test runs two games one after the
 * other over the same store and the same switchable sink, so only the store can carry records
 * across. The last tests build an outbox directly to check its capacity and its start from
 * unreadable text.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Services;
using Sugarplum.Game.Services.Social;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Services;

public class EventLogTests
{
    [Fact]
    public void The_game_activates_at_start_and_at_every_resume_but_not_on_a_pause()
    {
        using var game = new ServicesGame();
        game.ChangeScreen("LevelScene");

        // A pause and its resume must add one record between them: start plus resume makes 2, and
        // a pause that logged as well would make 3.
        game.Game.Runtime.ApplicationPause(true);
        game.Game.Runtime.ApplicationPause(false);

        Assert.Equal(2, game.Services.Outbox.Peek(100).Count(record => record.Name == EventLogSocial.ActivateAppEvent));
    }

    /// <summary>Coins and a level reached are logged once the services are up; before, only the social event of the level is.</summary>
    [Fact]
    public void Play_writes_its_events_once_the_services_have_started()
    {
        using var game = new ServicesGame();
        // Bought before ServicesReady, so it must leave no record: the list below has one earn
        // event although coins are bought twice.
        game.Root.coinsSystem.BuyCoins(5);
        game.Ads.ServicesReady();

        game.Root.coinsSystem.BuyCoins(5);
        game.Root.coinsSystem.SpendCoins(3);
        game.Services.Analytics.LogLevelUp(4);

        var names = game.Services.Outbox.Peek(100).Select(record => record.Name).Where(name => name != EventLogSocial.ActivateAppEvent);
        Assert.Equal(["earn_virtual_currency", "spend_virtual_currency", "level_up"], names);
        // The balance is recorded right after the purchase, before 3 coins are spent, so it is the
        // stored count plus those 3.
        Assert.Equal((game.Store.GetInt(PreferenceKeys.NumCoins) + 3).ToString(System.Globalization.CultureInfo.InvariantCulture),
            game.Services.Outbox.Peek(100).First(record => record.Name == "earn_virtual_currency").Parameters["virtual_currency_balance"]);
    }

    /// <summary>Records wait on disk while the service cannot be reached, survive a restart, and go once it takes them.</summary>
    [Fact]
    public void Records_are_kept_on_disk_until_the_service_takes_them()
    {
        var store = new InMemoryPreferences();
        var sink = new SwitchableSink { Reachable = false };
        var platform = new ServicePlatform { AdAppKey = ServicesGame.Key, Events = sink };
        // The block disposes the first game before the second opens over the same store, as a
        // restart would.
        using (var first = new ServicesGame(platform: platform, store: store))
        {
            first.Services.Social.LogAppEvent("level_achieved", 1.0, new Dictionary<string, string> { ["level"] = "3" });
            first.Game.Seconds(40);
            // At least two tries in 40 seconds show that a refused batch is offered again rather
            // than dropped.
            Assert.True(sink.Tries >= 2);
            Assert.Empty(sink.Kept);
        }

        sink.Reachable = true;
        using var second = new ServicesGame(platform: platform, store: store);
        second.Game.Seconds(20);

        // Oldest first: the first run's activation, its level event, then the second run's own
        // activation.
        Assert.Equal(["activate_app", "level_achieved", "activate_app"], sink.Kept.Select(record => record.Name));
        Assert.Equal("3", sink.Kept[1].Parameters["level"]);
        Assert.Equal(0, second.Services.Outbox.Count);
        Assert.Equal("[]", store.GetString(EventOutbox.Key));
    }

    [Fact]
    public void The_outbox_holds_a_bounded_number_and_lets_the_oldest_go()
    {
        using var game = HeadlessGame.Create();
        var outbox = new EventOutbox(game.Preferences, game.Runtime.Log, capacity: 3);
        for (var i = 0; i < 5; i++)
            outbox.Add(new ServiceRecord(ServiceRecord.EventKind, "e" + i, null, [], i));

        // A fresh outbox reads back what was saved, so the limit is proved on the stored text and
        // not just in memory. With room for 3, adding e0 to e4 pushes out e0 and e1.
        Assert.Equal(["e2", "e3", "e4"], new EventOutbox(game.Preferences, game.Runtime.Log, 3).Peek(10).Select(record => record.Name));
    }

    [Fact]
    public void An_outbox_that_cannot_be_read_starts_empty_and_says_so()
    {
        using var game = HeadlessGame.Create();
        // Cut off in the middle of an object, so it cannot be parsed as JSON.
        game.Preferences.SetString(EventOutbox.Key, "[{\"Kind\":");

        var outbox = new EventOutbox(game.Preferences, game.Runtime.Log);

        Assert.Equal(0, outbox.Count);
        Assert.Contains(game.Logs.Entries, entry => entry.Message.StartsWith("The records waiting for the service cannot be read", StringComparison.Ordinal));
    }

    private sealed class SwitchableSink : IEventSink
    {
        public bool Reachable { get; set; }

        public int Tries { get; private set; }

        public List<ServiceRecord> Kept { get; } = [];

        /// <summary>
        /// Counts a try even when it refuses, and keeps the batch only when it answers true, so
        /// Kept holds just what the outbox may forget.
        /// </summary>
        public Task<bool> SendAsync(IReadOnlyList<ServiceRecord> batch, CancellationToken cancel)
        {
            Tries++;
            if (Reachable)
                Kept.AddRange(batch);
            return Task.FromResult(Reachable);
        }
    }
}

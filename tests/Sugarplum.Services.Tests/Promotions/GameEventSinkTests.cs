/*
 * Sends records with the game's own ServiceEventSink through the harness's HTTP client, so both
 * ends of the events protocol are checked against each other. The result of SendAsync tells the
 * game whether it may drop the batch, and the tests pin down when it is true.
 */
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Services.Social;
using Sugarplum.Services.Tests.Support;

namespace Sugarplum.Services.Tests.Promotions;

/// <summary>The game's sender of its waiting records, against the real services.</summary>
public sealed class GameEventSinkTests
{
    [Fact]
    public async Task The_games_records_reach_the_event_log_and_the_feedback_store()
    {
        await using var harness = await CoreHarness.OpenAsync();
        var store = new InMemoryPreferences();
        var installation = ServiceEventSink.InstallationId(store);
        var sink = new ServiceEventSink(Task.FromResult(harness.Client.Http), installation);

        var taken = await sink.SendAsync(
        [
            new ServiceRecord(ServiceRecord.EventKind, "level_achieved", 1.0, new Dictionary<string, string> { ["level"] = "4" }, 10),
            new ServiceRecord(ServiceRecord.FeedbackKind, "rating", 5, new Dictionary<string, string> { ["level"] = "8", ["version"] = "1.0.0" }, 11),
        ], CancellationToken.None);

        Assert.True(taken);
        Assert.Equal((1L, 1L), await harness.Core.Promotions.CountAsync());
        // Asking again with the same preferences must return the same id, or one device would
        // appear as many.
        Assert.Equal(installation, ServiceEventSink.InstallationId(store));
        Assert.Matches("^[0-9a-f]{32}$", installation);
    }

    /// <summary>A busy service keeps the batch waiting; one the service refuses as malformed is let go rather than sent for ever.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public async Task A_refused_batch_is_let_go_and_a_busy_service_keeps_it_waiting(int allowance, bool letGo)
    {
        await using var harness = await CoreHarness.OpenAsync(promotions: new Sugarplum.Services.Promotions.PromotionSettings { RequestsPerAddressPerMinute = allowance });
        // "no" is not a valid installation id. With an allowance of 1 the request gets as far as
        // that check and is refused for good, so the result is true; with 0 the limit stops it
        // first, and false keeps the batch.
        var sink = new ServiceEventSink(Task.FromResult(harness.Client.Http), "no");

        Assert.Equal(letGo, await sink.SendAsync([], CancellationToken.None));
    }
}

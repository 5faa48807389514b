/*
 * Runs one scenario, ClaimsAndRecordsAsync, against SQLite and against PostgreSQL, so a difference
 * between the two stores shows up as one test failing. The scenario opens a ServicesCore, claims
 * and logs, closes it, and opens a second one on the same settings to see what was really stored.
 */
using Microsoft.Extensions.Time.Testing;
using Sugarplum.Services.Promotions;
using Sugarplum.Services.Storage;
using Sugarplum.Services.Tests.Support;

namespace Sugarplum.Services.Tests.Promotions;

/// <summary>The promotions' tables behave alike on both stores: claims paid once, records kept by the rules and for their time.</summary>
public sealed class PromotionStoreTests
{
    [Fact]
    public async Task On_sqlite_claims_and_records_keep_their_rules()
    {
        var folder = Directory.CreateTempSubdirectory("sugarplum-promotions-");
        // The folder goes even when the scenario fails. Both cores are disposed inside the
        // scenario, before the delete runs.
        try
        {
            await ClaimsAndRecordsAsync(StoreSettings.Sqlite(Path.Combine(folder.FullName, "services.db")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [PostgresFact]
    public async Task On_postgres_claims_and_records_keep_their_rules()
    {
        await using var database = await PostgresDatabase.CreateAsync();
        await ClaimsAndRecordsAsync(StoreSettings.Postgres(database.Connection));
    }

    private static async Task ClaimsAndRecordsAsync(StoreSettings settings)
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2026, 12, 24, 18, 0, 0, TimeSpan.Zero));
        var log = new CapturingLogger();
        // The block disposes the first core before the second opens, so the later checks read from
        // the store and not from memory.
        await using (var core = await ServicesCore.OpenAsync(new ServicesSettings(settings), log, time))
        {
            var promotions = core.Promotions;
            Assert.True((await promotions.ClaimAsync("install-0001", "play_today")).Paid);
            Assert.Equal(ClaimOutcome.AlreadyClaimed, (await promotions.ClaimAsync("install-0001", "play_today")).Refusal);
            // Claims are counted per installation: another one may still claim the task that the
            // first has used up.
            Assert.True((await promotions.ClaimAsync("install-0002", "play_today")).Paid);
            var kept = await promotions.LogAsync("install-0001",
            [
                new IncomingRecord("event", "post_score", null, new Dictionary<string, string> { ["score"] = "1200", ["level_stars"] = "2" }, 5),
                new IncomingRecord("feedback", "rating", 2, new Dictionary<string, string> { ["level"] = "9", ["version"] = "1.0.0" }, 6),
                new IncomingRecord("event", "", null, new Dictionary<string, string>(), 7),
            ]);
            Assert.Equal(2, kept);
            Assert.NotNull(await promotions.FillAsync());
        }

        // A second opening finds what the first kept, and the catalogue's defaults once, not twice.
        time.Advance(TimeSpan.FromDays(100));
        await using var reopened = await ServicesCore.OpenAsync(new ServicesSettings(settings), log, time);
        Assert.Equal((1L, 1L), await reopened.Promotions.CountAsync());
        // The 10 credits of play_today from before the reopening plus 10 for spin_today make 20.
        Assert.Equal(20, (await reopened.Promotions.ClaimAsync("install-0001", "spin_today")).TotalCredits);
        // Opening alone cleared nothing, as the count above shows; logging does, even with no
        // records. At 100 days the event is past its 90 and the rating still within its year, so
        // (0, 1) remains.
        await reopened.Promotions.LogAsync("install-0001", []);
        Assert.Equal((0L, 1L), await reopened.Promotions.CountAsync());
    }
}

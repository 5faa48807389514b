using System.Globalization;
using System.Text.Json;
using Sugarplum.Services.Storage;

namespace Sugarplum.Services.Promotions;

/// <summary>
/// The house promotions' part of the services: the catalogue the slots are filled from, the offerwall's claims
/// (each task paid once, a daily one once a day by the service's own calendar), and the event log and feedback
/// store that games send their records to. Each table forgets what is older than its settings keep.
/// </summary>
public sealed class PromotionService
{
    private readonly ServiceStore _store;
    private readonly PromotionSettings _settings;
    private readonly TimeProvider _time;
    private readonly Random _random;
    private readonly Lock _randomLock = new();

    private PromotionService(ServiceStore store, PromotionSettings settings, TimeProvider time, int seed)
    {
        _store = store;
        _settings = settings;
        _time = time;
        _random = new Random(seed);
    }

    public PromotionSettings Settings => _settings;

    /// <summary>Makes the tables that are missing and puts the default promotions in a new catalogue.</summary>
    public static async Task<PromotionService> OpenAsync(ServiceStore store, PromotionSettings settings, TimeProvider time, int seed,
        CancellationToken cancellation = default)
    {
        await store.EnsureSchemaAsync(PromotionTables.Schema, cancellation);
        await store.WriteAsync(async transaction =>
        {
            foreach (var promotion in PromotionTables.Defaults)
            {
                await using var insert = transaction.Command(
                    "INSERT INTO promotions (id, title, line, sprite, active) VALUES (@id, @title, @line, @sprite, 1) ON CONFLICT (id) DO NOTHING;",
                    ("@id", promotion.Id), ("@title", promotion.Title), ("@line", promotion.Line), ("@sprite", promotion.Sprite));
                await insert.ExecuteNonQueryAsync(cancellation);
            }
            return 0;
        }, cancellation);
        return new PromotionService(store, settings, time, seed);
    }

    /// <summary>A promotion for a slot, or null for no fill: the fill rate said no, or the catalogue has none switched on.</summary>
    public async Task<HousePromotion?> FillAsync(CancellationToken cancellation = default)
    {
        double draw;
        lock (_randomLock)
            draw = _random.NextDouble();
        if (draw >= _settings.FillRate)
            return null;
        var active = await _store.ReadAsync(async connection =>
        {
            await using var select = StoreCommands.Create(connection, null, "SELECT id, title, line, sprite FROM promotions WHERE active = 1 ORDER BY id;");
            await using var reader = await select.ExecuteReaderAsync(cancellation);
            var found = new List<HousePromotion>();
            while (await reader.ReadAsync(cancellation))
                found.Add(new HousePromotion(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3)));
            return found;
        }, cancellation);
        if (active.Count == 0)
            return null;
        lock (_randomLock)
            return active[_random.Next(active.Count)];
    }

    /// <summary>Pays a task's credits to an installation, once (a daily task once a day); the total is every credit paid to it.</summary>
    public async Task<ClaimOutcome> ClaimAsync(string installation, string taskId, CancellationToken cancellation = default)
    {
        if (OfferwallTaskDefinition.All.FirstOrDefault(task => task.Id == taskId) is not { } task)
            return new ClaimOutcome(false, 0, 0, ClaimOutcome.UnknownTask);
        var now = _time.GetUtcNow();
        var day = task.Daily ? now.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) : "once";
        return await _store.WriteAsync(async transaction =>
        {
            await using (var forget = transaction.Command("DELETE FROM offerwall_claims WHERE day <> 'once' AND claimed_ms < @cutoff;",
                ("@cutoff", now.AddDays(-_settings.ClaimDays).ToUnixTimeMilliseconds())))
                await forget.ExecuteNonQueryAsync(cancellation);
            await using var insert = transaction.Command(
                "INSERT INTO offerwall_claims (installation, task, day, credits, claimed_ms) VALUES (@installation, @task, @day, @credits, @now) ON CONFLICT DO NOTHING;",
                ("@installation", installation), ("@task", task.Id), ("@day", day), ("@credits", task.Credits), ("@now", now.ToUnixTimeMilliseconds()));
            var paid = await insert.ExecuteNonQueryAsync(cancellation) == 1;
            await using var total = transaction.Command("SELECT COALESCE(SUM(credits), 0) FROM offerwall_claims WHERE installation = @installation;",
                ("@installation", installation));
            var sum = Convert.ToInt32(await total.ExecuteScalarAsync(cancellation), CultureInfo.InvariantCulture);
            return new ClaimOutcome(paid, paid ? task.Credits : 0, sum, paid ? null : ClaimOutcome.AlreadyClaimed);
        }, cancellation);
    }

    /// <summary>
    /// Keeps the events and ratings that follow the rules and drops the rest; returns how many were kept. Records past
    /// their keeping time go in the same transaction.
    /// </summary>
    public async Task<int> LogAsync(string installation, IReadOnlyList<IncomingRecord> records, CancellationToken cancellation = default)
    {
        var now = _time.GetUtcNow();
        return await _store.WriteAsync(async transaction =>
        {
            await using (var forget = transaction.Command(
                "DELETE FROM event_log WHERE received_ms < @events; DELETE FROM feedback WHERE received_ms < @feedback;",
                ("@events", now.AddDays(-_settings.EventDays).ToUnixTimeMilliseconds()),
                ("@feedback", now.AddDays(-_settings.FeedbackDays).ToUnixTimeMilliseconds())))
                await forget.ExecuteNonQueryAsync(cancellation);
            var kept = 0;
            foreach (var record in records)
            {
                if (RecordRules.IsRating(record, out var stars, out var level, out var version))
                {
                    await using var rating = transaction.Command(
                        "INSERT INTO feedback (installation, stars, level, version, received_ms) VALUES (@installation, @stars, @level, @version, @now);",
                        ("@installation", installation), ("@stars", stars), ("@level", level), ("@version", version), ("@now", now.ToUnixTimeMilliseconds()));
                    kept += await rating.ExecuteNonQueryAsync(cancellation);
                }
                else if (RecordRules.IsEvent(record))
                {
                    await using var logged = transaction.Command(
                        "INSERT INTO event_log (installation, name, value, parameters, happened_ms, received_ms) VALUES (@installation, @name, @value, @parameters, @at, @now);",
                        ("@installation", installation), ("@name", record.Name), ("@value", record.Value), ("@parameters", JsonSerializer.Serialize(record.Parameters)),
                        ("@at", record.At), ("@now", now.ToUnixTimeMilliseconds()));
                    kept += await logged.ExecuteNonQueryAsync(cancellation);
                }
            }
            return kept;
        }, cancellation);
    }

    /// <summary>How many events and ratings are kept now, for the host's eyes and the tests.</summary>
    public Task<(long Events, long Ratings)> CountAsync(CancellationToken cancellation = default) => _store.ReadAsync(async connection =>
    {
        await using var events = StoreCommands.Create(connection, null, "SELECT COUNT(*) FROM event_log;");
        await using var ratings = StoreCommands.Create(connection, null, "SELECT COUNT(*) FROM feedback;");
        return (Convert.ToInt64(await events.ExecuteScalarAsync(cancellation), CultureInfo.InvariantCulture),
            Convert.ToInt64(await ratings.ExecuteScalarAsync(cancellation), CultureInfo.InvariantCulture));
    }, cancellation);
}

using System.Data.Common;
using System.Text;
using System.Text.Json.Nodes;
using Sugarplum.Services.Storage;

namespace Sugarplum.Services.Records;

/// <summary>
/// The JSON record database: one tree of values, kept as one row per top-level child (each account's own), with a
/// revision that grows at every write. Every write to a child is one transaction that reads, changes and rewrites
/// the child and announces the change to the child's listeners.
/// </summary>
public sealed class RecordDatabase
{
    /// <summary>The most a top-level child may hold, as compact JSON text.</summary>
    public const int LargestChildBytes = 16 * 1024;

    public static readonly StoreSchema Schema = new("records",
        "CREATE TABLE IF NOT EXISTS records (child TEXT PRIMARY KEY, value TEXT, revision INTEGER NOT NULL);",
        "CREATE TABLE IF NOT EXISTS records (child TEXT PRIMARY KEY, value TEXT, revision BIGINT NOT NULL);");

    private readonly ServiceStore _store;

    private RecordDatabase(ServiceStore store) => _store = store;

    public static async Task<RecordDatabase> OpenAsync(ServiceStore store, CancellationToken cancellation = default)
    {
        await store.EnsureSchemaAsync(Schema, cancellation);
        return new RecordDatabase(store);
    }

    public static string Topic(string child) => "records/" + child;

    /// <summary>The value at <paramref name="path"/> (null when absent) with its tag.</summary>
    public async Task<(JsonNode? Value, string ETag)> GetAsync(RecordPath path, CancellationToken cancellation = default)
    {
        var (child, _) = await ReadChildAsync(path.Child!, cancellation);
        var value = JsonTree.Get(child, path.InsideChild);
        return (value, RecordEtag.Of(JsonTree.Serialise(value)));
    }

    /// <summary>A top-level child's whole value and its revision, read outside any write.</summary>
    public Task<(JsonNode? Value, long Revision)> ReadChildAsync(string child, CancellationToken cancellation = default) =>
        _store.ReadAsync(async connection => await ReadRowAsync(connection, null, child, lockRow: false, cancellation), cancellation);

    /// <summary>Calls <paramref name="listener"/> with every change committed to <paramref name="child"/> until disposed.</summary>
    public IDisposable Listen(string child, Action<RecordChange> listener) =>
        _store.Changes.Listen(Topic(child), payload => listener(RecordChange.FromPayload(payload)));

    /// <summary>Raised when changes may have been missed, so listeners read their children afresh.</summary>
    public event Action? Resynchronise
    {
        add => _store.Changes.Resynchronise += value;
        remove => _store.Changes.Resynchronise -= value;
    }

    /// <summary>Replaces the value at <paramref name="path"/> (null removes it), when <paramref name="ifMatch"/> is null or the current value's tag.</summary>
    public Task<WriteOutcome> PutAsync(RecordPath path, JsonNode? value, string? ifMatch = null, CancellationToken cancellation = default) =>
        WriteAsync(path, RecordChange.Put, value, ifMatch, cancellation);

    /// <summary>Replaces each member of <paramref name="members"/> below <paramref name="path"/>; a member name may be a path of its own ("a/b").</summary>
    public Task<WriteOutcome> PatchAsync(RecordPath path, JsonObject members, string? ifMatch = null, CancellationToken cancellation = default) =>
        WriteAsync(path, RecordChange.Patch, members, ifMatch, cancellation);

    private Task<WriteOutcome> WriteAsync(RecordPath path, string kind, JsonNode? data, string? ifMatch, CancellationToken cancellation)
    {
        var child = path.Child ?? throw new ArgumentException("Writes go to a top-level child", nameof(path));
        return _store.WriteAsync(async transaction =>
        {
            await using (var ensure = transaction.Command("INSERT INTO records (child, value, revision) VALUES (@child, NULL, 0) ON CONFLICT (child) DO NOTHING;", ("@child", child)))
                await ensure.ExecuteNonQueryAsync(cancellation);
            var (before, _) = await ReadRowAsync(transaction.Connection, transaction.Transaction, child, lockRow: _store.Kind == StoreKind.Postgres, cancellation);
            var inside = path.InsideChild;
            var current = JsonTree.Get(before, inside);
            var currentText = JsonTree.Serialise(current);
            if (ifMatch is not null && !string.Equals(ifMatch, RecordEtag.Of(currentText), StringComparison.Ordinal))
                return new WriteOutcome(WriteResult.StaleTag, current, RecordEtag.Of(currentText));
            var after = kind == RecordChange.Put ? JsonTree.Set(before, inside, data) : ApplyPatch(before, inside, (JsonObject)data!);
            var afterText = after is null ? null : JsonTree.Serialise(after);
            if (afterText is not null && Encoding.UTF8.GetByteCount(afterText) > LargestChildBytes)
                return new WriteOutcome(WriteResult.TooLarge, current, RecordEtag.Of(currentText));
            long revision;
            await using (var update = transaction.Command("UPDATE records SET value = @value, revision = revision + 1 WHERE child = @child RETURNING revision;",
                ("@value", afterText), ("@child", child)))
                revision = Convert.ToInt64(await update.ExecuteScalarAsync(cancellation), System.Globalization.CultureInfo.InvariantCulture);
            var written = JsonTree.Get(after, inside);
            var change = new RecordChange(child, revision, kind, inside, kind == RecordChange.Put ? JsonTree.Normalise(data) : data, after);
            await transaction.AnnounceAsync(Topic(child), change.ToPayload(), cancellation);
            return new WriteOutcome(WriteResult.Written, written, RecordEtag.Of(JsonTree.Serialise(written)));
        }, cancellation);
    }

    private static JsonNode? ApplyPatch(JsonNode? before, IReadOnlyList<string> inside, JsonObject members)
    {
        var after = before;
        foreach (var (name, value) in members)
        {
            var below = name.Split('/', StringSplitOptions.RemoveEmptyEntries);
            after = JsonTree.Set(after, [.. inside, .. below], value);
        }
        return after;
    }

    private static async Task<(JsonNode? Value, long Revision)> ReadRowAsync(DbConnection connection, DbTransaction? transaction, string child, bool lockRow, CancellationToken cancellation)
    {
        var sql = "SELECT value, revision FROM records WHERE child = @child" + (lockRow ? " FOR UPDATE;" : ";");
        await using var command = StoreCommands.Create(connection, transaction, sql, ("@child", child));
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        if (!await reader.ReadAsync(cancellation))
            return (null, 0);
        var value = reader.IsDBNull(0) ? null : JsonTree.Parse(reader.GetString(0));
        return (value, reader.GetInt64(1));
    }
}

/*
 * Keeps one long-lived connection for writes and opens another for each read. WriteAsync takes the
 * turn, runs the caller's work in a transaction, commits, and then calls the listeners itself with
 * what the transaction collected, so they have run by the time it returns. EnsureSchemaAsync goes
 * the same way. DisposeAsync first refuses new work, then waits for the running write before it
 * closes the writer.
 */
using System.Data.Common;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;

namespace Sugarplum.Services.Storage;

/// <summary>
/// The services' data in one SQLite file, in WAL mode with every commit synced (synchronous FULL), so a write that
/// has returned survives a kill or a power cut. Writes take turns on one connection; reads use connections of
/// their own and never wait for a write.
/// </summary>
public sealed class SqliteServiceStore : ServiceStore
{
    private readonly string _connectionString;
    private readonly SqliteConnection _writer;
    private readonly SemaphoreSlim _writeTurn = new(1, 1);
    /// <summary>
    /// Volatile because reads and writes check it without holding the turn.
    /// </summary>
    private volatile bool _closed;

    private SqliteServiceStore(string connectionString, SqliteConnection writer, ILogger log) : base(log)
    {
        _connectionString = connectionString;
        _writer = writer;
    }

    public override StoreKind Kind => StoreKind.Sqlite;

    internal static SqliteServiceStore Open(string path, ILogger log)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        var writer = OpenConnection(connectionString);
        using (var wal = StoreCommands.Create(writer, null, "PRAGMA journal_mode = WAL;"))
            wal.ExecuteNonQuery();
        log.LogDebug("Services store opened at {Path}", path);
        return new SqliteServiceStore(connectionString, writer, log);
    }

    public override async Task EnsureSchemaAsync(StoreSchema schema, CancellationToken cancellation = default) =>
        await WriteAsync(async transaction =>
        {
            await using var command = transaction.Command(schema.Sqlite);
            await command.ExecuteNonQueryAsync(cancellation);
            return true;
        }, cancellation);

    public override async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read, CancellationToken cancellation = default)
    {
        // A closed store opens no connection: that would make its files again.
        ObjectDisposedException.ThrowIf(_closed, this);
        await using var connection = OpenConnection(_connectionString);
        return await read(connection);
    }

    /// <summary>
    /// The turn cannot be taken twice, so neither write nor a listener may wait for another write
    /// to this store: it would wait for itself.
    /// </summary>
    public override async Task<T> WriteAsync<T>(Func<StoreTransaction, Task<T>> write, CancellationToken cancellation = default)
    {
        ObjectDisposedException.ThrowIf(_closed, this);
        await _writeTurn.WaitAsync(cancellation);
        try
        {
            // Checked again because the store may have been closed while this write waited for its
            // turn.
            ObjectDisposedException.ThrowIf(_closed, this);
            // Disposed without a commit when write throws, which rolls back; the announcements
            // collected so far are then dropped with it.
            await using var transaction = (SqliteTransaction)await _writer.BeginTransactionAsync(cancellation);
            var store = new SqliteStoreTransaction(_writer, transaction);
            var result = await write(store);
            // Takes no cancellation, so once write has succeeded a late cancel cannot stop the
            // commit or the deliveries after it.
            await transaction.CommitAsync(CancellationToken.None);
            // Delivered while the turn is held, so listeners hear changes in the order they were committed.
            foreach (var (topic, payload) in store.Announced)
                Changes.Deliver(topic, payload);
            return result;
        }
        finally
        {
            _writeTurn.Release();
        }
    }

    public override async ValueTask DisposeAsync()
    {
        // Set before waiting for the turn, so calls that start from now on are refused while the
        // running write finishes.
        _closed = true;
        await _writeTurn.WaitAsync();
        await _writer.DisposeAsync();
        // Pooled connections keep the file open after they are closed. The pool is found by its
        // connection string, so a new, unopened connection is enough to name it.
        SqliteConnection.ClearPool(new SqliteConnection(_connectionString));
    }

    private static SqliteConnection OpenConnection(string connectionString)
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // Run at every opening, since a connection does not take these settings from the file.
        using var pragmas = StoreCommands.Create(connection, null, "PRAGMA synchronous = FULL; PRAGMA busy_timeout = 30000;");
        pragmas.ExecuteNonQuery();
        return connection;
    }

    private sealed class SqliteStoreTransaction(SqliteConnection connection, SqliteTransaction transaction)
        : StoreTransaction(connection, transaction)
    {
        /// <summary>
        /// Filled by AnnounceAsync in call order and read by WriteAsync only after the commit.
        /// </summary>
        public List<(string Topic, string Payload)> Announced { get; } = [];

        public override Task AnnounceAsync(string topic, string payload, CancellationToken cancellation)
        {
            Announced.Add((topic, payload));
            return Task.CompletedTask;
        }
    }
}

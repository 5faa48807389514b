/*
 * Runs each read and write on a connection of its own and brings announced changes back to this
 * process through two background loops. AnnounceAsync adds a notification to the write's
 * transaction; ListenAsync receives it on a connection it keeps open and queues it; DeliverAsync
 * empties the queue in order and hands each change to the feed. OpenAsync makes the table for long
 * changes, starts both loops and returns once listening has begun. A write may return before its
 * listeners have heard of it. DisposeAsync ends the loops before it closes the data source they
 * use.
 */
using System.Data.Common;
using System.Text;
using System.Threading.Channels;
using Microsoft.Extensions.Logging;
using Npgsql;

namespace Sugarplum.Services.Storage;

/// <summary>
/// The services' data in a PostgreSQL database that several server processes may share. Announced changes travel
/// through the database's own notifications (LISTEN/NOTIFY), which are sent on commit and in commit order, so each
/// process hears every process's writes; a change too long for a notification is kept in a table and the
/// notification carries its number.
/// </summary>
public sealed class PostgresServiceStore : ServiceStore
{
    /// <summary>
    /// Goes into the SQL as an unquoted name after LISTEN, which PostgreSQL folds to lower case,
    /// and as a literal in pg_notify, which it does not fold; a name with capitals would listen on
    /// one channel and notify another.
    /// </summary>
    private const string Channel = "sugarplum_changes";
    // PostgreSQL refuses a notification of 8000 bytes or more.
    private const int LongestInlineNotification = 7800;

    /// <summary>
    /// The SQLite text is empty because only this store applies the schema, and it runs the
    /// PostgreSQL text.
    /// </summary>
    private static readonly StoreSchema ChangesSchema = new("changes", "",
        "CREATE TABLE IF NOT EXISTS service_changes (seq BIGSERIAL PRIMARY KEY, topic TEXT NOT NULL, payload TEXT NOT NULL, created TIMESTAMPTZ NOT NULL DEFAULT now());");

    private readonly NpgsqlDataSource _source;
    private readonly ILogger _log;
    private readonly CancellationTokenSource _stopping = new();
    /// <summary>
    /// ListenAsync writes and DeliverAsync reads. SingleReader promises that nothing else reads it,
    /// so a second reader would need that option changed.
    /// </summary>
    private readonly Channel<string> _notifications = System.Threading.Channels.Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
    /// <summary>
    /// Both tasks start out completed, so DisposeAsync can wait for them even when OpenAsync fails
    /// before the loops start.
    /// </summary>
    private Task _listening = Task.CompletedTask;
    private Task _delivering = Task.CompletedTask;

    private PostgresServiceStore(NpgsqlDataSource source, ILogger log) : base(log)
    {
        _source = source;
        _log = log;
    }

    public override StoreKind Kind => StoreKind.Postgres;

    internal static async Task<PostgresServiceStore> OpenAsync(string connectionString, ILogger log, CancellationToken cancellation)
    {
        var store = new PostgresServiceStore(NpgsqlDataSource.Create(connectionString), log);
        try
        {
            // The table comes before the loops because DeliverAsync reads long changes from it.
            await store.EnsureSchemaAsync(ChangesSchema, cancellation);
            var listening = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            store._listening = Task.Run(() => store.ListenAsync(listening));
            store._delivering = Task.Run(store.DeliverAsync);
            // Waits for the first LISTEN, so a change committed after opening is heard. If that
            // first connection fails, its exception is rethrown here and the store is disposed.
            await listening.Task.WaitAsync(cancellation);
            log.LogInformation("Services store opened on PostgreSQL database {Database} at {Host}",
                new NpgsqlConnectionStringBuilder(connectionString).Database, new NpgsqlConnectionStringBuilder(connectionString).Host);
            return store;
        }
        catch
        {
            await store.DisposeAsync();
            throw;
        }
    }

    public override async Task EnsureSchemaAsync(StoreSchema schema, CancellationToken cancellation = default) =>
        await WriteAsync(async transaction =>
        {
            // Processes starting together would otherwise race to create the same table.
            await using (var turn = transaction.Command("SELECT pg_advisory_xact_lock(51770001);"))
                await turn.ExecuteNonQueryAsync(cancellation);
            // Still under the lock, which belongs to the transaction and is freed when it commits
            // or rolls back.
            await using var command = transaction.Command(schema.Postgres);
            await command.ExecuteNonQueryAsync(cancellation);
            return true;
        }, cancellation);

    /// <summary>
    /// The connection closes when the task of read completes, so read must take what it needs into
    /// its result and not hand back an open reader.
    /// </summary>
    public override async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read, CancellationToken cancellation = default)
    {
        await using var connection = await _source.OpenConnectionAsync(cancellation);
        return await read(connection);
    }

    public override async Task<T> WriteAsync<T>(Func<StoreTransaction, Task<T>> write, CancellationToken cancellation = default)
    {
        await using var connection = await _source.OpenConnectionAsync(cancellation);
        await using var transaction = await connection.BeginTransactionAsync(cancellation);
        // If write throws, the transaction is disposed without a commit, which rolls back its rows
        // and its notifications together.
        var result = await write(new PostgresStoreTransaction(connection, transaction));
        // Takes no cancellation, so a late cancel cannot leave the caller unsure whether the
        // commit went through.
        await transaction.CommitAsync(CancellationToken.None);
        return result;
    }

    public override async ValueTask DisposeAsync()
    {
        await _stopping.CancelAsync();
        _notifications.Writer.TryComplete();
        // The empty continuation swallows a loop's failure or cancellation, so the data source is
        // still closed afterwards.
        await Task.WhenAll(_listening, _delivering).ContinueWith(_ => { }, TaskScheduler.Default);
        await _source.DisposeAsync();
        _stopping.Dispose();
    }

    private async Task ListenAsync(TaskCompletionSource firstListen)
    {
        var lostBefore = false;
        while (!_stopping.IsCancellationRequested)
        {
            try
            {
                await using var connection = await _source.OpenConnectionAsync(_stopping.Token);
                // Only queues the text, so a slow listener or the fetch of a long change does not
                // hold up this connection.
                connection.Notification += (_, notice) => _notifications.Writer.TryWrite(notice.Payload);
                await using (var listen = StoreCommands.Create(connection, null, $"LISTEN {Channel};"))
                    await listen.ExecuteNonQueryAsync(_stopping.Token);
                // Has an effect on the first round only; after a reconnection the task is already
                // completed.
                firstListen.TrySetResult();
                if (lostBefore)
                {
                    // The empty text marks a gap and cannot be mistaken for a change, since those
                    // start with "i" or "r". It is queued after LISTEN: what was committed before
                    // is found by reading afresh, and what comes later arrives as a notification.
                    _notifications.Writer.TryWrite("");
                    _log.LogInformation("Listening to the database's changes again");
                }
                // WaitAsync returns after a notification has come in and its handler has run, so
                // it is called again for the next one.
                while (!_stopping.IsCancellationRequested)
                    await connection.WaitAsync(_stopping.Token);
            }
            catch (OperationCanceledException) when (_stopping.IsCancellationRequested)
            {
                return;
            }
            catch (Exception error)
            {
                // Failing before the first LISTEN ends the loop and fails OpenAsync; a later
                // failure is retried after a second.
                if (!firstListen.Task.IsCompleted)
                {
                    firstListen.TrySetException(error);
                    return;
                }
                lostBefore = true;
                _log.LogWarning("Lost the database connection that carries changes ({Message}); trying again", error.Message);
                try
                {
                    await Task.Delay(TimeSpan.FromSeconds(1), _stopping.Token);
                }
                catch (OperationCanceledException)
                {
                    return;
                }
            }
        }
    }

    private async Task DeliverAsync()
    {
        // Takes no token: the loop ends when DisposeAsync completes the writer. Each change is
        // finished before the next is taken, which keeps commit order even when one has to be
        // fetched.
        await foreach (var notification in _notifications.Reader.ReadAllAsync())
        {
            try
            {
                if (notification.Length == 0)
                {
                    Changes.RaiseResynchronise();
                    continue;
                }
                // "i" is followed by the change itself, anything else by a row number: "r42"
                // fetches the row with seq 42.
                var (topic, payload) = notification[0] == 'i'
                    ? SplitInline(notification)
                    : await FetchLongChangeAsync(long.Parse(notification.AsSpan(1), System.Globalization.CultureInfo.InvariantCulture));
                // The topic is null when the text has no line break or the row is no longer there;
                // such a notification is passed over.
                if (topic is not null)
                    Changes.Deliver(topic, payload!);
            }
            catch (Exception error) when (!_stopping.IsCancellationRequested)
            {
                _log.LogError(error, "A change from the database could not be delivered");
            }
            catch (Exception) when (_stopping.IsCancellationRequested)
            {
                return;
            }
        }
    }

    private static (string? Topic, string? Payload) SplitInline(string notification)
    {
        // The first line break ends the topic, so a topic must not contain one, while a payload
        // may: "iscores\n{}" gives "scores" and "{}".
        var end = notification.IndexOf('\n', StringComparison.Ordinal);
        return end < 0 ? (null, null) : (notification[1..end], notification[(end + 1)..]);
    }

    private async Task<(string? Topic, string? Payload)> FetchLongChangeAsync(long sequence)
    {
        await using var connection = await _source.OpenConnectionAsync(_stopping.Token);
        await using var command = StoreCommands.Create(connection, null, "SELECT topic, payload FROM service_changes WHERE seq = @seq;", ("@seq", sequence));
        await using var reader = await command.ExecuteReaderAsync(_stopping.Token);
        return await reader.ReadAsync(_stopping.Token) ? (reader.GetString(0), reader.GetString(1)) : (null, null);
    }

    private sealed class PostgresStoreTransaction(NpgsqlConnection connection, NpgsqlTransaction transaction)
        : StoreTransaction(connection, transaction)
    {
        public override async Task AnnounceAsync(string topic, string payload, CancellationToken cancellation)
        {
            // The limit counts UTF-8 bytes of the whole text. With a 20-byte topic, a payload of
            // 7778 bytes makes 1 + 20 + 1 + 7778 = 7800 and still goes inline; one byte more goes
            // to the table.
            var inline = "i" + topic + "\n" + payload;
            if (Encoding.UTF8.GetByteCount(inline) > LongestInlineNotification)
            {
                // The row is inserted in the same transaction as the notification, so it can be
                // read by the time the number arrives. Rows over ten minutes old are cleared only
                // when another long change is stored.
                await using var keep = Command(
                    "DELETE FROM service_changes WHERE created < now() - interval '10 minutes'; " +
                    "INSERT INTO service_changes (topic, payload) VALUES (@topic, @payload) RETURNING seq;",
                    ("@topic", topic), ("@payload", payload));
                var sequence = (long)(await keep.ExecuteScalarAsync(cancellation))!;
                inline = "r" + sequence.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            // pg_notify is used because the NOTIFY statement takes no parameters. PostgreSQL sends
            // equal texts from one transaction only once.
            await using var notify = Command($"SELECT pg_notify('{Channel}', @message);", ("@message", inline));
            await notify.ExecuteNonQueryAsync(cancellation);
        }
    }
}

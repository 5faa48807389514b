using System.Data.Common;
using Microsoft.Extensions.Logging;

namespace Sugarplum.Services.Storage;

/// <summary>
/// Where the services keep their data: tables each part declares with a <see cref="StoreSchema"/>, reads on a
/// connection of their own, writes in transactions that commit durably before they return, and a feed of the
/// changes those transactions announce. SQLite and PostgreSQL stand behind the same surface, and the SQL given to
/// it uses what both understand ("@name" parameters, ON CONFLICT, RETURNING).
/// </summary>
public abstract class ServiceStore : IAsyncDisposable
{
    private protected ServiceStore(ILogger log) => Changes = new ChangeFeed(log);

    public abstract StoreKind Kind { get; }

    /// <summary>Changes committed through this store and, on a shared database, through every other process on it.</summary>
    public ChangeFeed Changes { get; }

    /// <summary>Creates the tables of <paramref name="schema"/> that are missing.</summary>
    public abstract Task EnsureSchemaAsync(StoreSchema schema, CancellationToken cancellation = default);

    /// <summary>Runs <paramref name="read"/> on an open connection outside any write transaction.</summary>
    public abstract Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> read, CancellationToken cancellation = default);

    /// <summary>
    /// Runs <paramref name="write"/> in one transaction and commits it; when this returns the transaction is on the
    /// disk, and its announcements have been handed to the listeners. A failure rolls everything back.
    /// </summary>
    public abstract Task<T> WriteAsync<T>(Func<StoreTransaction, Task<T>> write, CancellationToken cancellation = default);

    public abstract ValueTask DisposeAsync();

    /// <summary>Opens the store the settings name, creating what it needs on first use.</summary>
    public static async Task<ServiceStore> OpenAsync(StoreSettings settings, ILoggerFactory logging, CancellationToken cancellation = default)
    {
        ServiceStore store = settings.Kind switch
        {
            StoreKind.Sqlite => SqliteServiceStore.Open(settings.SqlitePath ?? throw new ArgumentException("A SQLite store needs a file path"), logging.CreateLogger<SqliteServiceStore>()),
            StoreKind.Postgres => await PostgresServiceStore.OpenAsync(settings.PostgresConnection ?? throw new ArgumentException("A PostgreSQL store needs a connection string"), logging.CreateLogger<PostgresServiceStore>(), cancellation),
            _ => throw new ArgumentOutOfRangeException(nameof(settings)),
        };
        return store;
    }
}

using System.Data.Common;

namespace Sugarplum.Services.Storage;

/// <summary>
/// One write transaction of the store: commands made here run inside it, and changes announced here reach the
/// listeners only once it has committed, in the order they were committed.
/// </summary>
public abstract class StoreTransaction
{
    private protected StoreTransaction(DbConnection connection, DbTransaction transaction)
    {
        Connection = connection;
        Transaction = transaction;
    }

    public DbConnection Connection { get; }

    public DbTransaction Transaction { get; }

    /// <summary>A command of this transaction; parameters are named "@name" in both databases.</summary>
    public DbCommand Command(string sql, params (string Name, object? Value)[] parameters) =>
        StoreCommands.Create(Connection, Transaction, sql, parameters);

    /// <summary>Tells every listener of <paramref name="topic"/>, in this process and in others on the same database, once this transaction commits.</summary>
    public abstract Task AnnounceAsync(string topic, string payload, CancellationToken cancellation);
}

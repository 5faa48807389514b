using Microsoft.Data.Sqlite;

namespace Sugarplum.Desktop.Persistence;

/// <summary>
/// The table of preference rows in one SQLite file: one row per key with its kind and value.
/// Each change is one auto-committed statement, so it either lands whole or not at all.
/// </summary>
internal sealed class PreferencesTable : IDisposable
{
    private const string IntKind = "int";
    private const string StringKind = "string";

    // The checks keep every row readable as exactly one kind, so loading can trust what it reads.
    private const string CreateSql = """
        CREATE TABLE preferences (
            key TEXT NOT NULL PRIMARY KEY,
            kind TEXT NOT NULL,
            value ANY NOT NULL,
            CHECK ((kind = 'int' AND typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647)
                OR (kind = 'string' AND typeof(value) = 'text'))
        ) STRICT
        """;

    // A file that another process keeps locked for longer than this is treated as a locked store, not waited on.
    private const int LockWaitSeconds = 3;

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;

    private PreferencesTable(SqliteConnection connection)
    {
        _connection = connection;

        _upsert = connection.CreateCommand();
        _upsert.CommandText = """
            INSERT INTO preferences (key, kind, value) VALUES ($key, $kind, $value)
            ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value
            """;
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Text);
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Text);
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM preferences WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();
    }

    /// <summary>Opens the file at <paramref name="path"/>, creating it when absent, and reads every row into <paramref name="values"/>.</summary>
    /// <exception cref="UnreadableStoreException">The file is not a sound preferences store.</exception>
    public static PreferencesTable OpenFile(string path, Dictionary<string, object> values)
    {
        // A damaged file is inspected read-only: a writing connection would fold the file's log into it
        // and delete the log when closing, so the file could no longer be kept as it was found.
        if (Path.Exists(path))
        {
            using var inspection = Connect(path, SqliteOpenMode.ReadOnly);
            Guard(inspection, () =>
            {
                inspection.Open();
                CheckIntegrity(inspection);
                return CheckSchema(inspection);
            });
        }

        return Open(Connect(path, SqliteOpenMode.ReadWriteCreate), values);
    }

    /// <summary>Opens a table that lives only as long as this object: progress kept this way is lost at exit.</summary>
    public static PreferencesTable OpenInMemory() => Open(Connect(":memory:", SqliteOpenMode.Memory), []);

    private static SqliteConnection Connect(string path, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, so it could not be checkpointed or moved.
        Pooling = false,
        DefaultTimeout = LockWaitSeconds,
    }.ToString());

    private static PreferencesTable Open(SqliteConnection connection, Dictionary<string, object> values) =>
        Guard(connection, () =>
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL");
            // FULL syncs the log at every commit, so a write survives even a power cut once the call returns;
            // NORMAL could lose the last writes then. The game writes a few times a minute at most.
            Execute(connection, "PRAGMA synchronous = FULL");
            if (!CheckSchema(connection))
            {
                Execute(connection, CreateSql);
            }

            var table = new PreferencesTable(connection);
            table.LoadInto(values);
            return table;
        });

    /// <summary>Runs <paramref name="work"/>, closing <paramref name="connection"/> and reporting SQLite's complaints as a damaged store if it fails.</summary>
    private static T Guard<T>(SqliteConnection connection, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (SqliteException failure)
        {
            connection.Dispose();
            throw new UnreadableStoreException(DamageOf(failure), failure.Message, failure);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public void Write(string key, int value) => Upsert(key, IntKind, value);

    public void Write(string key, string value) => Upsert(key, StringKind, value);

    public void Delete(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private void Upsert(string key, string kind, object value)
    {
        _upsertKey.Value = key;
        _upsertKind.Value = kind;
        _upsertValue.SqliteType = value is int ? SqliteType.Integer : SqliteType.Text;
        _upsertValue.Value = value;
        _upsert.ExecuteNonQuery();
    }

    private void LoadInto(Dictionary<string, object> values)
    {
        using var select = _connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM preferences";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            values[reader.GetString(0)] = reader.GetString(1) == IntKind ? reader.GetInt32(2) : reader.GetString(2);
        }
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA quick_check";
        var verdict = check.ExecuteScalar() as string;
        if (verdict != "ok")
        {
            throw new UnreadableStoreException("corrupt", $"The integrity check failed: {verdict}");
        }
    }

    /// <returns>Whether the table is already there.</returns>
    private static bool CheckSchema(SqliteConnection connection)
    {
        using var query = connection.CreateCommand();
        query.CommandText = "SELECT sql FROM sqlite_schema WHERE type = 'table' AND name = 'preferences'";
        var existing = query.ExecuteScalar() as string;
        if (existing is not null && existing != CreateSql)
        {
            throw new UnreadableStoreException("wrong-schema", $"The preferences table is not the one this game makes: {existing}");
        }

        return existing is not null;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string DamageOf(SqliteException failure) => failure.SqliteErrorCode switch
    {
        SQLitePCL.raw.SQLITE_NOTADB => "not-a-database",
        SQLitePCL.raw.SQLITE_CORRUPT => "corrupt",
        SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED => "locked",
        _ => "unreadable",
    };
}

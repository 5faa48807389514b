using Microsoft.Data.Sqlite;

namespace Sugarplum.Desktop.Persistence;

/// <summary>
/// The table of preference rows in one SQLite file: one row per key with its kind and value.
/// Changes are written in batches, each one transaction, so a batch lands whole or not at all.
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
    private readonly SqliteCommand _begin;
    private readonly SqliteCommand _commit;
    private readonly SqliteCommand _rollback;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;

    private PreferencesTable(SqliteConnection connection)
    {
        _connection = connection;
        _begin = Prepare(connection, "BEGIN IMMEDIATE");
        _commit = Prepare(connection, "COMMIT");
        _rollback = Prepare(connection, "ROLLBACK");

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

    /// <summary>
    /// Opens the file at <paramref name="path"/>, creating it when absent, and reads every row into <paramref name="values"/>.
    /// </summary>
    /// <returns>The table, open for writing; null, with <paramref name="whyNotWritable"/> set, when it can only be read.</returns>
    /// <exception cref="UnreadableStoreException">The file is not a sound preferences store.</exception>
    public static PreferencesTable? OpenFile(string path, Dictionary<string, StoredValue> values, out string? whyNotWritable)
    {
        whyNotWritable = null;
        // The file is read through a read-only connection first: a writing connection would fold a damaged file's
        // log into it and delete the log when closing, so the file could no longer be kept as it was found.
        if (Path.Exists(path))
            Inspect(path, values);

        var connection = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            return Guard(connection, () =>
            {
                connection.Open();
                Execute(connection, "PRAGMA journal_mode = WAL");
                // Each batch is synced to the disk before it counts as saved; the syncing is the writer thread's
                // wait, never the game's.
                Execute(connection, "PRAGMA synchronous = FULL");
                var hasTable = CheckSchema(connection);
                // SQLite opens a file it may not write, or one whose header says it is for reading only, for reading
                // only, and says so only when asked once it has read the header.
                if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                    throw new SqliteException("The file may be read but not written", SQLitePCL.raw.SQLITE_READONLY);
                if (!hasTable)
                    Execute(connection, CreateSql);
                return new PreferencesTable(connection);
            });
        }
        catch (UnreadableStoreException failure) when (failure.InnerException is SqliteException
        {
            SqliteErrorCode: SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_PERM or SQLitePCL.raw.SQLITE_READONLY,
        })
        {
            // The file has been read (or there is none), so what fails here is the writing: the file, or the folder
            // that must take the file's log, is not writable.
            whyNotWritable = failure.Message;
            return null;
        }
    }

    /// <summary>Checks the file read-only and reads its rows.</summary>
    private static void Inspect(string path, Dictionary<string, StoredValue> values)
    {
        try
        {
            ReadInto(Connect(path, SqliteOpenMode.ReadOnly), values);
        }
        catch (UnreadableStoreException failure) when (failure.InnerException is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CANTOPEN }
            && !Path.Exists(path + "-wal"))
        {
            // In a folder it may not write, SQLite cannot make the shared index it reads a logged file through. With
            // no log beside the file everything is in the file itself, and it can be read as a file that never changes.
            values.Clear();
            ReadInto(Connect("file:" + Uri.EscapeDataString(path).Replace("%2F", "/", StringComparison.Ordinal) + "?immutable=1", SqliteOpenMode.ReadOnly), values);
        }
    }

    private static void ReadInto(SqliteConnection inspection, Dictionary<string, StoredValue> values)
    {
        using (inspection)
        {
            Guard(inspection, () =>
            {
                inspection.Open();
                CheckIntegrity(inspection);
                if (CheckSchema(inspection))
                    LoadInto(inspection, values);
                return true;
            });
        }
    }

    private static SqliteConnection Connect(string path, SqliteOpenMode mode) => new(new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, so it could not be checkpointed or moved.
        Pooling = false,
        DefaultTimeout = LockWaitSeconds,
    }.ToString());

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

    /// <summary>Writes <paramref name="changes"/> in one transaction, synced to the disk when this returns: all of them or none.</summary>
    public void Apply(List<PreferenceChange> changes)
    {
        _begin.ExecuteNonQuery();
        try
        {
            foreach (var change in changes)
            {
                if (change.Value is { } value)
                    Upsert(change.Key, value);
                else
                    Delete(change.Key);
            }
            _commit.ExecuteNonQuery();
        }
        catch
        {
            if (!_connection.Handle!.IsInvalid && SQLitePCL.raw.sqlite3_get_autocommit(_connection.Handle) == 0)
                _rollback.ExecuteNonQuery();
            throw;
        }
    }

    public void Dispose()
    {
        _begin.Dispose();
        _commit.Dispose();
        _rollback.Dispose();
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private void Upsert(string key, StoredValue value)
    {
        _upsertKey.Value = key;
        if (value.Text is { } text)
        {
            _upsertKind.Value = StringKind;
            _upsertValue.SqliteType = SqliteType.Text;
            _upsertValue.Value = text;
        }
        else
        {
            _upsertKind.Value = IntKind;
            _upsertValue.SqliteType = SqliteType.Integer;
            _upsertValue.Value = value.Number;
        }
        _upsert.ExecuteNonQuery();
    }

    private void Delete(string key)
    {
        _deleteKey.Value = key;
        _delete.ExecuteNonQuery();
    }

    /// <summary>Reads every row, refusing a row that breaks the table's own rules, as only damage can make one.</summary>
    private static void LoadInto(SqliteConnection connection, Dictionary<string, StoredValue> values)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value, typeof(key), typeof(value) FROM preferences";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var (kind, keyType, valueType) = (reader.GetValue(1) as string, reader.GetString(3), reader.GetString(4));
            values[keyType == "text" ? reader.GetString(0) : throw DamagedRow("a key that is not a text")] = (kind, valueType) switch
            {
                (IntKind, "integer") when reader.GetInt64(2) is >= int.MinValue and <= int.MaxValue => StoredValue.Of(reader.GetInt32(2)),
                (StringKind, "text") => StoredValue.Of(reader.GetString(2)),
                _ => throw DamagedRow($"a value of kind {kind ?? "none"} stored as {valueType}"),
            };
        }
    }

    private static UnreadableStoreException DamagedRow(string what) => new("corrupt", $"The preferences table holds {what}");

    private static SqliteCommand Prepare(SqliteConnection connection, string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Prepare();
        return command;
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
        SQLitePCL.raw.SQLITE_FULL => "full",
        _ => "unreadable",
    };
}

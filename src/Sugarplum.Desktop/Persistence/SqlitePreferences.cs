using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Desktop.Persistence;

/// <summary>
/// The player's preferences in a SQLite file, read once at opening and then served from memory.
/// Every change is written through before the call returns.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string FileName = "preferences.db";

    private readonly PreferencesTable _table;
    private readonly Dictionary<string, object> _values;

    private SqlitePreferences(PreferencesTable table, Dictionary<string, object> values, string? recoveryNotice)
    {
        _table = table;
        _values = values;
        RecoveryNotice = recoveryNotice;
    }

    /// <summary>
    /// Set when the saved progress could not be read and the game started afresh: a sentence for the player
    /// telling where the old save was kept. Null after a normal start.
    /// </summary>
    public string? RecoveryNotice { get; }

    /// <summary>
    /// Opens the store in <paramref name="directory"/>. A file that cannot be read is moved aside under a name
    /// stamped with the current time and replaced by an empty store; opening never fails on a damaged file.
    /// </summary>
    public static SqlitePreferences Open(string directory, TimeProvider time, ILogger logger)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            return OpenFile(path, recoveryNotice: null);
        }
        catch (UnreadableStoreException failure)
        {
            return StartAfresh(path, failure, time, logger);
        }
    }

    private static SqlitePreferences StartAfresh(string path, UnreadableStoreException failure, TimeProvider time, ILogger logger)
    {
        string keptPath;
        try
        {
            keptPath = DamagedStoreFiles.MoveAside(path, failure.Damage, time.GetUtcNow());
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            logger.StoreNotMovable(path, new AggregateException(failure, moveFailure));
            return new SqlitePreferences(PreferencesTable.OpenInMemory(), new(StringComparer.Ordinal),
                "Your saved progress could not be read, and this game's progress cannot be saved.");
        }

        logger.StoreKeptAside(path, keptPath, failure);
        return OpenFile(path,
            $"Your saved progress could not be read; it was kept as {Path.GetFileName(keptPath)} and a new save was started.");
    }

    private static SqlitePreferences OpenFile(string path, string? recoveryNotice)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        return new SqlitePreferences(PreferencesTable.OpenFile(path, values), values, recoveryNotice);
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key) => _values.TryGetValue(key, out var value) && value is int number ? number : 0;

    public string GetString(string key) => _values.TryGetValue(key, out var value) && value is string text ? text : "";

    // The file is written first: when a write fails, memory still agrees with what a restart would read.
    public void SetInt(string key, int value)
    {
        _table.Write(key, value);
        _values[key] = value;
    }

    public void SetString(string key, string value)
    {
        _table.Write(key, value);
        _values[key] = value;
    }

    public void DeleteKey(string key)
    {
        _table.Delete(key);
        _values.Remove(key);
    }

    public void Dispose() => _table.Dispose();
}

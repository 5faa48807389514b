using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Desktop.Persistence;

/// <summary>
/// The player's preferences in a SQLite file, read once at opening and then served from memory. A change is seen by
/// every read at once and handed to a writer thread, which saves changes in order, a few milliseconds later; the
/// game never waits for the disk. <see cref="Saved"/> says when a change is on disk.
/// </summary>
public sealed class SqlitePreferences : IPreferences, IDisposable
{
    public const string FileName = "preferences.db";

    // Null when the progress cannot be kept: the values then live as long as this object.
    private readonly PreferencesWriter? _writer;
    private readonly Dictionary<string, StoredValue> _values;
    private long _changesMade;

    private SqlitePreferences(Dictionary<string, StoredValue> values, string? recoveryNotice,
        Func<SqlitePreferences, PreferencesWriter>? writer)
    {
        _values = values;
        RecoveryNotice = recoveryNotice;
        _writer = writer?.Invoke(this);
    }

    /// <summary>
    /// Set when the saved progress could not be read, or cannot be written: a sentence for the player, shown at
    /// start, saying what became of the save. Null after a normal start.
    /// </summary>
    public string? RecoveryNotice { get; }

    /// <summary>Set, for the player, when saving failed during the game; the progress from then on is not kept.</summary>
    public string? FailureNotice => _writer?.FailureNotice;

    /// <summary>How many changes (sets and deletes) have been made since opening; the next one is number <c>ChangesMade + 1</c>.</summary>
    public long ChangesMade => _changesMade;

    /// <summary>
    /// Raised on the writer's thread after each batch is synced to the disk, with how many of the changes made
    /// since opening are now saved: changes 1 to that number survive a crash, a kill or a power cut.
    /// </summary>
    public event Action<long>? Saved;

    /// <summary>
    /// Opens the store in <paramref name="directory"/>. A file that cannot be read is moved aside under a name
    /// stamped with the current time and replaced by an empty store; a file that can be read but not written is
    /// read and left as it is. Opening never fails on a damaged or locked-down file.
    /// </summary>
    public static SqlitePreferences Open(string directory, TimeProvider time, ILogger logger)
    {
        var path = Path.Combine(directory, FileName);
        try
        {
            return OpenFile(path, recoveryNotice: null, logger);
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
            return new SqlitePreferences(new(StringComparer.Ordinal),
                "Your saved progress could not be read, and this game's progress cannot be saved.", writer: null);
        }

        logger.StoreKeptAside(path, keptPath, failure);
        return OpenFile(path,
            $"Your saved progress could not be read; it was kept as {Path.GetFileName(keptPath)} and a new save was started.", logger);
    }

    private static SqlitePreferences OpenFile(string path, string? recoveryNotice, ILogger logger)
    {
        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var existed = File.Exists(path);
        var table = PreferencesTable.OpenFile(path, values, out var whyNotWritable);
        if (table is null)
        {
            logger.StoreReadOnly(path, whyNotWritable!);
            return new SqlitePreferences(values, existed
                ? "Your saved progress was loaded, but it cannot be written here, so this game's progress will not be kept."
                : "Progress cannot be saved here, so this game's progress will not be kept.", writer: null);
        }

        return new SqlitePreferences(values, recoveryNotice,
            store => new PreferencesWriter(table, path, logger, saved => store.Saved?.Invoke(saved)));
    }

    public bool HasKey(string key) => _values.ContainsKey(SavedText.Of(key));

    public int GetInt(string key) => _values.TryGetValue(SavedText.Of(key), out var value) && value.Text is null ? value.Number : 0;

    public string GetString(string key) => _values.TryGetValue(SavedText.Of(key), out var value) ? value.Text ?? "" : "";

    public void SetInt(string key, int value) => Change(SavedText.Of(key), StoredValue.Of(value));

    public void SetString(string key, string value) => Change(SavedText.Of(key), StoredValue.Of(SavedText.Of(value)));

    public void DeleteKey(string key)
    {
        key = SavedText.Of(key);
        _values.Remove(key);
        _changesMade++;
        _writer?.Write(new PreferenceChange(key, null));
    }

    /// <summary>Waits until every change made so far is on disk, or saving has failed. The game never needs to.</summary>
    public void Flush() => _writer?.Flush();

    /// <summary>Writes whatever is still waiting and closes the file.</summary>
    public void Dispose() => _writer?.Dispose();

    private void Change(string key, StoredValue value)
    {
        _values[key] = value;
        _changesMade++;
        _writer?.Write(new PreferenceChange(key, value));
    }
}

using Microsoft.Extensions.Logging;
using Sugarplum.Desktop.Hosting;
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
    private readonly ILogger _logger;
    private readonly HashSet<string> _textsReadAsNumbers = new(StringComparer.Ordinal);
    private long _changesMade;

    private SqlitePreferences(Dictionary<string, StoredValue> values, string? recoveryNotice,
        Func<SqlitePreferences, PreferencesWriter>? writer, ILogger logger)
    {
        _values = values;
        _logger = logger;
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
    /// Opens the store in <paramref name="directory"/>. Only a file that is really damaged (not a database, corrupt,
    /// another table) is moved aside under a name stamped with the current time and replaced by an empty store; a
    /// file that can be read but not written is read and left as it is. A store that is sound but cannot be opened
    /// now (another program holds it locked, the disk is full, something other than a file stands in its place)
    /// stops the start with a sentence and is left untouched, for the next start to find it as it was.
    /// </summary>
    /// <exception cref="StartupFailure">The store cannot be opened now; the sentence says why.</exception>
    public static SqlitePreferences Open(string directory, TimeProvider time, ILogger logger)
    {
        var path = Path.Combine(directory, FileName);
        StoreFiles.CheckKinds(path);
        try
        {
            return OpenFile(path, File.Exists(path) ? null : StoreFiles.SetAsideNotice(path), logger);
        }
        catch (UnreadableStoreException failure) when (failure.IsDamage)
        {
            return StartAfresh(path, failure, time, logger);
        }
        catch (UnreadableStoreException failure)
        {
            throw new StartupFailure(StoreFiles.WhyNotNow(path, failure), failure);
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
                "Your saved progress could not be read, and this game's progress cannot be saved.", writer: null, logger);
        }

        logger.StoreKeptAside(path, keptPath, failure);
        return OpenFile(path, StoreFiles.KeptAsideNotice(keptPath), logger);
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
                : "Progress cannot be saved here, so this game's progress will not be kept.", writer: null, logger);
        }

        return new SqlitePreferences(values, recoveryNotice,
            store => new PreferencesWriter(table, path, logger, saved => store.Saved?.Invoke(saved)), logger);
    }

    public bool HasKey(string key) => _values.ContainsKey(SavedText.Of(key));

    /// <summary>
    /// The number under the key. A text kept where a number is read (another program, a hand edit, even digits) reads
    /// as 0, as every store's does, and is said once in the log: a balance of nothing never comes with no word.
    /// </summary>
    public int GetInt(string key)
    {
        if (!_values.TryGetValue(SavedText.Of(key), out var value))
            return 0;
        if (value.Text is { } text && _textsReadAsNumbers.Add(key))
            _logger.LogWarning("The saved value of {Key} is the text '{Text}', where a number is kept; it reads as 0", key, text);
        return value.Text is null ? value.Number : 0;
    }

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

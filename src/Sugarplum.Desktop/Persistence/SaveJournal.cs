using System.Globalization;
using System.Text;
using System.Text.Json;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Desktop.Persistence;

/// <summary>
/// The store, telling a file of every change as it is made and of every batch once it is on disk, so a crash test
/// knows what the game had saved when it was killed. Lines, each written whole by one call:
/// "change N KEY int VALUE", "change N KEY string TEXT", "change N KEY delete" (keys and texts as JSON strings,
/// tab-separated), and "saved N" once changes 1 to N are on disk.
/// </summary>
public sealed class SaveJournal : IPreferences, IDisposable
{
    private readonly SqlitePreferences _store;
    private readonly FileStream _file;
    private readonly object _gate = new();
    private bool _closed;

    public SaveJournal(SqlitePreferences store, string path)
    {
        _store = store;
        // No buffer: each line reaches the system before the change it tells of is made, so a kill cannot lose it.
        _file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
        store.Saved += count => Append($"saved\t{count.ToString(CultureInfo.InvariantCulture)}\n");
    }

    public bool HasKey(string key) => _store.HasKey(key);

    public int GetInt(string key) => _store.GetInt(key);

    public string GetString(string key) => _store.GetString(key);

    public void SetInt(string key, int value)
    {
        Tell(key, "int\t" + value.ToString(CultureInfo.InvariantCulture));
        _store.SetInt(key, value);
    }

    public void SetString(string key, string value)
    {
        Tell(key, "string\t" + JsonSerializer.Serialize(value));
        _store.SetString(key, value);
    }

    public void DeleteKey(string key)
    {
        Tell(key, "delete");
        _store.DeleteKey(key);
    }

    /// <summary>Waits for the store to save what it holds, so the file tells of it, and closes the file; the store stays open.</summary>
    public void Dispose()
    {
        _store.Flush();
        lock (_gate)
        {
            _closed = true;
            _file.Dispose();
        }
    }

    private void Tell(string key, string what) =>
        Append($"change\t{(_store.ChangesMade + 1).ToString(CultureInfo.InvariantCulture)}\t{JsonSerializer.Serialize(key)}\t{what}\n");

    private void Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line);
        lock (_gate)
        {
            if (!_closed)
                _file.Write(bytes);
        }
    }
}

using System.Globalization;
using System.Text;
using System.Text.Json;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.StoreWriter;

/// <summary>
/// The way not to keep progress: every change rewrites one text file in place, line by line, so a kill in the middle
/// leaves it cut short. Tells the same journal as the game's store, and counts a change saved once its rewrite is done.
/// Lines of the file: KEY, "int" or "string", VALUE, tab-separated, with the key and a text as JSON strings.
/// </summary>
internal sealed class InPlaceFile(string path, string journalPath) : IPreferences
{
    public const string FileName = "preferences.txt";

    private readonly SortedDictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly FileStream _journal = new(journalPath, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    private long _changes;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key) => _values.GetValueOrDefault(key) is int number ? number : 0;

    public string GetString(string key) => _values.GetValueOrDefault(key) as string ?? "";

    public void SetInt(string key, int value) => Change(key, "int\t" + value.ToString(CultureInfo.InvariantCulture), value);

    public void SetString(string key, string value) => Change(key, "string\t" + JsonSerializer.Serialize(value), value);

    public void DeleteKey(string key) => Change(key, "delete", null);

    private void Change(string key, string what, object? value)
    {
        _changes++;
        Tell($"change\t{_changes}\t{JsonSerializer.Serialize(key)}\t{what}\n");
        if (value is null)
            _values.Remove(key);
        else
            _values[key] = value;

        using (var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0))
        {
            file.SetLength(0);
            foreach (var (name, held) in _values)
            {
                var line = held is int number
                    ? $"{JsonSerializer.Serialize(name)}\tint\t{number}\n"
                    : $"{JsonSerializer.Serialize(name)}\tstring\t{JsonSerializer.Serialize((string)held)}\n";
                file.Write(Encoding.UTF8.GetBytes(line));
            }
        }
        Tell($"saved\t{_changes}\n");
    }

    private void Tell(string line) => _journal.Write(Encoding.UTF8.GetBytes(line));
}

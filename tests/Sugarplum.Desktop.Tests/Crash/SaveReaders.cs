/*
 * Turns a save on disk into a dictionary of int and string values, which SaveCheck compares with
 * the journal's changes. One reader takes the SQLite store, the other the control's text file.
 * Both throw InvalidDataException to say that a save does not open, the one exception
 * SaveCheck.Judge turns into a failed verdict.
 */
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Persistence;

namespace Sugarplum.Desktop.Tests.Crash;

/// <summary>Reads a save the way the next start would, and every value in it.</summary>
internal static class SaveReaders
{
    /// <summary>The game's store: it opens as the game opens it, and must not be set aside.</summary>
    public static Dictionary<string, object> Store(string folder)
    {
        // A recovery notice ends the read here, before the values are read, and the store is
        // closed before the second connection opens.
        using (var store = SqlitePreferences.Open(folder, TimeProvider.System, NullLogger.Instance))
        {
            if (store.RecoveryNotice is { } notice)
                throw new InvalidDataException(notice);
        }
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        // Read-only, so the check cannot change the save; with pooling off, disposing the
        // connection closes the file instead of keeping it open for reuse.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(folder, SqlitePreferences.FileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM preferences";
        using var reader = select.ExecuteReader();
        while (reader.Read())
            values[reader.GetString(0)] = reader.GetString(1) == "int" ? reader.GetInt32(2) : reader.GetString(2);
        return values;
    }

    /// <summary>The control's text file: each line whole, or the file does not open.</summary>
    public static Dictionary<string, object> InPlaceFile(string folder)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var path = Path.Combine(folder, "preferences.txt");
        // No file is an empty save, not a broken one.
        if (!File.Exists(path))
            return values;
        var text = Encoding.UTF8.GetString(File.ReadAllBytes(path));
        if (text.Length > 0 && !text.EndsWith('\n'))
            throw new InvalidDataException("its last line is cut short");
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            // The fields are key, kind and value. Key and text are JSON, which escapes tabs and
            // line breaks, so splitting cannot cut through them.
            var parts = line.Split('\t');
            try
            {
                values[JsonSerializer.Deserialize<string>(parts[0])!] = parts[1] == "int" ? int.Parse(parts[2]) : JsonSerializer.Deserialize<string>(parts[2])!;
            }
            catch (Exception broken) when (broken is JsonException or FormatException or IndexOutOfRangeException)
            {
                throw new InvalidDataException($"a line does not read: {broken.Message}");
            }
        }
        return values;
    }
}

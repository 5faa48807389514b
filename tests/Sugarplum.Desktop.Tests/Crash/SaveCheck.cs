using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Sugarplum.Desktop.Tests.Crash;

/// <summary>
/// Judges what a killed writer left, from its journal (see SaveJournal): the save must open, and hold exactly what the
/// first N changes made it, where N is at least the count the journal says was saved. That is every value from one
/// whole write, in order, and nothing saved lost; changes made but not yet saved may or may not have landed.
/// </summary>
internal static class SaveCheck
{
    /// <summary>
    /// Judges the save against the journal at <paramref name="journalPath"/>, given what it held when the killed run
    /// started (<paramref name="before"/>); <paramref name="read"/> reads it as the next start would, and throws
    /// <see cref="InvalidDataException"/> when it does not open.
    /// </summary>
    public static SaveVerdict Judge(IReadOnlyDictionary<string, object> before, string journalPath, Func<Dictionary<string, object>> read)
    {
        var (changes, saved) = ReadJournal(journalPath);
        Dictionary<string, object> holds;
        try
        {
            holds = read();
        }
        catch (InvalidDataException failure)
        {
            return new SaveVerdict(false, $"the save does not open: {failure.Message}", [], changes.Count, saved);
        }

        if (saved > changes.Count)
            return new SaveVerdict(false, $"the journal says {saved} changes were saved, but tells of only {changes.Count}", holds, changes.Count, saved);
        var state = new Dictionary<string, object>(before, StringComparer.Ordinal);
        foreach (var change in changes.Take((int)saved))
            Apply(state, change);
        var atSaved = new Dictionary<string, object>(state, StringComparer.Ordinal);
        for (var count = (int)saved; ; count++)
        {
            if (Same(state, holds))
                return new SaveVerdict(true, $"holds the first {count} of {changes.Count} changes ({saved} saved)", holds, changes.Count, saved);
            if (count == changes.Count)
                return new SaveVerdict(false, Differences(atSaved, holds), holds, changes.Count, saved);
            Apply(state, changes[count]);
        }
    }

    private static (List<(string Key, object? Value)> Changes, long Saved) ReadJournal(string path)
    {
        var changes = new List<(string, object?)>();
        long saved = 0;
        if (!File.Exists(path))
            return (changes, saved);
        var text = Encoding.UTF8.GetString(File.ReadAllBytes(path));
        // A line the kill cut short has no end yet: it told nothing.
        foreach (var line in text[..(text.LastIndexOf('\n') + 1)].Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('\t');
            if (parts[0] == "saved")
            {
                saved = Math.Max(saved, long.Parse(parts[1], CultureInfo.InvariantCulture));
                continue;
            }
            if (long.Parse(parts[1], CultureInfo.InvariantCulture) != changes.Count + 1)
                throw new InvalidDataException($"The journal {path} skips from change {changes.Count} to {parts[1]}");
            var key = JsonSerializer.Deserialize<string>(parts[2])!;
            changes.Add((key, parts[3] switch
            {
                "int" => int.Parse(parts[4], CultureInfo.InvariantCulture),
                "string" => JsonSerializer.Deserialize<string>(parts[4])!,
                _ => null,
            }));
        }
        return (changes, saved);
    }

    private static void Apply(Dictionary<string, object> state, (string Key, object? Value) change)
    {
        if (change.Value is null)
            state.Remove(change.Key);
        else
            state[change.Key] = change.Value;
    }

    private static bool Same(Dictionary<string, object> expected, Dictionary<string, object> actual) =>
        expected.Count == actual.Count && expected.All(entry => actual.TryGetValue(entry.Key, out var value) && value.Equals(entry.Value));

    private static string Differences(Dictionary<string, object> saved, Dictionary<string, object> holds)
    {
        var keys = saved.Keys.Union(holds.Keys).Where(key => !(saved.TryGetValue(key, out var a) && holds.TryGetValue(key, out var b) && a.Equals(b)));
        return "the save matches no run of whole changes from the saved ones on: " + string.Join("; ", keys.Take(3).Select(key =>
            $"{key} was saved as {Describe(saved.GetValueOrDefault(key))} but holds {Describe(holds.GetValueOrDefault(key))}"));
    }

    private static string Describe(object? value) => value switch
    {
        null => "nothing",
        string text when text.Length > 24 => $"\"{text[..24]}…\" ({text.Length} characters)",
        string text => $"\"{text}\"",
        _ => value.ToString()!,
    };
}

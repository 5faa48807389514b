using FsCheck;
using FsCheck.Xunit;
using Sugarplum.Desktop.Persistence;

namespace Sugarplum.Desktop.Tests.Persistence;

public sealed class StorePropertyTests
{
    private const string NotKept = "Your saved progress was loaded, but it cannot be written here, so this game's progress will not be kept.";

    private static readonly FixedTime Time = new(new DateTimeOffset(2026, 12, 23, 10, 56, 22, TimeSpan.Zero));

    /// <summary>
    /// Any run of sets and deletes, with the game's kind of keys and any key or text at all, reads back the same after
    /// closing, after an opening that changes nothing, and again.
    /// </summary>
    [Property(MaxTest = 60)]
    public bool Every_value_reads_back_as_written_after_reopening((byte Pick, int Number, string? Text)[] changes)
    {
        using var folder = new TempFolder();
        var model = new Dictionary<string, object>(StringComparer.Ordinal);
        using (var store = Open(folder))
        {
            foreach (var (pick, number, text) in changes)
            {
                // Most changes fall on a few keys, so they overwrite, change kind and delete; the others name any key.
                var key = pick < 192 ? $"level_score_{pick % 6}" : text ?? "";
                switch (pick % 3)
                {
                    case 0:
                        store.SetInt(key, number);
                        model[key] = number;
                        break;
                    case 1:
                        store.SetString(key, text ?? "");
                        model[key] = text ?? "";
                        break;
                    default:
                        store.DeleteKey(key);
                        model.Remove(key);
                        break;
                }
            }
            if (!Holds(store, model))
                return false;
        }

        Open(folder).Dispose();
        using var reopened = Open(folder);
        return reopened.RecoveryNotice is null && Holds(reopened, model);
    }

    /// <summary>
    /// A save cut short or with one byte changed anywhere opens, holding whatever it still holds; or is kept aside as it
    /// was found, the player told and a new save started; or (a header that forbids writing) is read, left as it is,
    /// and the player told that progress will not be kept. It never fails to open.
    /// </summary>
    [Property(MaxTest = 120)]
    public void A_damaged_save_opens_or_is_kept_aside_with_the_player_told(int[] numbers, bool cut, uint where, byte mask)
    {
        using var folder = new TempFolder();
        var path = folder.File(SqlitePreferences.FileName);
        using (var store = Open(folder))
        {
            store.SetString("next_life_time", "-8585207374561051808");
            for (var index = 0; index < numbers.Length; index++)
                store.SetInt($"level_score_{index}", numbers[index]);
        }

        var bytes = File.ReadAllBytes(path);
        var at = (int)(where % (uint)bytes.Length);
        if (cut)
            bytes = bytes[..at];
        else
            bytes[at] ^= (byte)(mask | 1);
        File.WriteAllBytes(path, bytes);

        bool keptOn;
        using (var store = Open(folder))
        {
            keptOn = store.RecoveryNotice != NotKept;
            if (!keptOn)
                Assert.Equal(bytes, File.ReadAllBytes(path));
            else if (store.RecoveryNotice is { } notice)
            {
                // The file's log and index, if SQLite made them, go aside with it under the same name.
                string[] names = [.. Directory.GetFiles(folder.Path).Select(name => Path.GetFileName(name))];
                var kept = Assert.Single(names, name => name.StartsWith(SqlitePreferences.FileName + ".", StringComparison.Ordinal)
                    && !name.EndsWith("-shm", StringComparison.Ordinal) && !name.EndsWith("-wal", StringComparison.Ordinal));
                Assert.Equal(bytes, File.ReadAllBytes(folder.File(kept)));
                Assert.Contains(kept, notice, StringComparison.Ordinal);
            }
            store.SetInt("num_coins", 40);
            Assert.Equal(40, store.GetInt("num_coins"));
        }

        using var reopened = Open(folder);
        Assert.Equal(keptOn ? null : NotKept, reopened.RecoveryNotice);
        Assert.Equal(keptOn ? 40 : 0, reopened.GetInt("num_coins"));
    }

    private static SqlitePreferences Open(TempFolder folder) => SqlitePreferences.Open(folder.Path, Time, new CapturingLogger());

    private static bool Holds(SqlitePreferences store, Dictionary<string, object> model) => model.All(entry => entry.Value switch
    {
        int number => store.HasKey(entry.Key) && store.GetInt(entry.Key) == number && store.GetString(entry.Key) == "",
        string text => store.HasKey(entry.Key) && store.GetString(entry.Key) == text && store.GetInt(entry.Key) == 0,
        _ => false,
    }) && !store.HasKey("never_written");
}

/*
 * Checks that the preferences store returns what was written, both while open and after reopening,
 * and that its reads behave as play needs. WriteProgress makes a fixed run of changes and
 * AssertProgress states the values they must leave, so the two have to be edited together. The
 * tests differ in what happens between them: a plain reopening, an opening that changes nothing,
 * or a copy taken while the store is still open. The rest cover defaults, warnings and allocation.
 */
using Microsoft.Extensions.Logging;
using Sugarplum.Desktop.Persistence;
using Sugarplum.Testing;

namespace Sugarplum.Desktop.Tests.Persistence;

/// <summary>
/// xUnit runs the tests of one collection one after another, which keeps others in it from
/// disturbing the allocation count below.
/// </summary>
[Collection(AllocationCounting.Name)]
public sealed class SqlitePreferencesTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private readonly CapturingLogger _logger = new();

    private SqlitePreferences OpenStore(string? directory = null) =>
        SqlitePreferences.Open(directory ?? _folder.Path, TimeProvider.System, _logger);

    private static void WriteProgress(SqlitePreferences store)
    {
        // Writing a key twice checks that the later value wins: 95, not 120.
        store.SetInt("num_coins", 120);
        store.SetInt("num_coins", 95);
        store.SetInt("level_score_7", int.MaxValue);
        store.SetInt("offset", int.MinValue);
        store.SetInt("negative", -3);
        store.SetInt("zero", 0);
        store.SetString("empty", "");
        store.SetString("next_life_time", "-8585207374561051808");
        // The combining accent must come back unnormalised, and the zero character must not end
        // the text early.
        store.SetString("greeting", "Frohe Weihnachten 🎄 — 圣诞快乐, e\u0301\0end");
        // Half a surrogate pair has no UTF-8 form: it reads back, now and after a restart, as U+FFFD.
        store.SetString("lone_half", "a\uD800b");
        // The key changes kind from text to number, so afterwards its text must read as empty.
        store.SetString("avatar_selected", "was a text");
        store.SetInt("avatar_selected", 2);
        store.SetInt("level_stars_1", 3);
        store.DeleteKey("level_stars_1");
        // Deleting a key that was never set must be harmless.
        store.DeleteKey("never_written");
    }

    private static void AssertProgress(SqlitePreferences store)
    {
        Assert.Equal(95, store.GetInt("num_coins"));
        Assert.Equal(int.MaxValue, store.GetInt("level_score_7"));
        Assert.Equal(int.MinValue, store.GetInt("offset"));
        Assert.Equal(-3, store.GetInt("negative"));
        // GetInt gives 0 for an absent key as well, so only HasKey shows that a stored zero was
        // kept; the same goes for the empty text.
        Assert.True(store.HasKey("zero"));
        Assert.True(store.HasKey("empty"));
        Assert.Equal("", store.GetString("empty"));
        Assert.Equal("-8585207374561051808", store.GetString("next_life_time"));
        Assert.Equal("Frohe Weihnachten 🎄 — 圣诞快乐, e\u0301\0end", store.GetString("greeting"));
        Assert.Equal("a\uFFFDb", store.GetString("lone_half"));
        Assert.Equal(2, store.GetInt("avatar_selected"));
        Assert.Equal("", store.GetString("avatar_selected"));
        Assert.False(store.HasKey("level_stars_1"));
        Assert.False(store.HasKey("never_written"));
    }

    [Fact]
    public void A_reopened_store_holds_every_value_written_before()
    {
        using (var store = OpenStore())
        {
            WriteProgress(store);
            AssertProgress(store);
        }

        using var reopened = OpenStore();
        AssertProgress(reopened);
        Assert.Null(reopened.RecoveryNotice);
    }

    [Fact]
    public void Opening_and_closing_without_changes_keeps_the_values()
    {
        using (var store = OpenStore())
        {
            WriteProgress(store);
        }

        OpenStore().Dispose();

        using var reopened = OpenStore();
        AssertProgress(reopened);
    }

    [Fact]
    public void A_change_is_on_disk_once_saved_though_the_store_stays_open()
    {
        using var copy = new TempFolder();
        using var store = OpenStore();
        long saved = 0;
        // Keeps the latest count reported; Interlocked makes the exchange with the test's read
        // sound whichever thread raises the event.
        store.Saved += count => Interlocked.Exchange(ref saved, count);
        WriteProgress(store);
        store.Flush();
        // After Flush the last count reported must cover every change made, so nothing is still
        // waiting when the files are copied.
        Assert.Equal(store.ChangesMade, Interlocked.Read(ref saved));

        // Copy the files as a crash would leave them: the store is still open and nothing was checkpointed.
        foreach (var name in new[] { SqlitePreferences.FileName, SqlitePreferences.FileName + "-wal" })
        {
            // The log has to be copied too, as it may hold changes not yet in the main file. The
            // "-shm" index is left out because SQLite rebuilds it from the log.
            File.Copy(_folder.File(name), copy.File(name));
        }

        using var recovered = OpenStore(copy.Path);
        AssertProgress(recovered);
        Assert.Null(recovered.RecoveryNotice);
    }

    [Fact]
    public void Absent_keys_and_keys_read_as_the_other_kind_give_the_defaults()
    {
        using (var store = OpenStore())
        {
            store.SetInt("num_lives", 5);
            store.SetString("date_last_played", "12/23/2026 10:56:22");
            store.SetInt("digits", 42);
            store.SetString("digits", "42");
        }

        using var reopened = OpenStore();
        Assert.Equal("", reopened.GetString("num_lives"));
        Assert.Equal(0, reopened.GetInt("date_last_played"));
        Assert.Equal(0, reopened.GetInt("digits"));
        Assert.Equal("42", reopened.GetString("digits"));
        // A text where a number is read is said, once for each key, never passed over in silence.
        reopened.GetInt("digits");
        // The fifth word of each warning is the key. The list follows the order of the reads, and
        // "digits" appears once though it was read as a number twice.
        Assert.Equal(["date_last_played", "digits"],
            _logger.Entries.Where(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("where a number is kept", StringComparison.Ordinal))
                .Select(entry => entry.Message.Split(' ')[4]));
        Assert.Equal(0, reopened.GetInt("absent"));
        Assert.Equal("", reopened.GetString("absent"));
        Assert.False(reopened.HasKey("absent"));
    }

    [Fact]
    public void Reading_preferences_allocates_nothing()
    {
        // Play reads the sound and motion switches for every burst and every sound.
        using var store = OpenStore();
        store.SetInt("sound_enabled", 1);
        store.SetString("next_life_time", "638712345678901234");
        var read = 0;
        AllocationMeter.AssertAllocatesNothing("reading preferences", () => read = store.GetInt("sound_enabled") + store.GetInt("reduced_motion")
            + store.GetString("next_life_time").Length + (store.HasKey("absent") ? 1 : 0));
        // The stored switch gives 1, the absent one 0, the text's length 18 and the absent key 0,
        // so the measured reads really returned their values.
        Assert.Equal(1 + 0 + 18, read);
    }
}

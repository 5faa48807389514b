/*
 * Checks that a store which cannot be written still gives a playable game and tells the player
 * that progress will not be kept. Writing is prevented by protecting files or folders, or by a
 * version byte in the file's header. In each case changes must work in memory for the session
 * while the disk keeps its last saved state. Protected paths are recorded in _protected, so that
 * they can be released before reopening and before the folder is deleted.
 */
using Microsoft.Extensions.Logging;
using Sugarplum.Desktop.Persistence;

namespace Sugarplum.Desktop.Tests.Persistence;

[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class UnwritableStoreTests : IDisposable
{
    private const string NotKept = "Your saved progress was loaded, but it cannot be written here, so this game's progress will not be kept.";

    private readonly TempFolder _folder = new();
    private readonly CapturingLogger _logger = new();
    private readonly List<string> _protected = [];

    public void Dispose()
    {
        // Protection must go first, as it could stop the folder from being deleted.
        UnprotectAll();
        _folder.Dispose();
    }

    private string StorePath => _folder.File(SqlitePreferences.FileName);

    private SqlitePreferences OpenStore() => SqlitePreferences.Open(_folder.Path, TimeProvider.System, _logger);

    private void Protect(string path)
    {
        WriteProtection.Protect(path);
        _protected.Add(path);
    }

    private void UnprotectAll()
    {
        foreach (var path in _protected)
            WriteProtection.Unprotect(path);
        // Emptying the list lets a test release its paths early and Dispose call this again
        // without repeating the work.
        _protected.Clear();
    }

    /// <summary>
    /// Contents become hex strings so that files compare by value, and a failed assertion can show
    /// them.
    /// </summary>
    private SortedDictionary<string, string> FolderContents() => new(
        Directory.GetFiles(_folder.Path).ToDictionary(path => Path.GetFileName(path), path => Convert.ToHexString(File.ReadAllBytes(path))),
        StringComparer.Ordinal);

    public static TheoryData<string> Protections => ["the file", "the folder", "the file and its folder"];

    [WriteProtectedTheory]
    [MemberData(nameof(Protections))]
    public void A_save_that_reads_but_cannot_be_written_is_loaded_and_left_as_it_is(string what) => AssertLoadedAndLeftAsItIs(() =>
    {
        // Each condition excludes only the other single case, so "the file and its folder" passes
        // both.
        if (what != "the folder")
            Protect(StorePath);
        if (what != "the file")
            Protect(_folder.Path);
    }, UnprotectAll);

    [Fact]
    public void A_save_whose_header_forbids_writing_is_loaded_and_left_as_it_is() =>
        // The header's write version: SQLite reads a file of a newer version than it knows, but will not write it.
        AssertLoadedAndLeftAsItIs(() => SetWriteVersion(3), () => SetWriteVersion(2));

    private void SetWriteVersion(byte version)
    {
        using var file = File.OpenWrite(StorePath);
        // Byte 18 of an SQLite header is the write version; the read version in byte 19 is left
        // alone, so the file stays readable. 2 stands for write-ahead logging, so unlocking
        // restores an ordinary store of that kind.
        file.Seek(18, SeekOrigin.Begin);
        file.WriteByte(version);
    }

    /// <summary>
    /// Saves a normal store, locks it, plays a session against it, then unlocks and reopens.
    /// lockDown runs only while the store is closed, and unlock must undo it fully, because the
    /// last opening expects no notice.
    /// </summary>
    private void AssertLoadedAndLeftAsItIs(Action lockDown, Action unlock)
    {
        using (var store = OpenStore())
        {
            store.SetInt("num_coins", 120);
            store.SetString("next_life_time", "-8585207374561051808");
        }
        lockDown();
        // Taken after the lock-down, since changing the header alters the file itself.
        var before = FolderContents();

        using (var store = OpenStore())
        {
            Assert.Equal(NotKept, store.RecoveryNotice);
            Assert.Equal(120, store.GetInt("num_coins"));
            Assert.Equal("-8585207374561051808", store.GetString("next_life_time"));
            store.SetInt("num_coins", 5);
            store.DeleteKey("next_life_time");
            Assert.Equal(5, store.GetInt("num_coins"));
            Assert.False(store.HasKey("next_life_time"));
            // With nowhere to write, Flush still has to return without throwing.
            store.Flush();
        }

        // SQLite may leave an empty log and its index beside a file it could only read; nothing else is new.
        var after = FolderContents();
        Assert.All(before, file => Assert.Equal(file.Value, after[file.Key]));
        Assert.All(after.Keys.Except(before.Keys), name => Assert.Contains(name, new[] { "preferences.db-shm", "preferences.db-wal" }));
        // A missing log and one of zero length both pass; a log with contents would mean that a
        // change was written.
        Assert.Equal("", after.GetValueOrDefault("preferences.db-wal", ""));
        // One warning covers all openings so far: the first, writable one logs nothing, and the
        // refused changes add nothing.
        var warning = Assert.Single(_logger.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(StorePath, warning.Message, StringComparison.Ordinal);
        unlock();
        using var reopened = OpenStore();
        Assert.Null(reopened.RecoveryNotice);
        // The saved 120 is back, not the 5 set during the locked session.
        Assert.Equal(120, reopened.GetInt("num_coins"));
        Assert.Equal("-8585207374561051808", reopened.GetString("next_life_time"));
    }

    [WriteProtectedFact]
    public void A_folder_that_takes_no_save_starts_an_unsaved_game_and_says_so()
    {
        Protect(_folder.Path);

        using (var store = OpenStore())
        {
            Assert.Equal("Progress cannot be saved here, so this game's progress will not be kept.", store.RecoveryNotice);
            store.SetInt("num_coins", 40);
            Assert.Equal(40, store.GetInt("num_coins"));
        }

        // Not even an empty database or log may be left behind.
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));
    }

    [WriteProtectedFact(whileOpen: true)]
    public void Saving_that_fails_during_the_game_keeps_the_values_in_play_and_tells_the_player()
    {
        using (var store = OpenStore())
        {
            store.SetInt("num_coins", 120);
            // This puts 120 on disk and makes sure that the log exists before it is protected.
            store.Flush();
            Assert.Null(store.FailureNotice);
            Protect(StorePath + "-wal");

            store.SetInt("num_coins", 95);
            // Flush waits for the failing attempt, so FailureNotice can be read straight
            // afterwards.
            store.Flush();

            Assert.Equal("Your progress can no longer be saved: the save file could not be written. This game's progress will not be kept.", store.FailureNotice);
            Assert.Equal(95, store.GetInt("num_coins"));
            store.SetInt("num_lives", 4);
            Assert.Equal(4, store.GetInt("num_lives"));
            Assert.Equal(LogLevel.Error, Assert.Single(_logger.Entries).Level);
        }

        UnprotectAll();
        using var reopened = OpenStore();
        // 120 was the last value saved; 95 and num_lives existed only in memory.
        Assert.Equal(120, reopened.GetInt("num_coins"));
        Assert.False(reopened.HasKey("num_lives"));
    }
}

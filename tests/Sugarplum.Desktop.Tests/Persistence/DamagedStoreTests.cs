/*
 * Checks what opening the preferences store does when the saved file cannot be used. An unreadable
 * file, or one with the wrong table, is kept under a stamped name while a new save starts and
 * RecoveryNotice tells the player. A folder in its place, a lock or a full disk throws
 * StartupFailure instead and leaves the save alone. The table-driven test damages a store through
 * Damage, takes its bytes with ReadStoreFiles, then opens it again. Every store here opens with
 * the same fixed Time, so the kept names can be predicted.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Sugarplum.Desktop.Persistence;

namespace Sugarplum.Desktop.Tests.Persistence;

public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// The same instant as Time, in the form the store puts into kept names; change the two
    /// together.
    /// </summary>
    private const string Stamp = "20261223T105622Z";
    private const int SqliteDefaultPageSize = 4096;

    private static readonly FixedTime Time = new(new DateTimeOffset(2026, 12, 23, 10, 56, 22, TimeSpan.Zero));

    private readonly TempFolder _folder = new();
    private readonly CapturingLogger _logger = new();

    public void Dispose() => _folder.Dispose();

    private string StorePath => _folder.File(SqlitePreferences.FileName);

    private SqlitePreferences OpenStore() => SqlitePreferences.Open(_folder.Path, Time, _logger);

    /// <summary>
    /// The first text picks the case in Damage and must match its label exactly, or Damage throws;
    /// the second is the word expected in the kept file's name.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "random bytes with a log beside them", "not-a-database" },
        { "a real store cut short", "corrupt" },
        { "a real store with a garbled page", "corrupt" },
        { "a table with other columns", "wrong-schema" },
    };

    private void Damage(string how)
    {
        switch (how)
        {
            case "random bytes with a log beside them":
                File.WriteAllBytes(StorePath, RandomBytes(seed: 1, 4096));
                File.WriteAllBytes(StorePath + "-wal", RandomBytes(seed: 2, 1000));
                break;
            case "a real store cut short":
                WriteStoreWithAnotherTable();
                // OpenWrite does not truncate, so the first half of the bytes stays as the store
                // wrote it.
                using (var file = File.OpenWrite(StorePath))
                {
                    file.SetLength(file.Length / 2);
                }

                break;
            case "a real store with a garbled page":
                WriteStoreWithAnotherTable();
                // The last page belongs to the other table: the preferences themselves would still read.
                using (var file = File.OpenWrite(StorePath))
                {
                    // Starting one page before the end and writing one page replaces exactly the
                    // last 4096 bytes, so the file's length does not change.
                    file.Seek(-SqliteDefaultPageSize, SeekOrigin.End);
                    file.Write(RandomBytes(seed: 3, SqliteDefaultPageSize));
                }

                break;
            case "a table with other columns":
                Execute("CREATE TABLE preferences (key TEXT PRIMARY KEY, value TEXT); INSERT INTO preferences VALUES ('num_coins', '7')");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(how), how, "No such damage");
        }
    }

    /// <summary>
    /// Makes a valid save with num_coins at 7, then a second table large enough to own the end of
    /// the file: 200 rows of 100 asterisks are 20,000 bytes, more than four pages of 4096. Both
    /// connections are closed on return, so the caller can alter the file.
    /// </summary>
    private void WriteStoreWithAnotherTable()
    {
        using (var store = OpenStore())
        {
            store.SetInt("num_coins", 7);
        }

        Execute("CREATE TABLE records (path TEXT, json TEXT); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 200) INSERT INTO records SELECT i, printf('%.100c', '*') FROM n");
    }

    private void Execute(string sql)
    {
        // Without pooling, disposing the connection really closes the file; a pooled one could
        // still hold it when the test damages or reopens it.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static byte[] RandomBytes(int seed, int count)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Keyed by suffix, so the same key finds each file again behind the kept name; files that do
    /// not exist are left out.
    /// </summary>
    private Dictionary<string, byte[]> ReadStoreFiles() =>
        new[] { "", "-wal", "-shm" }
            .Where(suffix => File.Exists(StorePath + suffix))
            .ToDictionary(suffix => suffix, suffix => File.ReadAllBytes(StorePath + suffix));

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_is_kept_aside_unchanged_and_a_new_one_started(string how, string damage)
    {
        Damage(how);
        var damagedFiles = ReadStoreFiles();
        // Preparing the damage may itself open a store with this logger; only the entries of the
        // opening under test may count towards the single warning.
        _logger.Entries.Clear();

        // The suffix comes after the stamp: a log is looked for at the store's path followed by
        // ".not-a-database-20261223T105622Z-wal".
        var keptPath = $"{StorePath}.{damage}-{Stamp}";
        using (var store = OpenStore())
        {
            foreach (var (suffix, bytes) in damagedFiles)
            {
                Assert.Equal(bytes, File.ReadAllBytes(keptPath + suffix));
            }

            Assert.Equal($"Your saved progress could not be read; it was kept as {Path.GetFileName(keptPath)} in {_folder.Path}, and a new save was started.", store.RecoveryNotice);
            var warning = Assert.Single(_logger.Entries);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains(StorePath, warning.Message, StringComparison.Ordinal);
            Assert.Contains(keptPath, warning.Message, StringComparison.Ordinal);

            // Nothing is carried over, not even from the garbled page case, where the 7 could
            // still be read.
            Assert.False(store.HasKey("num_coins"));
            store.SetInt("num_coins", 40);
        }

        using var reopened = OpenStore();
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(40, reopened.GetInt("num_coins"));
    }

    /// <summary>
    /// Both openings see the same fixed time and the same kind of damage, so both want the same
    /// kept name. The second must take "-2" rather than overwrite the first.
    /// </summary>
    [Fact]
    public void A_second_damaged_store_in_the_same_second_gets_its_own_name()
    {
        File.WriteAllText(StorePath, "first");
        OpenStore().Dispose();
        File.WriteAllText(StorePath, "second");

        using var store = OpenStore();

        Assert.Equal("first", File.ReadAllText($"{StorePath}.not-a-database-{Stamp}"));
        Assert.Equal("second", File.ReadAllText($"{StorePath}.not-a-database-{Stamp}-2"));
        Assert.Contains($"not-a-database-{Stamp}-2", store.RecoveryNotice, StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_where_the_save_should_be_stops_the_start_with_a_sentence_and_is_left_there()
    {
        Directory.CreateDirectory(StorePath);

        var failure = Assert.Throws<Sugarplum.Desktop.Hosting.StartupFailure>(() => OpenStore());

        Assert.Equal($"The saved progress's file {StorePath} is a folder, not a file; move it away and start again. The saved progress is left as it is.", failure.Message);
        Assert.True(Directory.Exists(StorePath));
        // The folder itself is the one entry, so the failed start left no new save, log or kept
        // copy beside it.
        Assert.Single(Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void A_fresh_start_after_a_save_was_kept_aside_names_where_it_is_until_the_new_save_exists()
    {
        File.WriteAllText(StorePath, "not a database");
        OpenStore().Dispose();
        var keptPath = $"{StorePath}.not-a-database-{Stamp}";
        // The start that kept it aside ended before the player saw its notice, and took its new save with it.
        foreach (var file in new[] { "", "-wal", "-shm" }.Select(suffix => StorePath + suffix).Where(File.Exists))
            File.Delete(file);

        using (var fresh = OpenStore())
            Assert.Equal($"There is no saved progress; the one that could not be read is kept as {Path.GetFileName(keptPath)} in {_folder.Path}, and a new save was started.", fresh.RecoveryNotice);

        // No value was set in the fresh store: opening it was enough to make the new save exist
        // and end the notice.
        using var next = OpenStore();
        Assert.Null(next.RecoveryNotice);
        Assert.True(File.Exists(keptPath));
    }

    [Fact]
    public void A_store_another_program_keeps_locked_stops_the_start_with_a_sentence_and_is_left_as_it_is()
    {
        using (var store = OpenStore())
            store.SetInt("num_coins", 7);
        var before = File.ReadAllBytes(StorePath);
        var holder = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        holder.Open();
        using (var take = holder.CreateCommand())
        {
            // Held for longer than the store waits: the exclusive mode keeps every other connection out, readers too.
            take.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM preferences;";
            take.ExecuteNonQuery();
        }

        var failure = Assert.Throws<Sugarplum.Desktop.Hosting.StartupFailure>(() => OpenStore());

        Assert.Equal($"The saved progress {StorePath} is locked by another program; close that program and start again. The save is left as it is.", failure.Message);
        // Ends the open transaction, which changed nothing, and frees the lock; the reopening
        // below would otherwise meet it too.
        holder.Dispose();
        Assert.Equal(before, File.ReadAllBytes(StorePath));
        // Kept copies continue the store's name with a dot, while SQLite's own files continue it
        // with "-wal" or "-shm" and so are not counted.
        Assert.DoesNotContain(Directory.GetFiles(_folder.Path), file => file.StartsWith(StorePath + ".", StringComparison.Ordinal));
        using var reopened = OpenStore();
        Assert.Equal(7, reopened.GetInt("num_coins"));
    }

    [SmallDiskFact]
    public void A_store_on_a_full_disk_stops_the_start_with_a_sentence_and_is_left_as_it_is()
    {
        // Declared first so that it is unmounted last, after the store on it is closed. The save
        // must be written before Fill, which leaves no room for it.
        using var disk = SmallDisk.Mount(1024);
        using (var store = SqlitePreferences.Open(disk.Path, Time, _logger))
            store.SetInt("num_coins", 7);
        var save = Path.Combine(disk.Path, SqlitePreferences.FileName);
        var before = File.ReadAllBytes(save);
        disk.Fill();

        var failure = Assert.Throws<Sugarplum.Desktop.Hosting.StartupFailure>(() => SqlitePreferences.Open(disk.Path, Time, _logger));

        Assert.Equal($"The disk that holds the saved progress {save} is full; make room on it and start again. The save is left as it is.", failure.Message);
        Assert.Equal(before, File.ReadAllBytes(save));
        Assert.DoesNotContain(Directory.GetFiles(disk.Path), file => file.StartsWith(save + ".", StringComparison.Ordinal));
    }
}

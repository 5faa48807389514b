/*
 * Checks what opening a store does when the file in its place is damaged. Damage prepares one kind
 * of broken save, ReadStoreFiles remembers its bytes, and OpenStore must then move those files
 * aside unchanged, tell the player and start an empty store. The clock is fixed because the kept
 * name contains the time. Further tests cover two damaged saves with the same timestamp, and a
 * path that can be neither opened nor moved.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Sugarplum.Desktop.Persistence;

namespace Sugarplum.Desktop.Tests.Persistence;

public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// This is Time written in UTC as it appears in kept file names; change the two together.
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
    /// The first value selects the case in Damage, the second is the word expected in the kept
    /// file's name. A new row needs a case there too.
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
                // The log holds random bytes as well, to show that it is moved along with the
                // file.
                File.WriteAllBytes(StorePath + "-wal", RandomBytes(seed: 2, 1000));
                break;
            case "a real store cut short":
                WriteStoreWithAnotherTable();
                using (var file = File.OpenWrite(StorePath))
                {
                    // The header survives in the first half, so the file still passes for a
                    // database but lacks pages: corrupt, not not-a-database.
                    file.SetLength(file.Length / 2);
                }

                break;
            case "a real store with a garbled page":
                WriteStoreWithAnotherTable();
                // The last page belongs to the other table: the preferences themselves would still read.
                using (var file = File.OpenWrite(StorePath))
                {
                    // Overwriting exactly the last page relies on the file using 4096-byte pages.
                    file.Seek(-SqliteDefaultPageSize, SeekOrigin.End);
                    file.Write(RandomBytes(seed: 3, SqliteDefaultPageSize));
                }

                break;
            case "a table with other columns":
                // This is a sound SQLite file; only the shape of its table is wrong.
                Execute("CREATE TABLE preferences (key TEXT PRIMARY KEY, value TEXT); INSERT INTO preferences VALUES ('num_coins', '7')");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(how), how, "No such damage");
        }
    }

    private void WriteStoreWithAnotherTable()
    {
        // The store is closed before Execute opens the same file through a connection of its own.
        using (var store = OpenStore())
        {
            store.SetInt("num_coins", 7);
        }

        // 200 rows of 100 asterisks make at least 20,000 bytes, so the table spreads over several
        // 4096-byte pages and reaches the end of the file.
        Execute("CREATE TABLE records (path TEXT, json TEXT); WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 200) INSERT INTO records SELECT i, printf('%.100c', '*') FROM n");
    }

    private void Execute(string sql)
    {
        // Without pooling, disposing the connection really closes the file, so no open handle
        // lingers when the test cuts, reads or moves it.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static byte[] RandomBytes(int seed, int count)
    {
        var bytes = new byte[count];
        // A fixed seed gives the same damage on every run.
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// The keys are suffixes, not paths, so that the same entries can be looked up beside the kept
    /// name.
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
        // Preparing the damage may itself open a store with this logger; only the next opening is
        // to be judged.
        _logger.Entries.Clear();

        var keptPath = $"{StorePath}.{damage}-{Stamp}";
        using (var store = OpenStore())
        {
            foreach (var (suffix, bytes) in damagedFiles)
            {
                // The suffix follows the whole kept name, as in
                // preferences.db.not-a-database-20261223T105622Z-wal.
                Assert.Equal(bytes, File.ReadAllBytes(keptPath + suffix));
            }

            Assert.Equal($"Your saved progress could not be read; it was kept as {Path.GetFileName(keptPath)} and a new save was started.", store.RecoveryNotice);
            var warning = Assert.Single(_logger.Entries);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains(StorePath, warning.Message, StringComparison.Ordinal);
            Assert.Contains(keptPath, warning.Message, StringComparison.Ordinal);

            // Some of the damaged saves held 7 coins; the new store must not take them over.
            Assert.False(store.HasKey("num_coins"));
            store.SetInt("num_coins", 40);
        }

        using var reopened = OpenStore();
        // The notice belongs to the run that did the recovery and does not come back.
        Assert.Null(reopened.RecoveryNotice);
        Assert.Equal(40, reopened.GetInt("num_coins"));
    }

    [Fact]
    public void A_second_damaged_store_in_the_same_second_gets_its_own_name()
    {
        File.WriteAllText(StorePath, "first");
        // This moves "first" aside and leaves a new store at the path, which the next line
        // overwrites.
        OpenStore().Dispose();
        File.WriteAllText(StorePath, "second");

        using var store = OpenStore();

        Assert.Equal("first", File.ReadAllText($"{StorePath}.not-a-database-{Stamp}"));
        // The clock stands still, so both saves ask for the same name and the later one gets -2.
        Assert.Equal("second", File.ReadAllText($"{StorePath}.not-a-database-{Stamp}-2"));
        Assert.Contains($"not-a-database-{Stamp}-2", store.RecoveryNotice, StringComparison.Ordinal);
    }

    [Fact]
    public void A_store_that_can_be_neither_read_nor_moved_leaves_a_game_that_runs_unsaved()
    {
        // A folder where the file should be cannot be opened as a database nor moved as a file.
        Directory.CreateDirectory(StorePath);

        using var store = OpenStore();

        Assert.True(Directory.Exists(StorePath));
        // An Error, where a save kept aside gives only a Warning.
        Assert.Equal(LogLevel.Error, Assert.Single(_logger.Entries).Level);
        Assert.NotNull(store.RecoveryNotice);
        store.SetInt("num_coins", 40);
        Assert.Equal(40, store.GetInt("num_coins"));
    }
}

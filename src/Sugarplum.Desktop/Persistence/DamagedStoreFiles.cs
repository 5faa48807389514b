using System.Globalization;

namespace Sugarplum.Desktop.Persistence;

/// <summary>Moves a store that cannot be used out of the way, keeping it whole for the player or for a repair.</summary>
internal static class DamagedStoreFiles
{
    // SQLite finds a database's log, shared-memory index and rollback journal by these suffixes, so the kept copy stays openable.
    private static readonly string[] CompanionSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>
    /// Renames <paramref name="path"/> and its companions to "&lt;path&gt;.&lt;damage&gt;-&lt;UTC stamp&gt;",
    /// adding "-2", "-3", ... when that name is taken. Nothing is ever overwritten.
    /// </summary>
    /// <returns>The new path of the store file.</returns>
    public static string MoveAside(string path, string damage, DateTimeOffset now)
    {
        var stem = $"{path}.{damage}-{now.UtcDateTime.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        var aside = stem;
        for (var attempt = 2; IsTaken(aside); attempt++)
        {
            aside = $"{stem}-{attempt}";
        }

        File.Move(path, aside, overwrite: false);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix, overwrite: false);
            }
        }

        return aside;
    }

    private static bool IsTaken(string path) =>
        Path.Exists(path) || CompanionSuffixes.Any(suffix => Path.Exists(path + suffix));
}

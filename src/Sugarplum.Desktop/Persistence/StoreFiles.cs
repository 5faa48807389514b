using Sugarplum.Desktop.Hosting;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Desktop.Persistence;

/// <summary>What stands where the save and its companions should be, and the sentences that tell the player of it.</summary>
internal static class StoreFiles
{
    // SQLite keeps a database's log, shared-memory index and rollback journal beside it under these suffixes.
    private static readonly string[] Companions = ["", "-wal", "-shm", "-journal"];

    /// <summary>
    /// Refuses a save, or a companion of it, that is not a regular file: SQLite would wait on a pipe, or take a
    /// folder named like its log for a damaged save, and a healthy save would be set aside.
    /// </summary>
    /// <exception cref="StartupFailure">Something other than a file stands there.</exception>
    public static void CheckKinds(string path)
    {
        foreach (var suffix in Companions)
        {
            try
            {
                ReadableFile.Check(path + suffix, long.MaxValue, "The saved progress's file");
            }
            catch (RefusedFileException refused)
            {
                throw new StartupFailure($"{refused.Message.TrimEnd('.')}; move it away and start again. The saved progress is left as it is.", refused);
            }
        }
    }

    /// <summary>Why a sound store cannot be opened now, for the player, saying that it is left as it is.</summary>
    public static string WhyNotNow(string path, UnreadableStoreException failure) =>
        failure.Damage == "locked" ? $"The saved progress {path} is locked by another program; close that program and start again. The save is left as it is."
        : failure.Damage == "full" || IsFull(Path.GetDirectoryName(path)!) ? $"The disk that holds the saved progress {path} is full; make room on it and start again. The save is left as it is."
        : $"The saved progress {path} cannot be opened now ({failure.Message.TrimEnd('.')}); start again later. The save is left as it is.";

    // SQLite reports a full disk met while it makes its log's index as an error of the disk, not as a full one.
    private static bool IsFull(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace < MinimumRoom;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>Less room than the save's log and its index take when they open.</summary>
    private const long MinimumRoom = 64 * 1024;

    /// <summary>The kept file's name and its folder apart, so the banner can break the line between them.</summary>
    public static string KeptAsideNotice(string keptPath) =>
        $"Your saved progress could not be read; it was kept as {Path.GetFileName(keptPath)} in {Path.GetDirectoryName(keptPath)}, and a new save was started.";

    /// <summary>
    /// With no save, a save kept aside earlier is named, so a fresh start never follows one with no word, even when
    /// the start that set it aside ended before the player read its notice. Null when there is none.
    /// </summary>
    public static string? SetAsideNotice(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        if (!Directory.Exists(folder))
            return null;
        var kept = Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*")
            .Where(file => !Path.GetFileName(file).EndsWith("-wal", StringComparison.Ordinal)
                && !file.EndsWith("-shm", StringComparison.Ordinal) && !file.EndsWith("-journal", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .LastOrDefault();
        return kept is null ? null
            : $"There is no saved progress; the one that could not be read is kept as {Path.GetFileName(kept)} in {folder}, and a new save was started.";
    }
}

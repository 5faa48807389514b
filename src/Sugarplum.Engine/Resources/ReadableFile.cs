namespace Sugarplum.Engine.Resources;

/// <summary>
/// Every file the game reads is opened here: it must be a regular file, checked before it is opened (a named pipe
/// would hold the game waiting, a device would never end), and no longer than the reader allows, checked before a
/// byte is read. What does not qualify is refused with a sentence naming the file.
/// </summary>
public static class ReadableFile
{
    /// <summary>The whole file, or null when there is none.</summary>
    /// <param name="path">The file.</param>
    /// <param name="maxBytes">The longest the file may be.</param>
    /// <param name="what">What the file is, as the start of a sentence, such as "The level file".</param>
    /// <exception cref="RefusedFileException">The path is not a regular file, or the file is longer than <paramref name="maxBytes"/>.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[]? ReadAllBytes(string path, long maxBytes, string what)
    {
        if (!Check(path, maxBytes, what))
            return null;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 1);
        // Checked again on the open file, which may have changed since it was looked at.
        if (file.Length > maxBytes)
            throw TooLong(path, maxBytes, what);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Whether a regular file of at most <paramref name="maxBytes"/> stands at <paramref name="path"/>; false when nothing does.
    /// </summary>
    /// <exception cref="RefusedFileException">Something else stands there, or the file is longer.</exception>
    public static bool Check(string path, long maxBytes, string what)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            if (Directory.Exists(path))
                throw new RefusedFileException(path, $"{what} {path} is a folder, not a file.");
            return false;
        }
        if (UnixFileKind.IsRegular(path) == false)
            throw new RefusedFileException(path, $"{what} {path} is not a regular file (a pipe or a device stands there), so it is not read.");
        if (info.Length > maxBytes)
            throw TooLong(path, maxBytes, what);
        return true;
    }

    private static RefusedFileException TooLong(string path, long maxBytes, string what) =>
        new(path, $"{what} {path} is longer than the {maxBytes:N0} bytes it may have, so it is not read.");
}

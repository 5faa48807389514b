using System.Buffers;
using System.Text;

namespace Sugarplum.Engine.Resources;

/// <summary>
/// Text resources read from a folder on disk: the path "Levels/3" is the file "Levels/3.json" (or ".txt").
/// Paths that would leave the folder are refused rather than read.
/// </summary>
public sealed class FolderContentSource(string root) : IContentSource
{
    private static readonly string[] Extensions = [".json", ".txt"];

    /// <summary>The longest resource file read: four bytes for each of the million letters the longest text may have.</summary>
    public const long MaxFileBytes = 4 << 20;

    private readonly string _root = Path.GetFullPath(root);

    public string Root => _root;

    public string? ReadText(string path)
    {
        var file = FindFile(path);
        return file is null ? null : ReadUtf8(file);
    }

    public bool Exists(string path) => FindFile(path) is not null;

    private string? FindFile(string path)
    {
        if (!IsSafeResourcePath(path))
            return null;
        foreach (var extension in Extensions)
        {
            var candidate = Path.Combine(_root, path + extension);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    /// <summary>
    /// The file's text, read through a borrowed buffer so that only the text itself is kept (a level is read at every
    /// attempt). UTF-8, with or without its byte-order mark, as our files are; any other marked encoding is read the
    /// framework's way.
    /// </summary>
    /// <exception cref="RefusedFileException">Not a regular file, or longer than <see cref="MaxFileBytes"/>.</exception>
    private static string ReadUtf8(string file)
    {
        ReadableFile.Check(file, MaxFileBytes, "The content file");
        using var handle = File.OpenHandle(file);
        // A file that grew since it was checked is read no further than a file may be long.
        var length = Math.Min(RandomAccess.GetLength(handle), MaxFileBytes);
        var buffer = ArrayPool<byte>.Shared.Rent((int)length);
        try
        {
            var filled = 0;
            for (int read; filled < length && (read = RandomAccess.Read(handle, buffer.AsSpan(filled, (int)length - filled), filled)) > 0;)
                filled += read;
            var bytes = buffer.AsSpan(0, filled);
            var utf8Mark = Encoding.UTF8.Preamble;
            if (bytes.StartsWith(utf8Mark))
                return Encoding.UTF8.GetString(bytes[utf8Mark.Length..]);
            if (bytes.Length >= 2 && (bytes[0] is 0xFE or 0xFF || bytes[0] == 0 && bytes[1] == 0))
                return File.ReadAllText(file);
            return Encoding.UTF8.GetString(bytes);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>A resource path is relative, made of plain names, and never steps out of the content folder.</summary>
    public static bool IsSafeResourcePath(string path)
    {
        if (path.Length == 0 || Path.IsPathRooted(path) || path.Contains('\\') || path.Contains('\0'))
            return false;
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == "..")
                return false;
        }
        return true;
    }
}

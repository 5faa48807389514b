namespace Sugarplum.Engine.Resources;

/// <summary>
/// Text resources read from a folder on disk: the path "Levels/3" is the file "Levels/3.json" (or ".txt").
/// Paths that would leave the folder are refused rather than read.
/// </summary>
public sealed class FolderContentSource(string root) : IContentSource
{
    private static readonly string[] Extensions = [".json", ".txt"];

    private readonly string _root = Path.GetFullPath(root);

    public string Root => _root;

    public string? ReadText(string path)
    {
        var file = FindFile(path);
        return file is null ? null : File.ReadAllText(file);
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

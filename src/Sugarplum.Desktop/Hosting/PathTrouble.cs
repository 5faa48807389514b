namespace Sugarplum.Desktop.Hosting;

/// <summary>Why a folder or file could not be made at a path, in words a player can act on.</summary>
internal static class PathTrouble
{
    /// <summary>The reason, without a full stop; the error's own message when nothing clearer is known.</summary>
    public static string Describe(string fullPath, Exception error)
    {
        for (var folder = Path.GetDirectoryName(fullPath); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (File.Exists(folder))
                return $"{folder} is a file, so nothing can be made inside it";
            if (Directory.Exists(folder))
                break;
        }
        return error is UnauthorizedAccessException
            ? "permission is denied"
            : error.Message.TrimEnd('.');
    }
}

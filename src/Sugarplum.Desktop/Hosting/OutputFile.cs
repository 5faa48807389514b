using Sugarplum.Engine.Resources;

namespace Sugarplum.Desktop.Hosting;

/// <summary>Checks, before any work is done for it, that a file the program was asked to write can be written.</summary>
internal static class OutputFile
{
    /// <param name="path">The file, as given on the command line.</param>
    /// <param name="what">What the file is, as the start of a sentence, such as "The screenshot".</param>
    /// <exception cref="StartupFailure">The file's folder cannot be made or the file cannot be written.</exception>
    public static void EnsureWritable(string path, string what)
    {
        var fullPath = Path.GetFullPath(path);
        if (Directory.Exists(fullPath))
            throw new StartupFailure($"{what} cannot be written to {fullPath}: that is a folder.");
        // Opening a named pipe to write waits for a reader that may never come.
        try
        {
            ReadableFile.Check(fullPath, long.MaxValue, what);
        }
        catch (RefusedFileException)
        {
            throw new StartupFailure($"{what} cannot be written to {fullPath}: it is not a regular file (a pipe or a device stands there).");
        }
        var existed = File.Exists(fullPath);
        try
        {
            if (Path.GetDirectoryName(fullPath) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            // Opened for writing without touching what is there; a file made only to try is taken away again.
            using (new FileStream(fullPath, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }
            if (!existed)
                File.Delete(fullPath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupFailure($"{what} cannot be written to {fullPath}: {PathTrouble.Describe(fullPath, error)}.", error);
        }
    }
}

namespace Sugarplum.Engine.Resources;

/// <summary>A file that is not read: not a regular file, or too long. The message is a sentence for the player.</summary>
public sealed class RefusedFileException(string path, string message) : IOException(message)
{
    public string FilePath { get; } = path;
}

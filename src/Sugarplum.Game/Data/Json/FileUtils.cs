using Sugarplum.Engine.Resources;
using Sugarplum.Game.Data.Json;

namespace Brackwell.Game.Common;

/// <summary>Loads the game's JSON resources (levels, the configuration) into their records.</summary>
public static class FileUtils
{
    /// <summary>
    /// Reads the resource at a path (no extension, such as "Levels/3") into a new record whose defaults stand for
    /// every member the file leaves out. Each call reads with a fresh reader.
    /// </summary>
    /// <exception cref="ContentLoadException">The resource is missing, unreadable, not valid JSON, or does not fit the record.</exception>
    public static T LoadJsonFile<T>(IContentSource content, string path)
        where T : class, new()
    {
        string? text;
        try
        {
            text = content.ReadText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ContentLoadException(path, null, "the resource cannot be read: " + error.Message, error);
        }
        if (text is null)
            throw new ContentLoadException(path, null, "there is no such resource");
        return new JsonRecordReader(path).Read<T>(text);
    }

    public static bool FileExists(IContentSource content, string path) => content.Exists(path);
}

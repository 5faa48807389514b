using Sugarplum.Engine.Resources;
using Sugarplum.Game.Data.Json;
using Sugarplum.Game.Data.Limits;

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

    /// <summary>Reads a level file and checks that its board, limit, goals and scores are within their limits.</summary>
    /// <exception cref="ContentLoadException">The file cannot be read or asks for more than a level may.</exception>
    public static Level LoadLevel(IContentSource content, string path)
    {
        var level = LoadJsonFile<Level>(content, path);
        LevelLimits.Check(level, path);
        return level;
    }

    /// <summary>Reads the configuration and checks that none of its numbers is out of its range.</summary>
    /// <exception cref="ContentLoadException">The file cannot be read or asks for more than the game allows.</exception>
    public static GameConfiguration LoadConfiguration(IContentSource content)
    {
        var config = LoadJsonFile<GameConfiguration>(content, ConfigurationPath);
        ConfigurationLimits.Check(config, ConfigurationPath);
        return config;
    }

    public const string ConfigurationPath = "game_configuration";

    public static bool FileExists(IContentSource content, string path) => content.Exists(path);
}

namespace Sugarplum.Engine.Resources;

/// <summary>
/// Where text resources come from. A resource path has no extension and uses '/' between folders,
/// such as "Levels/3" or "game_configuration".
/// </summary>
public interface IContentSource
{
    /// <summary>The text of the resource, or null when there is none at that path.</summary>
    string? ReadText(string path);

    bool Exists(string path);
}

namespace Quillon.CharSay;

/// <summary>
/// A conversation made with the content tools rather than written in the script; the story player turns it into
/// a scene named after the asset.
/// </summary>
public sealed class SceneObject(string name)
{
    public string? mapname;
    public List<int> camPos = [];
    public List<int> camTarget = [];
    public StoryList story = [];
    public bool camTargetSet;

    /// <summary>The asset's own name, which is the scene's name.</summary>
    public string Name { get; } = name;
}

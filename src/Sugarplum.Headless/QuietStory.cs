namespace Sugarplum.Headless;

/// <summary>
/// A story script with nothing to tell: the first level's conversation has no lines, so none is scheduled, and there
/// are no cards or tutorials.
/// </summary>
public static class QuietStory
{
    public const string Path = Quillon.CharSay.CharSay.ScriptPath;

    public const string Script = """{ "Scenes": [ { "name": "Welcome", "story": [] } ] }""";
}

namespace Sugarplum.Game.Data.Json;

/// <summary>
/// A level or configuration resource that cannot be used: it is missing, is not valid JSON, does not fit the
/// record it is read into, or breaks a rule the game relies on.
/// </summary>
public sealed class ContentLoadException : Exception
{
    public ContentLoadException(string resourcePath, string? memberPath, string reason, Exception? innerException = null)
        : base(Describe(resourcePath, memberPath, reason), innerException)
    {
        ResourcePath = resourcePath;
        MemberPath = memberPath;
        Reason = reason;
    }

    public string ResourcePath { get; }

    /// <summary>Where in the file the fault lies, such as "tiles[12].type"; null when it concerns the whole file.</summary>
    public string? MemberPath { get; }

    public string Reason { get; }

    private static string Describe(string resourcePath, string? memberPath, string reason) =>
        memberPath is null
            ? $"Cannot load \"{resourcePath}\": {reason}"
            : $"Cannot load \"{resourcePath}\" at {memberPath}: {reason}";
}

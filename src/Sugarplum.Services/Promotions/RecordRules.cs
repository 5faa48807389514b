namespace Sugarplum.Services.Promotions;

/// <summary>
/// What the event log and the feedback store accept from a game, so no sender can fill them with what no game
/// sends: short lower-case names, a few short parameters, ratings of one to five stars.
/// </summary>
public static class RecordRules
{
    public const int LargestBatch = 100;
    public const int MostParameters = 16;
    public const int LongestName = 64;
    public const int LongestValue = 200;
    public const int LongestVersion = 32;

    /// <summary>An installation names itself with 8 to 64 letters, digits and dashes.</summary>
    public static bool IsInstallation(string? id) =>
        id is { Length: >= 8 and <= 64 } && id.All(c => char.IsAsciiLetterOrDigit(c) || c == '-');

    public static bool IsName(string? name) =>
        name is { Length: > 0 and <= LongestName } && name.All(c => char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '_');

    public static bool IsEvent(IncomingRecord record) =>
        record.Kind == "event" && IsName(record.Name) && record.Parameters.Count <= MostParameters
        && record.Parameters.All(pair => IsName(pair.Key) && pair.Value.Length <= LongestValue)
        && record.Value is null or (>= -1e12 and <= 1e12);

    /// <summary>A rating: one to five whole stars, the level reached and the game's version.</summary>
    public static bool IsRating(IncomingRecord record, out int stars, out int level, out string version)
    {
        stars = level = 0;
        version = "";
        if (record.Kind != "feedback" || record.Name != "rating" || record.Value is not { } value
            || value != Math.Floor(value) || value is < 1 or > 5
            || !record.Parameters.TryGetValue("level", out var levelText) || !int.TryParse(levelText, out level) || level is < 0 or > 1_000_000
            || !record.Parameters.TryGetValue("version", out var given) || given.Length is 0 or > LongestVersion
            || !given.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' or '+'))
            return false;
        stars = (int)value;
        version = given;
        return true;
    }
}

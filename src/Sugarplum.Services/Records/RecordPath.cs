using System.Text;

namespace Sugarplum.Services.Records;

/// <summary>
/// A place in the record database: its segments from the root, the first naming the top-level child. Segments are
/// never empty, never longer than 768 bytes and never hold ". # $ [ ]" or control characters.
/// </summary>
public sealed class RecordPath
{
    public const int MostSegments = 32;
    private const int LongestSegmentBytes = 768;

    private RecordPath(string[] segments) => Segments = segments;

    public static RecordPath Root { get; } = new([]);

    public IReadOnlyList<string> Segments { get; }

    public bool IsRoot => Segments.Count == 0;

    /// <summary>The top-level child the path lies in; null at the root.</summary>
    public string? Child => IsRoot ? null : Segments[0];

    /// <summary>The path inside its top-level child.</summary>
    public IReadOnlyList<string> InsideChild => IsRoot ? [] : Segments.Skip(1).ToArray();

    /// <summary>Reads "/a/b/c" (slashes at either end or doubled are ignored); null when a segment is not allowed.</summary>
    public static RecordPath? Parse(string text)
    {
        var segments = text.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (segments.Length > MostSegments)
            return null;
        foreach (var segment in segments)
        {
            if (!IsAllowedSegment(segment))
                return null;
        }
        return new RecordPath(segments);
    }

    public RecordPath Append(IEnumerable<string> more) => new([.. Segments, .. more]);

    /// <summary>Whether this path is <paramref name="other"/> or lies below it.</summary>
    public bool IsAtOrBelow(RecordPath other)
    {
        if (other.Segments.Count > Segments.Count)
            return false;
        for (var i = 0; i < other.Segments.Count; i++)
        {
            if (!string.Equals(Segments[i], other.Segments[i], StringComparison.Ordinal))
                return false;
        }
        return true;
    }

    /// <summary>This path's segments after those of <paramref name="ancestor"/>, which it must be at or below.</summary>
    public IReadOnlyList<string> RelativeTo(RecordPath ancestor) => Segments.Skip(ancestor.Segments.Count).ToArray();

    public override string ToString() => "/" + string.Join('/', Segments);

    public static string Format(IEnumerable<string> segments) => "/" + string.Join('/', segments);

    private static bool IsAllowedSegment(string segment)
    {
        if (Encoding.UTF8.GetByteCount(segment) > LongestSegmentBytes)
            return false;
        foreach (var c in segment)
        {
            if (c is '.' or '#' or '$' or '[' or ']' || char.IsControl(c))
                return false;
        }
        return true;
    }
}

namespace Sugarplum.Game.Board.Matching;

/// <summary>
/// Combines the four detectors' findings for one pass: the highest kind present (T shapes, then L shapes, then
/// rows) is taken whole, and each line of a lower kind joins only when it shares no piece with that kind.
/// L shapes are dropped when there is a T shape.
/// </summary>
public static class MatchPriority
{
    /// <summary>Fills <paramref name="result"/> (emptied first) and returns it.</summary>
    public static List<Match> Combine(List<Match> result, List<Match> horizontal, List<Match> vertical, List<Match> tShaped, List<Match> lShaped)
    {
        var leading = tShaped.Count > 0 ? tShaped : lShaped.Count > 0 ? lShaped : horizontal.Count > 0 ? horizontal : vertical;
        result.Clear();
        result.AddRange(leading);
        if (leading == tShaped || leading == lShaped)
            AddThoseApart(result, horizontal, leading);
        if (leading != vertical)
            AddThoseApart(result, vertical, leading);
        return result;
    }

    private static void AddThoseApart(List<Match> result, List<Match> candidates, List<Match> leading)
    {
        foreach (var candidate in candidates)
        {
            if (!SharesWithAny(candidate, leading))
                result.Add(candidate);
        }
    }

    private static bool SharesWithAny(Match match, List<Match> others)
    {
        foreach (var other in others)
        {
            if (match.Shares(other))
                return true;
        }
        return false;
    }
}

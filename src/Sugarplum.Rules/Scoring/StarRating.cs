namespace Sugarplum.Rules.Scoring;

/// <summary>How many stars a finished level's score earns.</summary>
public static class StarRating
{
    /// <summary>
    /// 3, 2, 1 or 0 stars. The thresholds are tried from the highest star down, so a level whose thresholds are out
    /// of order still rates by the first one reached from the top.
    /// </summary>
    public static int Rate(int score, int score1, int score2, int score3)
    {
        if (score >= score3)
            return 3;
        if (score >= score2)
            return 2;
        return score >= score1 ? 1 : 0;
    }

    /// <summary>
    /// The stars kept for a level, read as stars: a stored number outside 0 to 3 only damage can make, and it counts
    /// as none earned, so the next win sets the level's stars right.
    /// </summary>
    public static int Stored(int stored) => stored is >= 0 and <= 3 ? stored : 0;
}

namespace Sugarplum.Rules;

/// <summary>
/// Shuffles a list in place, every order equally likely (Fisher–Yates from the end). It draws from a seeded source
/// rather than the clock, so a game replays exactly.
/// </summary>
public static class ListShuffle
{
    public static void Shuffle<T>(IList<T> list, IRandomSource random)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}

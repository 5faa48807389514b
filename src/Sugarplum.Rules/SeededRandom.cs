namespace Sugarplum.Rules;

/// <summary>A seeded source of chance, drawing as the game's own seeded source does.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);
}

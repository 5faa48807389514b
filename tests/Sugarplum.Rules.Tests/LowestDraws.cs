namespace Sugarplum.Rules.Tests;

/// <summary>A source of chance that always draws the lowest value, so a test can tell what a draw picks.</summary>
internal sealed class LowestDraws : IRandomSource
{
    public int Range(int minInclusive, int maxExclusive) => minInclusive;
}

namespace Sugarplum.Rules;

/// <summary>Where the rules draw their chances from; a seeded source replays a game exactly.</summary>
public interface IRandomSource
{
    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    int Range(int minInclusive, int maxExclusive);
}

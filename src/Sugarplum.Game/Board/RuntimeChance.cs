using Sugarplum.Engine.Core;
using Sugarplum.Rules;

namespace Sugarplum.Game.Board;

/// <summary>The runtime's seeded source, as the rules draw from it.</summary>
public sealed class RuntimeChance(GameRandom random) : IRandomSource
{
    public int Range(int minInclusive, int maxExclusive) => random.Range(minInclusive, maxExclusive);
}

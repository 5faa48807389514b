namespace Sugarplum.Headless.Soak;

/// <summary>What a soak run played and every invariant it saw broken.</summary>
public sealed record SoakReport(int Level, int MovesPlayed, int Combos, int Reshuffles, int PooledEntities, IReadOnlyList<string> Failures);

namespace Sugarplum.Headless.Soak;

/// <summary>
/// What a soak run played and every invariant it saw broken. <see cref="EndedStuck"/> tells that the run stopped
/// early on a board no reshuffle could mend, which is a lost level rather than a fault.
/// </summary>
public sealed record SoakReport(
    int Level, int MovesPlayed, int Combos, int Reshuffles, int Boosters, int PooledEntities, bool EndedStuck, IReadOnlyList<string> Failures);

/*
 * Accumulates the results of a soak one game at a time and decides whether the run passed. Add
 * takes each game's report, or null for a game that threw, and Clean and Print then read the sums,
 * so they describe only the games added so far.
 */
using Sugarplum.Headless.Soak;

namespace Sugarplum.Benchmarks;

/// <summary>What a soak played in all, and what went wrong.</summary>
internal sealed class SoakTotals
{
    public int Moves { get; private set; }

    public int Exceptions { get; private set; }

    public int Failures { get; private set; }

    private int _combos;
    private int _boosters;
    private int _reshuffles;
    private int _stuckEndings;
    private int _games;

    /// <summary>
    /// A single exception or broken invariant is enough to fail the run; games that ended stuck are
    /// counted apart and do not affect this.
    /// </summary>
    public bool Clean => Exceptions == 0 && Failures == 0;

    /// <summary>Adds one game's report; null is a game that threw.</summary>
    public void Add(SoakReport? report, bool print)
    {
        // Counted before the null check, so a game that threw still appears in the number of
        // games, though its moves are unknown and add nothing.
        _games++;
        if (report is null)
        {
            Exceptions++;
            return;
        }
        Moves += report.MovesPlayed;
        _combos += report.Combos;
        _boosters += report.Boosters;
        _reshuffles += report.Reshuffles;
        _stuckEndings += report.EndedStuck ? 1 : 0;
        Failures += report.Failures.Count;
        if (print)
        {
            Console.WriteLine($"level {report.Level,2}: {report.MovesPlayed} moves, {report.Combos} combos, {report.Boosters} boosters, " +
                $"{report.Reshuffles} reshuffles, {report.PooledEntities} pooled entities, {report.Failures.Count} invariant failures" +
                (report.EndedStuck ? " (ended on a board no reshuffle could mend)" : ""));
        }
        // Failures are written even when print is false, so a long quiet run still shows which
        // level broke which invariant.
        foreach (var failure in report.Failures)
            Console.WriteLine($"  level {report.Level}: {failure}");
    }

    public void Print(int levels, TimeSpan elapsed) =>
        Console.WriteLine($"{Moves} moves ({_combos} combos, {_boosters} boosters, {_reshuffles} reshuffles) in {_games} games " +
            $"on {levels} levels in {elapsed.TotalSeconds:F1} s: {Exceptions} exceptions, {Failures} invariant failures, " +
            $"{_stuckEndings} games ended on a board no reshuffle could mend");
}

using System.Diagnostics;
using Sugarplum.Headless.Soak;

namespace Sugarplum.Benchmarks;

/// <summary>Plays random moves on every shipped level and prints what it played and every invariant it saw broken.</summary>
internal static class SoakCommand
{
    public static int Run(int movesPerLevel)
    {
        var levels = Brackwell.Game.Common.PuzzleMatchManager.CountLevels(
            new Sugarplum.Engine.Resources.FolderContentSource(Path.Combine(AppContext.BaseDirectory, "content")));
        var clock = Stopwatch.StartNew();
        var (moves, combos, failures) = (0, 0, 0);
        for (var level = 1; level <= levels; level++)
        {
            var report = SoakBot.Play(level, movesPerLevel, seed: 2026 + level);
            moves += report.MovesPlayed;
            combos += report.Combos;
            failures += report.Failures.Count;
            Console.WriteLine($"level {level,2}: {report.MovesPlayed} moves, {report.Combos} combos, {report.Reshuffles} reshuffles, " +
                $"{report.PooledEntities} pooled entities, {report.Failures.Count} invariant failures" +
                (report.EndedStuck ? " (ended on a board no reshuffle could mend)" : ""));
            foreach (var failure in report.Failures)
                Console.WriteLine("  " + failure);
        }
        Console.WriteLine($"{moves} moves ({combos} combos) on {levels} levels in {clock.Elapsed.TotalSeconds:F1} s: {failures} invariant failures");
        return failures == 0 ? 0 : 1;
    }
}

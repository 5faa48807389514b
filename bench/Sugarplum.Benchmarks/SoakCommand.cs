using System.Diagnostics;
using System.Globalization;
using Brackwell.Game.Common;
using Sugarplum.Engine.Resources;
using Sugarplum.Headless.Soak;

namespace Sugarplum.Benchmarks;

/// <summary>
/// Plays random moves, combos and boosters on every shipped level and prints what it played and every invariant it
/// saw broken. Given minutes, it goes round the levels until the time is up and weighs the managed heap after a
/// full collection at the first minute and at the end, between two games, where nothing of a game is left alive.
/// With <c>--model</c> first, the moves are played on the rules' model alone, with no game around it.
/// </summary>
internal static class SoakCommand
{
    /// <summary>One move in this many is a booster.</summary>
    private const int BoosterEvery = 8;

    private const int MovesPerVisit = 300;

    /// <summary>What the heap may grow by between the first minute and the end before the soak fails.</summary>
    private const long AllowedHeapGrowth = 1 << 20;

    private static readonly FolderContentSource Content = new(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>Whether the moves are played on the rules' model rather than through the headless game.</summary>
    private static bool _onTheModel;

    public static int Run(string[] args)
    {
        if (args is ["--model", ..])
            (_onTheModel, args) = (true, args[1..]);
        var levels = PuzzleMatchManager.CountLevels(Content);
        if (args is ["--minutes", var minutes])
            return RunFor(TimeSpan.FromMinutes(double.Parse(minutes, CultureInfo.InvariantCulture)), levels);
        return RunMoves(args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 500, levels);
    }

    private static int RunMoves(int movesPerLevel, int levels)
    {
        var clock = Stopwatch.StartNew();
        var totals = new SoakTotals();
        for (var level = 1; level <= levels; level++)
            totals.Add(Visit(level, movesPerLevel, seed: 2026 + level), print: true);
        totals.Print(levels, clock.Elapsed);
        return totals.Clean ? 0 : 1;
    }

    private static int RunFor(TimeSpan duration, int levels)
    {
        var clock = Stopwatch.StartNew();
        var totals = new SoakTotals();
        long? heapAtFirstMinute = null;
        for (var visit = 0; clock.Elapsed < duration; visit++)
        {
            var level = visit % levels + 1;
            totals.Add(Visit(level, MovesPerVisit, seed: 2026 + visit), print: false);
            if (heapAtFirstMinute is null && clock.Elapsed >= TimeSpan.FromMinutes(1))
            {
                heapAtFirstMinute = HeapAfterFullCollection();
                Console.WriteLine($"minute {clock.Elapsed.TotalMinutes:F1}: {totals.Moves} moves, heap {heapAtFirstMinute.Value / 1024.0:F0} KiB");
            }
            else if (visit % levels == levels - 1)
            {
                Console.WriteLine($"minute {clock.Elapsed.TotalMinutes:F1}: {totals.Moves} moves, {totals.Exceptions} exceptions, {totals.Failures} invariant failures");
            }
        }
        var heapAtEnd = HeapAfterFullCollection();
        totals.Print(levels, clock.Elapsed);
        var growth = heapAtEnd - (heapAtFirstMinute ?? heapAtEnd);
        Console.WriteLine($"managed heap after a full collection: {(heapAtFirstMinute ?? heapAtEnd) / 1024.0:F0} KiB at minute 1, " +
            $"{heapAtEnd / 1024.0:F0} KiB at minute {clock.Elapsed.TotalMinutes:F1}: growth {growth / 1024.0:F1} KiB (allowed {AllowedHeapGrowth / 1024} KiB)");
        return totals.Clean && growth <= AllowedHeapGrowth ? 0 : 1;
    }

    /// <summary>One level played; an exception is counted as a failure of the run, with what it said.</summary>
    private static SoakReport? Visit(int level, int moves, int seed)
    {
        try
        {
            return _onTheModel
                ? ModelSoak.Play(Content, level, moves, seed, boosterEvery: BoosterEvery)
                : SoakBot.Play(level, moves, seed, boosterEvery: BoosterEvery);
        }
        catch (Exception error)
        {
            Console.WriteLine($"level {level} (seed {seed}) threw: {error}");
            return null;
        }
    }

    private static long HeapAfterFullCollection()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Persistence;

namespace Sugarplum.Benchmarks;

/// <summary>
/// Times preference writes one by one on the calling thread, as the game makes them: a real store in a fresh folder,
/// the game's own keys, a frame's pause between writes so the writer syncs to the disk while the game goes on.
/// Also times how long each write takes to be saved, from the call to the writer's report.
/// </summary>
public static class PreferenceWriteMeasurement
{
    // Enough for the calls to be compiled at their final tier: until then the runtime's own bookkeeping allocates in them.
    private const int WarmUpWrites = 200;
    private static readonly TimeSpan BetweenWrites = TimeSpan.FromMilliseconds(2);
    private static readonly string[] Keys = ["num_coins", "num_lives", "next_life_time", "level_score_1", "level_stars_1", "num_boosters_0", "unlocked_next_level"];

    /// <param name="writes">The writes timed, after <see cref="WarmUpWrites"/> untimed ones.</param>
    public static PreferenceWriteFigures Measure(int writes)
    {
        var folder = Directory.CreateTempSubdirectory("sugarplum-writes-");
        try
        {
            var calls = new double[writes];
            var called = new long[WarmUpWrites + writes];
            var saved = new double[writes];
            long allocated = 0;
            using (var store = SqlitePreferences.Open(folder.FullName, TimeProvider.System, NullLogger.Instance))
            {
                long reported = 0;
                store.Saved += count =>
                {
                    var now = Stopwatch.GetTimestamp();
                    for (var change = reported; change < count; change++)
                    {
                        if (change >= WarmUpWrites)
                            saved[change - WarmUpWrites] = Stopwatch.GetElapsedTime(called[change], now).TotalMilliseconds;
                    }
                    reported = count;
                };
                for (var write = 0; write < WarmUpWrites + writes; write++)
                {
                    var key = Keys[write % Keys.Length];
                    var text = key == "next_life_time" ? (-8585207374561051808L + write).ToString(CultureInfo.InvariantCulture) : null;
                    var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                    var start = Stopwatch.GetTimestamp();
                    called[write] = start;
                    if (text is not null)
                        store.SetString(key, text);
                    else
                        store.SetInt(key, write);
                    var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                    if (write >= WarmUpWrites)
                    {
                        calls[write - WarmUpWrites] = took;
                        allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
                    }
                    Thread.Sleep(BetweenWrites);
                }
                store.Flush();
            }
            return new PreferenceWriteFigures(writes, Spread.Of(calls), Spread.Of(saved), allocated);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    public static int Run(int writes)
    {
        var figures = Measure(writes);
        Console.WriteLine($"{figures.Writes} preference writes, {BetweenWrites.TotalMilliseconds} ms apart, after {WarmUpWrites} untimed:");
        Console.WriteLine($"  on the calling thread: {figures.Call}");
        Console.WriteLine($"  until saved on disk:   {figures.UntilSaved}");
        Console.WriteLine($"  allocated by the timed calls: {figures.AllocatedBytes} B");
        return 0;
    }
}

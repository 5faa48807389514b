namespace Sugarplum.Testing;

/// <summary>
/// Counts what the calling thread allocates in each step of a run (a frame, a line, a play) and fails naming every
/// step that allocated and how many bytes. Only the calling thread's own count is read and no mode of the whole
/// process is set, so one count never stops another from starting. A collection can count the unused rest of the
/// thread's allocation block as allocated, so the count starts with no block in hand (a collection takes it away),
/// and a thread that then allocates nothing has no rest to count; the tests that count also take turns in a
/// collection of their own, with nothing running beside them to set collections off.
/// </summary>
internal static class AllocationMeter
{
    /// <summary>How many allocating steps a failure lists before it only counts the rest.</summary>
    private const int StepsNamed = 12;

    /// <summary>
    /// Runs <paramref name="step"/> for steps 0, 1, 2, ... until it returns false (no step follows) or
    /// <paramref name="maxSteps"/> have run, counting each step's bytes; returns how many steps ran.
    /// </summary>
    public static int AssertStepsAllocateNothing(string run, string stepNoun, int maxSteps, Func<int, bool> step)
    {
        var bytes = new long[maxSteps];
        var steps = 0;
        var more = true;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        while (more && steps < maxSteps)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            more = step(steps);
            bytes[steps] = GC.GetAllocatedBytesForCurrentThread() - before;
            steps++;
        }

        var allocating = Enumerable.Range(0, steps).Where(index => bytes[index] != 0).ToArray();
        if (allocating.Length > 0)
            Assert.Fail(Describe(run, stepNoun, steps, bytes, allocating));
        return steps;
    }

    /// <summary>Runs <paramref name="action"/> once and fails with the bytes it allocated, if any.</summary>
    public static void AssertAllocatesNothing(string run, Action action) =>
        AssertStepsAllocateNothing(run, "run", 1, _ =>
        {
            action();
            return false;
        });

    private static string Describe(string run, string stepNoun, int steps, long[] bytes, int[] allocating)
    {
        var named = string.Join(", ", allocating.Take(StepsNamed).Select(index => $"{stepNoun} {index}: {bytes[index]} bytes"));
        var rest = allocating.Length > StepsNamed ? $", and {allocating.Length - StepsNamed} more" : "";
        var total = allocating.Sum(index => bytes[index]);
        return $"{run} allocated {total} bytes in {allocating.Length} of {steps} {stepNoun}s ({named}{rest})";
    }
}

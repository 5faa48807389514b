using System.Runtime;

namespace Sugarplum.Game.Tests;

/// <summary>
/// Counts the bytes the calling thread allocates while an action runs. A collection during the count would also
/// count the unused rest of the thread's allocation block (up to about 8 KB) as allocated, and tests running beside
/// this one set collections off at any moment, so the count runs where no collection may start.
/// </summary>
internal static class AllocationMeter
{
    /// <summary>What every thread together may allocate while the count runs before a collection has to start.</summary>
    private const long Room = 64L * 1024 * 1024;

    // Only one such region can be open in the process at a time.
    private static readonly Lock OneAtATime = new();

    public static long BytesAllocatedBy(Action action)
    {
        lock (OneAtATime)
        {
            var quiet = GC.TryStartNoGCRegion(Room);
            try
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                action();
                return GC.GetAllocatedBytesForCurrentThread() - before;
            }
            finally
            {
                if (quiet && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                    GC.EndNoGCRegion();
            }
        }
    }
}

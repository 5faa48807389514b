/*
 * Reads a clock in microseconds for timing work on the current thread. Only the difference between
 * two readings taken on the same thread is meaningful.
 */
using System.Runtime.InteropServices;

namespace Sugarplum.Measure;

/// <summary>The processor time the calling thread has used, so a busy machine's other work does not count.</summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static double Microseconds()
    {
        // Outside Linux this falls back to elapsed wall time, which does include waiting and other
        // work.
        if (!OperatingSystem.IsLinux())
            return System.Diagnostics.Stopwatch.GetTimestamp() * 1e6 / System.Diagnostics.Stopwatch.Frequency;
        if (ClockGetTime(ThreadCpuTime, out var time) != 0)
            throw new InvalidOperationException("The thread's processor clock cannot be read");
        // For example, 2 seconds and 500 nanoseconds become 2000000.5.
        return time.Seconds * 1e6 + time.Nanoseconds / 1e3;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>
    /// The native call fills this by position, so the field order must stay.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}

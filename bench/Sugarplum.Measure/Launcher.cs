/*
 * Starts child programs with both output streams redirected and waits for them under a shared time
 * limit. UntilLine reports when a marker first appeared on standard output, while ToEnd only cares
 * that the program succeeded and keeps its output for the error message. Both block the caller
 * until the child has exited, and both kill the child's whole process tree when the limit passes.
 */
using System.Diagnostics;

namespace Sugarplum.Measure;

/// <summary>Runs a published program and times it from the moment it is started.</summary>
internal static class Launcher
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>Milliseconds from starting the program until it prints a line holding <paramref name="marker"/>.</summary>
    public static double UntilLine(string program, IEnumerable<string> arguments, string marker, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var process = Start(program, arguments, environment);
        // Carries the time from the output callback, which runs on another thread, to the waiting
        // caller.
        var shown = new TaskCompletionSource<double>();
        var clock = Stopwatch.StartNew();
        process.OutputDataReceived += (_, line) =>
        {
            // Data is null when the stream closes, hence the null-safe test. TrySetResult keeps
            // the first match and ignores later ones, where SetResult would throw.
            if (line.Data?.Contains(marker, StringComparison.Ordinal) == true)
                shown.TrySetResult(clock.Elapsed.TotalMilliseconds);
        };
        process.BeginOutputReadLine();
        // Nothing listens to standard error here, but it must still be drained: a child that fills
        // the pipe would block on its next write and never exit.
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish in {Patience}");
        }
        // The timed overload can return before the last output callbacks have run; this one also
        // waits for the redirected streams to end, so the marker check below cannot miss a late
        // line.
        process.WaitForExit();
        if (!shown.Task.IsCompleted)
            throw new InvalidOperationException($"{program} ended with {process.ExitCode} without printing \"{marker}\"");
        return shown.Task.Result;
    }

    /// <summary>Runs the program to its end; fails, with what it printed, unless it exits with 0.</summary>
    public static void ToEnd(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var process = Start(program, arguments, environment);
        // The two streams raise their events on different threads, so the collection has to accept
        // concurrent additions; lines from the two may interleave.
        var printed = new System.Collections.Concurrent.ConcurrentQueue<string>();
        process.OutputDataReceived += (_, line) => { if (line.Data is not null) printed.Enqueue(line.Data); };
        process.ErrorDataReceived += (_, line) => { if (line.Data is not null) printed.Enqueue(line.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Patience))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish in {Patience}");
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', arguments)} exited with {process.ExitCode}:\n{string.Join('\n', printed)}");
    }

    private static Process Start(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string>? environment)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList quotes each argument itself, so paths with spaces arrive whole.
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        // These entries are added to the inherited environment, replacing variables of the same
        // name.
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} could not be started");
    }
}

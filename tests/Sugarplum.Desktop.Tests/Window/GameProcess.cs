/*
 * Starts the executable, collects both output streams while it runs, and returns them with the
 * exit code. A missing executable or a run past the limit fails the calling test here; judging the
 * exit code is left to the caller.
 */
using System.Diagnostics;

namespace Sugarplum.Desktop.Tests.Window;

/// <summary>Runs the built game executable (copied beside the tests) on this display, or under xvfb-run without one.</summary>
internal static class GameProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <param name="arguments">The command line.</param>
    /// <param name="workingDirectory">Where the game runs.</param>
    /// <param name="environment">Variables set for the game, such as HOME, over the test's own.</param>
    public static Result Run(IReadOnlyList<string> arguments, string workingDirectory, IReadOnlyDictionary<string, string>? environment = null)
    {
        var executable = Path.Combine(AppContext.BaseDirectory, "Sugarplum");
        Assert.True(File.Exists(executable), $"The game executable was not copied beside the tests: {executable}");
        var start = new ProcessStartInfo
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (Display.InThisProcess)
            start.FileName = executable;
        else
        {
            start.FileName = Display.XvfbRun!;
            // -a lets xvfb-run pick a free display number and -s hands the screen size to the X
            // server. The executable comes last, so the arguments added below go to the game and
            // not to xvfb-run.
            foreach (var argument in (string[])["-a", "-s", "-screen 0 1280x1024x24", executable])
                start.ArgumentList.Add(argument);
        }
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Both streams are read from before the wait: a game that filled an unread pipe would
        // block on writing and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            // Under xvfb-run the game is a descendant of the process started here, so killing that
            // process alone could leave the game running.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The game was still running after {Limit.TotalSeconds} s");
        }
        // Result waits for each stream to reach its end, so output written just before the exit is
        // included.
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    public sealed record Result(int ExitCode, string Output, string Errors)
    {
        /// <summary>
        /// Used as the assertion message by callers, so a failed run shows everything it printed.
        /// </summary>
        public override string ToString() => $"exit code {ExitCode}\n--- output ---\n{Output}\n--- errors ---\n{Errors}";
    }
}

/*
 * Runs the game twice, once plainly and once with --verbose, and compares what reaches the
 * console. The plain run's two streams are joined and checked line by line, while the verbose run
 * only has to contain certain debug lines.
 */
namespace Sugarplum.Desktop.Tests.Window;

/// <summary>What the real executable prints while level 1 opens and its conversation starts.</summary>
public sealed class ConsoleTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-console-");

    public void Dispose() => _folder.Delete(recursive: true);

    [WindowFact]
    public void A_normal_start_prints_only_warnings_and_errors_and_verbose_brings_back_the_libraries_notes_and_the_game_s_chatter()
    {
        var normal = Start();
        var verbose = Start("--verbose");

        var lines = (normal.Output + normal.Errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Each line needs a time and a level, as in "12:34:56 warn: ", so a message spilling onto
        // a second line fails too; printing nothing passes.
        Assert.All(lines, line => Assert.Matches(@"^\d\d:\d\d:\d\d (warn|fail|crit): ", line));
        Assert.Contains("dbug: Raylib", verbose.Output, StringComparison.Ordinal);
        Assert.Contains("dbug: Sugarplum.Desktop.Hosting.DesktopHost[0] Seed 1", verbose.Output, StringComparison.Ordinal);
        Assert.Contains("dbug: Sugarplum[0] loading async popup", verbose.Output, StringComparison.Ordinal);
    }

    private GameProcess.Result Start(params string[] more)
    {
        // The number of extra arguments names the data folder, "0" for the plain run and "1" for
        // the verbose one, so neither starts from the other's saves.
        var run = GameProcess.Run(["--level", "1", "--frames", "120", "--data-dir", Path.Combine(_folder.FullName, more.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)), .. more], _folder.FullName);
        Assert.True(run.ExitCode == 0, run.ToString());
        return run;
    }
}

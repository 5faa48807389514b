using System.Diagnostics;
using Sugarplum.Desktop.Tests.Persistence;
using Xunit.Abstractions;

namespace Sugarplum.Desktop.Tests.Crash;

/// <summary>
/// A process writing progress as fast as it can is killed (SIGKILL) at random moments, and what it left is checked
/// each time as the next start would read it. The game's store survives every kill; a file rewritten in place, the
/// control, is caught cut short, which shows the check can fail.
/// </summary>
public sealed class KillingTheWriterTests(ITestOutputHelper output)
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    [Fact]
    public void Every_change_the_store_saved_survives_a_kill_at_any_moment_and_the_save_always_opens()
    {
        using var folder = new TempFolder();
        var verdicts = KillRepeatedly(20, "store", _ => folder.Path, SaveReaders.Store);

        Assert.All(verdicts, verdict => Assert.True(verdict.Passed, verdict.Finding));
        Assert.All(verdicts, verdict => Assert.True(verdict.Saved > 0, "The writer was killed before it saved anything"));
    }

    [Fact]
    public void The_check_catches_a_file_rewritten_in_place_cut_short_by_a_kill()
    {
        using var folder = new TempFolder();
        // A folder of its own for each run: the control starts afresh every time, not from what it left.
        var verdicts = KillRepeatedly(10, "in-place", run => Directory.CreateDirectory(Path.Combine(folder.Path, $"run-{run}")).FullName,
            SaveReaders.InPlaceFile, carryOver: false);

        Assert.Contains(verdicts, verdict => !verdict.Passed);
    }

    private List<SaveVerdict> KillRepeatedly(int kills, string how, Func<int, string> folderOf,
        Func<string, Dictionary<string, object>> read, bool carryOver = true)
    {
        var random = new Random(2026);
        var verdicts = new List<SaveVerdict>();
        var holds = new Dictionary<string, object>(StringComparer.Ordinal);
        for (var run = 0; run < kills; run++)
        {
            var folder = folderOf(run);
            var journal = Path.Combine(folder, $"journal-{run}.txt");
            KillWhileWriting(how, folder, journal, seed: run + 1, TimeSpan.FromMilliseconds(random.Next(150)));
            var verdict = SaveCheck.Judge(carryOver ? holds : [], journal, () => read(folder));
            output.WriteLine($"{how} run {run + 1}: {(verdict.Passed ? "passed" : "FAILED")}, {verdict.Finding}");
            verdicts.Add(verdict);
            // A store that failed the check was set aside by reading it, and the next run starts afresh.
            holds = verdict.Passed ? verdict.Holds : [];
        }
        output.WriteLine($"{how}: {kills} kills, {verdicts.Count(verdict => !verdict.Passed)} failed the check, " +
            $"{verdicts.Sum(verdict => verdict.Made)} changes made, {verdicts.Sum(verdict => verdict.Saved)} of them saved before the kill");
        return verdicts;
    }

    /// <summary>Starts the writer, lets it save something, then kills it after <paramref name="more"/>.</summary>
    private static void KillWhileWriting(string how, string folder, string journal, int seed, TimeSpan more)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Sugarplum.StoreWriter")) { RedirectStandardError = true };
        foreach (var argument in (string[])[how, folder, journal, seed.ToString()])
            start.ArgumentList.Add(argument);
        using var writer = Process.Start(start)!;
        var errors = writer.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        while (!(File.Exists(journal) && File.ReadAllText(journal).Contains("saved", StringComparison.Ordinal)))
        {
            if (writer.HasExited)
                Assert.Fail($"The writer stopped: {errors.Result}");
            Assert.True(clock.Elapsed < StartLimit, "The writer saved nothing");
            Thread.Sleep(5);
        }
        Thread.Sleep(more);
        writer.Kill();
        writer.WaitForExit();
    }
}

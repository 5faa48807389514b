using System.Diagnostics;
using System.Text.Json;
using Sugarplum.Desktop.Tests.Persistence;
using Sugarplum.Desktop.Tests.Play;
using Sugarplum.Desktop.Tests.Window;
using Xunit.Abstractions;

namespace Sugarplum.Desktop.Tests.Crash;

/// <summary>
/// The real game, played with real mouse and key events on a private screen, is killed (SIGKILL) at a random moment
/// of its start or its play, again and again on the same progress, and the save is checked after every kill as the
/// next start reads it (see <see cref="SaveCheck"/>). It plays level 1 of the play levels to a win, then whatever
/// the dialogs lead to, pressing Enter on every dialog and swapping candies at random on every other board. SUGARPLUM_GAME_KILLS sets how many kills (3 by default).
/// </summary>
[Collection(WindowInThisProcess.Name)]
public sealed class KillingTheGameTests(ITestOutputHelper output)
{
    private static readonly TimeSpan LatestKill = TimeSpan.FromSeconds(12);

    // The play levels' level 1 lines up its three reds with these swaps, one a move, and is won: a level won and
    // the dialogs after it are where the game saves most.
    private static readonly ((int X, int Y) From, (int X, int Y) To)[] WinningSwaps = [((1, 6), (0, 6)), ((4, 6), (3, 6)), ((5, 6), (6, 6))];

    [PlayTheory]
    [InlineData(2026)]
    public void Every_change_the_game_saved_survives_a_kill_at_any_moment_of_play(int seed)
    {
        var kills = int.TryParse(Environment.GetEnvironmentVariable("SUGARPLUM_GAME_KILLS"), out var asked) ? asked : 3;
        using var screen = VirtualScreen.Start(1280, 1024);
        using var folder = new TempFolder();
        var data = Directory.CreateDirectory(Path.Combine(folder.Path, "data")).FullName;
        var random = new Random(seed);
        var holds = new Dictionary<string, object>(StringComparer.Ordinal);
        var (failed, made, saved, played) = (0, 0L, 0L, 0);
        var clock = Stopwatch.StartNew();
        for (var run = 1; run <= kills; run++)
        {
            var journal = Path.Combine(folder.Path, $"journal-{run}.txt");
            var killAfter = TimeSpan.FromMilliseconds(random.Next(200, (int)LatestKill.TotalMilliseconds));
            played += PlayUntilKilled(screen, data, journal, killAfter, random);
            var verdict = SaveCheck.Judge(holds, journal, () => SaveReaders.Store(data));
            output.WriteLine($"run {run}: killed after {killAfter.TotalSeconds:F2} s, {(verdict.Passed ? "passed" : "FAILED")}, {verdict.Finding}");
            // A save that failed the check was set aside by reading it, and the next run starts afresh.
            (holds, made, saved) = (verdict.Passed ? verdict.Holds : [], made + verdict.Made, saved + verdict.Saved);
            failed += verdict.Passed ? 0 : 1;
        }
        output.WriteLine($"the game: {kills} kills in {clock.Elapsed.TotalMinutes:F1} min, {failed} failed the check, " +
            $"{made} changes made, {saved} of them saved before the kill, {played} inputs played; the save holds {holds.Count} keys");
        Assert.Equal(0, failed);
    }

    /// <returns>How many moves and presses were played before the kill.</returns>
    private static int PlayUntilKilled(VirtualScreen screen, string data, string journal, TimeSpan killAfter, Random random)
    {
        var status = Path.Combine(data, "status.json");
        File.Delete(status);
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Sugarplum"))
        {
            WorkingDirectory = data,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = screen.Display;
        foreach (var argument in (string[])[
            "--level", "1", "--seed", random.Next().ToString(), "--mute", "--data-dir", data, "--save-journal", journal,
            "--content-overlay", Path.Combine(AppContext.BaseDirectory, "Play"), "--status-file", status])
            start.ArgumentList.Add(argument);
        using var game = Process.Start(start)!;
        var said = game.StandardOutput.ReadToEndAsync();
        _ = game.StandardError.ReadToEndAsync();
        using var kill = new Timer(_ => game.Kill(), null, killAfter, Timeout.InfiniteTimeSpan);
        var played = 0;
        try
        {
            var input = new XdoTool(screen.Display);
            while (!game.HasExited && !File.Exists(status))
                Thread.Sleep(20);
            if (!game.HasExited)
                input.FindWindow("Sugarplum");
            while (!game.HasExited)
            {
                if (Read(status) is not { } now)
                    continue;
                if (now.Popup is not null)
                    input.Keys("Return");
                else if (now.ReadyForMove && now.Columns == 7 && now.Limit is >= 1 and <= 3)
                {
                    var (from, to) = WinningSwaps[3 - now.Limit];
                    input.Drag(now.Cell(from.X, from.Y), now.Cell(to.X, to.Y));
                }
                else if (now.ReadyForMove)
                    DragAnyCandyToItsNeighbour(input, now, random);
                else
                {
                    Thread.Sleep(50);
                    continue;
                }
                played++;
            }
        }
        catch (InvalidOperationException) when (game.HasExited)
        {
            // xdotool finds no window once the game is gone.
        }
        game.WaitForExit();
        // SIGKILL leaves 137; anything else means the game stopped by itself before the kill, which spoils the run.
        if (game.ExitCode != 137)
            Assert.Fail($"The game stopped by itself, with {game.ExitCode}, before it was killed:\n{said.Result}");
        return played;
    }

    private static void DragAnyCandyToItsNeighbour(XdoTool input, GameStatus board, Random random)
    {
        if (random.Next(2) == 0)
        {
            var (x, y) = (random.Next(board.Columns - 1), random.Next(board.Rows));
            input.Drag(board.Cell(x, y), board.Cell(x + 1, y));
        }
        else
        {
            var (x, y) = (random.Next(board.Columns), random.Next(board.Rows - 1));
            input.Drag(board.Cell(x, y), board.Cell(x, y + 1));
        }
    }

    private static GameStatus? Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<GameStatus>(File.ReadAllText(path));
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return null;
        }
    }
}

using System.Diagnostics;
using System.Text.Json;
using SkiaSharp;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>
/// The real game executable on a virtual screen, started on a level of the play test's own levels with fresh
/// progress, and watched through its status file.
/// </summary>
internal sealed class PlayedGame : IDisposable
{
    private static readonly TimeSpan StepLimit = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly string _statusPath;
    private readonly string _screenshots;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    private PlayedGame(Process process, string statusPath, string dataFolder, XdoTool input)
    {
        (_process, _statusPath, Input) = (process, statusPath, input);
        _screenshots = Path.Combine(dataFolder, "screenshots");
        _output = process.StandardOutput.ReadToEndAsync();
        _errors = process.StandardError.ReadToEndAsync();
    }

    public XdoTool Input { get; }

    /// <summary>
    /// Starts the game on a level's game screen, or on the home screen when <paramref name="level"/> is null; a null
    /// <paramref name="window"/> lets the window open as it was last time; <paramref name="overlay"/> names the
    /// folder of the test's own content laid over the shipped one; <paramref name="environment"/> holds settings for the run.
    /// </summary>
    public static PlayedGame Start(VirtualScreen screen, string? window, int? level, string dataFolder, string overlay = "Play",
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var statusPath = Path.Combine(dataFolder, "status.json");
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Sugarplum"))
        {
            WorkingDirectory = dataFolder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = screen.Display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        if (level is not null)
        {
            start.ArgumentList.Add("--level");
            start.ArgumentList.Add(level.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (window is not null)
        {
            start.ArgumentList.Add("--window");
            start.ArgumentList.Add(window);
        }
        foreach (var argument in (string[])[
            "--seed", "7", "--mute", "--data-dir", dataFolder,
            "--content-overlay", Path.Combine(AppContext.BaseDirectory, overlay), "--status-file", statusPath])
            start.ArgumentList.Add(argument);
        PlayedGame? game = null;
        game = new PlayedGame(Process.Start(start)!, statusPath, dataFolder, new XdoTool(screen.Display, () => game?.TryRead()));
        game.Input.FindWindow("Sugarplum");
        return game;
    }

    public GameStatus Status => TryRead() ?? throw new InvalidOperationException("The game has written no status yet");

    /// <summary>Watches the status file until it says what is waited for; fails, saying what it last said, after a while.</summary>
    public GameStatus WaitUntil(Func<GameStatus, bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        GameStatus? last = null;
        while (clock.Elapsed < StepLimit)
        {
            Assert.False(_process.HasExited, $"The game stopped while waiting for {what}\n{Logs()}");
            last = TryRead() ?? last;
            if (last is not null && condition(last))
                return last;
            Thread.Sleep(50);
        }
        Assert.Fail($"Waited {StepLimit.TotalSeconds} s for {what}; the game last said {last}\n{Logs()}");
        return last!;
    }

    /// <summary>Lets a dialog that has just opened or closed finish its motion, which is over well within a second.</summary>
    public void LetTheDialogsMove() => Thread.Sleep(TimeSpan.FromSeconds(1.2));

    /// <summary>Has the game save its own picture (F12) and moves it to <paramref name="path"/>.</summary>
    public void Screenshot(string path)
    {
        var before = Directory.Exists(_screenshots) ? Directory.GetFiles(_screenshots).Length : 0;
        Input.Keys("F12");
        var clock = Stopwatch.StartNew();
        while (!Directory.Exists(_screenshots) || Directory.GetFiles(_screenshots, "*.png").Length == before)
        {
            Assert.True(clock.Elapsed < StepLimit, $"F12 saved no picture {Input.Describe()}\n{Logs()}");
            Thread.Sleep(50);
        }
        var saved = Directory.GetFiles(_screenshots, "*.png").Max()!;
        // A picture still being written does not decode yet.
        while (!Decodes(saved))
        {
            Assert.True(clock.Elapsed < StepLimit, $"The picture {saved} never became readable");
            Thread.Sleep(50);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Move(saved, path, overwrite: true);
    }

    private static bool Decodes(string path)
    {
        try
        {
            using var bitmap = SKBitmap.Decode(path);
            return bitmap is not null;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Sends the game a signal, as the system or a terminal would (such as "TERM", "INT" or "HUP").</summary>
    public void Signal(string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill", ["-s", name, _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>Waits for the game to end by itself; fails, saying what it wrote, when it has not after a generous while.</summary>
    public int WaitForExit()
    {
        if (!_process.WaitForExit(StepLimit))
            Assert.Fail($"The game was still running {StepLimit.TotalSeconds} s after it was asked to close");
        return _process.ExitCode;
    }

    /// <summary>What the game wrote on its output and error output, once it has ended.</summary>
    public string Said => Logs();

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }

    private string Logs() => _process.HasExited
        ? $"--- output ---\n{_output.Result}\n--- errors ---\n{_errors.Result}"
        : "(the game is still running)";

    private GameStatus? TryRead()
    {
        try
        {
            return JsonSerializer.Deserialize<GameStatus>(File.ReadAllText(_statusPath));
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return null;
        }
    }
}

using System.Diagnostics;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>
/// Real mouse and key events on a display, through xdotool, aimed at one window. Each event lands in a frame of its
/// own: given the game's status file (<paramref name="status"/>), the next event waits until the game has read the
/// last one (a whole frame run since, and a press or release of the button seen as such), however slow its frames
/// or the display are; without it, a pause long enough for a frame at a normal pace stands between them.
/// </summary>
internal sealed class XdoTool(string display, Func<GameStatus?>? status = null)
{
    /// <summary>Long enough for the game to draw a frame between two events at a normal pace.</summary>
    private static readonly TimeSpan BetweenEvents = TimeSpan.FromSeconds(0.1);

    /// <summary>How long a game that does not read an event is waited for before the event fails.</summary>
    private static readonly TimeSpan FrameLimit = TimeSpan.FromSeconds(30);

    public string? Window { get; private set; }

    /// <summary>Waits for the game's window to be mapped and gives it the keyboard.</summary>
    public void FindWindow(string title)
    {
        Window = Run("search", "--sync", "--onlyvisible", "--name", $"^{title}$").Split('\n')[0].Trim();
        Run("windowfocus", "--sync", Window);
    }

    /// <summary>Presses at one point of the window, moves to another in steps, and lets go there.</summary>
    public void Drag((float X, float Y) from, (float X, float Y) to)
    {
        var middle = ((from.X + to.X) / 2, (from.Y + to.Y) / 2);
        Events(MoveTo(from), ["mousedown", "1"], MoveTo(middle), MoveTo(to), ["mouseup", "1"]);
    }

    public void Click((float X, float Y) at) => Events(MoveTo(at), ["mousedown", "1"], ["mouseup", "1"]);

    /// <summary>
    /// Taps keys one after another, by X key names ("Right", "space", "F12"), each in a frame of its own. The game
    /// keeps every key pressed since its last frame, so a tap is never lost however short; and a key held while
    /// frames crawl would repeat, as the arrows do when held.
    /// </summary>
    public void Keys(params string[] keys)
    {
        foreach (var key in keys)
            Events(["key", key]);
    }

    /// <summary>Moves the window's top left corner to a point of the screen and gives it an inner size, as a player dragging it would.</summary>
    public void Place(int x, int y, int width, int height) =>
        Run("windowmove", "--sync", Window!, $"{x}", $"{y}", "windowsize", "--sync", Window!, $"{width}", $"{height}");

    /// <summary>The window's place on the screen and its size.</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var shell = Run("getwindowgeometry", "--shell", Window!).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2).ToDictionary(pair => pair[0], pair => int.Parse(pair[1], System.Globalization.CultureInfo.InvariantCulture));
        return (shell["X"], shell["Y"], shell["WIDTH"], shell["HEIGHT"]);
    }

    public string Describe() => $"window {Window}, focus {Run("getwindowfocus")}, all {Run("search", "--name", "Sugarplum")}";

    private string[] MoveTo((float X, float Y) at) =>
        ["mousemove", "--window", Window!, ((int)MathF.Round(at.X)).ToString(), ((int)MathF.Round(at.Y)).ToString()];

    /// <summary>Sends the events one after another, each once the game has read the one before.</summary>
    private void Events(params string[][] events)
    {
        foreach (var sent in events)
        {
            var before = status?.Invoke();
            Run(sent);
            bool? held = sent[0] switch { "mousedown" => true, "mouseup" => false, _ => null };
            AwaitRead(before, held, string.Join(' ', sent));
        }
    }

    /// <summary>
    /// Waits until the game has begun and ended a whole frame since the event was sent (the frame running as it
    /// was sent may have read its input already) and, for the button, sees it held or let go.
    /// </summary>
    private void AwaitRead(GameStatus? before, bool? held, string what)
    {
        if (status is null || before is null)
        {
            Thread.Sleep(BetweenEvents);
            return;
        }
        var clock = Stopwatch.StartNew();
        while (status() is not { } now || now.Frame < before.Frame + 2 || (held is { } button && now.PointerHeld != button))
        {
            if (clock.Elapsed > FrameLimit)
                throw new InvalidOperationException($"The game had not read \"{what}\" {FrameLimit.TotalSeconds} s after it was sent");
            Thread.Sleep(5);
        }
    }

    private string Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} did not finish");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', arguments)} failed: {errors.Result}");
        return output.Result;
    }
}

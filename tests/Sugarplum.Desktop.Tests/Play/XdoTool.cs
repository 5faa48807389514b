using System.Diagnostics;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>Real mouse and key events on a display, through xdotool, aimed at one window.</summary>
internal sealed class XdoTool(string display)
{
    /// <summary>Long enough for the game to draw a frame between two events, so each lands in its own frame.</summary>
    private const string BetweenEvents = "0.1";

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
        Run([.. MoveTo(from), "sleep", BetweenEvents, "mousedown", "1", "sleep", BetweenEvents,
            .. MoveTo(middle), "sleep", BetweenEvents, .. MoveTo(to), "sleep", BetweenEvents, "mouseup", "1"]);
    }

    public void Click((float X, float Y) at) =>
        Run([.. MoveTo(at), "sleep", BetweenEvents, "mousedown", "1", "sleep", BetweenEvents, "mouseup", "1", "sleep", BetweenEvents]);

    /// <summary>
    /// Presses and releases keys one after another, by X key names ("Right", "space", "F12"); each is held for a
    /// frame or more, since a press and release within one frame is seen as no press at all.
    /// </summary>
    public void Keys(params string[] keys)
    {
        foreach (var key in keys)
            Run("keydown", key, "sleep", BetweenEvents, "keyup", key, "sleep", BetweenEvents);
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

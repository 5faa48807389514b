using System.Diagnostics;

namespace Sugarplum.Desktop.Tests.Play;

/// <summary>
/// A private X display of its own (Xvfb picks a free number and says which), so the play test's mouse and keys
/// never reach a real desktop, and two runs never share a screen.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    private VirtualScreen(Process server, string display) => (_server, Display) = (server, display);

    /// <summary>The value of DISPLAY for programs on this screen, such as ":5".</summary>
    public string Display { get; }

    /// <param name="width">The screen's width in pixels.</param>
    /// <param name="height">The screen's height in pixels.</param>
    /// <param name="serverOptions">More options for the X server, such as "-extension GLX" for a screen without OpenGL.</param>
    public static VirtualScreen Start(int width, int height, params string[] serverOptions)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        // -noreset: a server that resets when its last client leaves is not there for a game started in that moment.
        foreach (var argument in (string[])["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-noreset", .. serverOptions])
            start.ArgumentList.Add(argument);
        var server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not say which display it opened");
        }
        return new VirtualScreen(server, ":" + number.Result.Trim());
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
    }
}

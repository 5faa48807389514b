/*
 * Starts a dbus-daemon as a child process, with its socket in a new temporary folder, and takes
 * the bus address from the first line it prints. StartAsync returns only once that address is
 * known, so clients can connect straight away. The instance owns both the process and the folder
 * until Dispose.
 */
using System.Diagnostics;

namespace Sugarplum.Desktop.Tests.Services;

/// <summary>A session bus of the test's own, in a folder of its own, stopped when the test ends.</summary>
internal sealed class PrivateSessionBus : IDisposable
{
    public const string SessionConfig = "/usr/share/dbus-1/session.conf";
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);

    private readonly Process _daemon;
    private readonly string _folder;

    private PrivateSessionBus(Process daemon, string folder, string address)
    {
        _daemon = daemon;
        _folder = folder;
        Address = address;
    }

    public string Address { get; }

    public static async Task<PrivateSessionBus> StartAsync()
    {
        var folder = Directory.CreateTempSubdirectory("sugarplum-bus-").FullName;
        var start = new ProcessStartInfo("dbus-daemon")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // With --nofork the daemon stays the very process started here, so Dispose can kill it;
        // --print-address=1 sends the address to standard output.
        foreach (var argument in new[] { "--session", "--nofork", "--print-address=1", "--address=unix:dir=" + folder })
            start.ArgumentList.Add(argument);
        var daemon = Process.Start(start) ?? throw new InvalidOperationException("dbus-daemon did not start.");
        using var limit = new CancellationTokenSource(StartLimit);
        var address = await daemon.StandardOutput.ReadLineAsync(limit.Token);
        if (string.IsNullOrEmpty(address))
        {
            // Killed before its errors are read, because ReadToEndAsync finishes only when the
            // daemon's end of the stream closes.
            daemon.Kill();
            throw new InvalidOperationException("dbus-daemon gave no address: " + await daemon.StandardError.ReadToEndAsync(limit.Token));
        }
        return new PrivateSessionBus(daemon, folder, address.Trim());
    }

    public void Dispose()
    {
        // The daemon is stopped and waited for before its folder, which holds the socket, is
        // deleted.
        if (!_daemon.HasExited)
            _daemon.Kill();
        _daemon.WaitForExit(5000);
        _daemon.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

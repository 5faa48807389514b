using System.Diagnostics;

namespace Sugarplum.Desktop.Tests.Persistence;

/// <summary>Makes what may stand where the game expects a file: a named pipe, which a reader opening it waits on.</summary>
internal static class FileKinds
{
    /// <summary>Why no pipe can be made, or asked about, here; null when one can.</summary>
    public static string? Unavailable { get; } = OperatingSystem.IsLinux() ? null : "The kind of a file is asked of Linux alone";

    public static void MakePipe(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { RedirectStandardError = true })!;
        var error = mkfifo.StandardError.ReadToEnd();
        mkfifo.WaitForExit();
        Assert.True(mkfifo.ExitCode == 0, $"mkfifo {path} failed: {error}");
    }
}

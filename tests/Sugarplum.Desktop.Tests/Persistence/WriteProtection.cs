using System.Diagnostics;

namespace Sugarplum.Desktop.Tests.Persistence;

/// <summary>
/// Makes files and folders that cannot be written, even by root: removing the write bits stops an ordinary user,
/// and root, who writes regardless, is stopped by the immutable attribute (chattr +i), which also refuses writes
/// through a handle opened before it was set.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal static class WriteProtection
{
    private static readonly bool IsRoot = Environment.UserName == "root";

    /// <summary>Why files cannot be made unwritable here; null when they can.</summary>
    public static string? Unavailable { get; } = Probe();

    /// <summary>Why a file already open cannot be made unwritable here; null when it can.</summary>
    public static string? UnavailableForOpenFiles =>
        Unavailable ?? (IsRoot ? null : "Only the immutable attribute (chattr +i, as root) stops writes through a handle already open");

    public static void Protect(string path)
    {
        if (IsRoot)
            Chattr("+i", path);
        else if (Directory.Exists(path))
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        else
            File.SetUnixFileMode(path, UnixFileMode.UserRead);
    }

    public static void Unprotect(string path)
    {
        if (IsRoot)
            Chattr("-i", path);
        else if (Directory.Exists(path))
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        else
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    private static string? Probe()
    {
        var folder = Directory.CreateTempSubdirectory("sugarplum-protect-").FullName;
        try
        {
            Protect(folder);
            try
            {
                File.WriteAllText(Path.Combine(folder, "probe"), "");
                return "A folder without write rights could still be written";
            }
            catch (Exception expected) when (expected is UnauthorizedAccessException or IOException)
            {
                return null;
            }
            finally
            {
                Unprotect(folder);
            }
        }
        catch (Exception failure) when (failure is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"Files cannot be made unwritable here: {failure.Message}";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Chattr(string change, string path)
    {
        var start = new ProcessStartInfo("chattr") { RedirectStandardError = true };
        start.ArgumentList.Add(change);
        start.ArgumentList.Add(path);
        using var chattr = Process.Start(start)!;
        var errors = chattr.StandardError.ReadToEnd();
        chattr.WaitForExit();
        if (chattr.ExitCode != 0)
            throw new InvalidOperationException($"chattr {change} {path} failed: {errors.Trim()}");
    }
}

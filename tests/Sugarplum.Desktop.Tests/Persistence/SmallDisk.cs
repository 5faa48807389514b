using System.Diagnostics;

namespace Sugarplum.Desktop.Tests.Persistence;

/// <summary>A small file system of its own (tmpfs, mounted by root) that a test can fill to the last byte.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly long _bytes;

    private SmallDisk(string path, long bytes) => (Path, _bytes) = (path, bytes);

    /// <summary>Why no small disk can be mounted here; null when one can.</summary>
    public static string? Unavailable { get; } =
        !OperatingSystem.IsLinux() ? "A small disk is a tmpfs, which Linux alone mounts"
        : Environment.UserName != "root" ? "Mounting a small tmpfs to fill needs root (CI runs the tests as root)"
        : Probe();

    /// <summary>Root in a container may still be refused a mount.</summary>
    private static string? Probe()
    {
        var path = Directory.CreateTempSubdirectory("sugarplum-disk-probe-").FullName;
        try
        {
            using var mount = Process.Start(new ProcessStartInfo("mount", ["-t", "tmpfs", "-o", "size=64k", "tmpfs", path]) { RedirectStandardError = true })!;
            var error = mount.StandardError.ReadToEnd();
            mount.WaitForExit();
            if (mount.ExitCode != 0)
                return $"A small tmpfs cannot be mounted here: {error.Trim()}";
            Run("umount", path);
            return null;
        }
        finally
        {
            Directory.Delete(path);
        }
    }

    public string Path { get; }

    public static SmallDisk Mount(int kibibytes)
    {
        var path = Directory.CreateTempSubdirectory("sugarplum-disk-").FullName;
        Run("mount", "-t", "tmpfs", "-o", $"size={kibibytes}k", "tmpfs", path);
        return new SmallDisk(path, kibibytes * 1024L);
    }

    /// <summary>Writes a file of zeros until the disk refuses another byte.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
        var block = new byte[64 * 1024];
        var full = false;
        for (var written = 0L; written <= _bytes && !full; written += block.Length)
        {
            try
            {
                filler.Write(block);
            }
            catch (IOException)
            {
                full = true;
            }
        }
        Assert.True(full, $"The disk at {Path} took more than its {_bytes} bytes");
        for (var size = block.Length / 2; size > 0; size /= 2)
        {
            try
            {
                filler.Write(block.AsSpan(0, size));
            }
            catch (IOException)
            {
                // No room for this much; try less.
            }
        }
    }

    public void Dispose()
    {
        Run("umount", Path);
        Directory.Delete(Path);
    }

    private static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"{program} {string.Join(' ', arguments)} failed: {error}");
    }
}

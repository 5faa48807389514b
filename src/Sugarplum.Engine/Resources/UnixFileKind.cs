using System.Runtime.InteropServices;

namespace Sugarplum.Engine.Resources;

/// <summary>
/// Whether a path names a regular file, asked of Linux without opening it: opening a named pipe waits for a writer
/// that may never come, and a device can be read without end.
/// </summary>
internal static partial class UnixFileKind
{
    private const int AtCurrentFolder = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int FileTypeMask = 0xF000;
    private const int RegularFile = 0x8000;
    private const int StatxBytes = 256;

    /// <summary>True or false on Linux; null where the system cannot be asked, and the caller goes on as for a regular file.</summary>
    public static unsafe bool? IsRegular(string path)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var buffer = stackalloc byte[StatxBytes];
        try
        {
            // The layout of statx's answer is the same on every Linux machine, unlike stat's.
            if (Statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0)
                return null;
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
        var mode = *(ushort*)(buffer + ModeOffset);
        return (mode & FileTypeMask) == RegularFile;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static unsafe partial int Statx(int folder, string path, int flags, uint mask, byte* answer);
}

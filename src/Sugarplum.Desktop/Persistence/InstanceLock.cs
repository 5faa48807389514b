using Sugarplum.Desktop.Hosting;

namespace Sugarplum.Desktop.Persistence;

/// <summary>
/// One game at a time on a data folder: two would each write their own idea of the balances over the other's, and
/// progress would be lost with no word. The first start holds a lock on a small file in the folder for as long as it
/// runs (the system lets go of it however the process ends, even killed); a second start is refused with a sentence.
/// </summary>
internal sealed class InstanceLock : IDisposable
{
    public const string FileName = "sugarplum.lock";

    // What the runtime reports when another process holds the file unshared: Windows' sharing violation, or the
    // system's "would block" from the lock on Linux (11) and macOS (35).
    private const int SharingViolation = unchecked((int)0x80070020);
    private static readonly int WouldBlock = OperatingSystem.IsMacOS() ? 35 : 11;

    private readonly FileStream? _file;

    private InstanceLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the folder for this game. A folder where no lock file can be made is one where nothing can be saved
    /// either, and the store says so; the game then starts without a lock, for it can overwrite nothing.
    /// </summary>
    /// <exception cref="StartupFailure">Another game holds the folder.</exception>
    public static InstanceLock Take(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, FileName);
        try
        {
            // Unshared: on Linux and macOS the runtime takes an advisory lock on the file that a second opener is refused.
            return new InstanceLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 1));
        }
        catch (IOException error) when (error.HResult == SharingViolation || !OperatingSystem.IsWindows() && error.HResult == WouldBlock)
        {
            throw new StartupFailure(
                $"Sugarplum is already running with the data folder {dataDirectory}; switch to that window, or start this one with another folder (--data-dir DIR).", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new InstanceLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();
}

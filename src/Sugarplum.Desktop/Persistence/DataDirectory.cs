using Sugarplum.Desktop.Hosting;

namespace Sugarplum.Desktop.Persistence;

/// <summary>Finds, and creates, the folder that holds the player's saved progress.</summary>
public static class DataDirectory
{
    private const string FolderName = "sugarplum";
    private const string PlatformFolderName = "Sugarplum";

    public static string Resolve(string? overrideDirectory) =>
        Resolve(overrideDirectory, Environment.GetEnvironmentVariable);

    /// <param name="overrideDirectory">The folder named on the command line; it wins over every other rule.</param>
    /// <param name="readEnvironment">Reads an environment variable; null when it is unset.</param>
    /// <exception cref="StartupFailure">The folder cannot be made, or a file stands where it should be.</exception>
    public static string Resolve(string? overrideDirectory, Func<string, string?> readEnvironment)
    {
        if (overrideDirectory is { Length: 0 })
            throw new StartupFailure("The data folder given with --data-dir is empty: name a folder.");
        var directory = Path.GetFullPath(overrideDirectory ?? DefaultDirectory(readEnvironment));
        var advice = overrideDirectory is null ? "name another with --data-dir DIR" : "name another";
        if (File.Exists(directory))
            throw new StartupFailure($"The data folder {directory} is a file, not a folder; {advice}.");
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupFailure(
                $"The data folder {directory} cannot be made: {PathTrouble.Describe(directory, error)}; {advice}.", error);
        }
        return directory;
    }

    private static string DefaultDirectory(Func<string, string?> readEnvironment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            var localData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return Path.Combine(localData, PlatformFolderName);
        }

        // A relative XDG_DATA_HOME is invalid and must be ignored, or saves would move with the working folder.
        var dataHome = readEnvironment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathFullyQualified(dataHome))
        {
            return Path.Combine(dataHome, FolderName);
        }

        var home = readEnvironment("HOME");
        if (string.IsNullOrEmpty(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", FolderName);
    }
}

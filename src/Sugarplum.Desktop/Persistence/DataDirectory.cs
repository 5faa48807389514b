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
    public static string Resolve(string? overrideDirectory, Func<string, string?> readEnvironment)
    {
        var directory = Path.GetFullPath(overrideDirectory ?? DefaultDirectory(readEnvironment));
        Directory.CreateDirectory(directory);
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

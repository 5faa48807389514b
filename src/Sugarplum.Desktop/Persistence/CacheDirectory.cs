namespace Sugarplum.Desktop.Persistence;

/// <summary>
/// Finds the folder for what the game can make again but would rather not: <c>$XDG_CACHE_HOME/sugarplum/</c>, else
/// <c>~/.cache/sugarplum/</c> (the local application-data folder's <c>Sugarplum/Cache</c> on Windows and macOS).
/// </summary>
public static class CacheDirectory
{
    private const string FolderName = "sugarplum";

    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable);

    /// <param name="readEnvironment">Reads an environment variable; null when it is unset.</param>
    public static string Resolve(Func<string, string?> readEnvironment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Sugarplum", "Cache");
        // A relative XDG_CACHE_HOME is invalid and must be ignored, or the cache would move with the working folder.
        var cacheHome = readEnvironment("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(cacheHome) && Path.IsPathFullyQualified(cacheHome))
            return Path.Combine(cacheHome, FolderName);
        var home = readEnvironment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".cache", FolderName);
    }
}

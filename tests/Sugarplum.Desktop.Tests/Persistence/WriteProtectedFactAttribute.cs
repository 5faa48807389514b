namespace Sugarplum.Desktop.Tests.Persistence;

/// <summary>A test that needs files it cannot write; skipped, saying why, where none can be made.</summary>
public sealed class WriteProtectedFactAttribute : FactAttribute
{
    /// <param name="whileOpen">The test takes the writing away from a file the store already has open.</param>
    public WriteProtectedFactAttribute(bool whileOpen = false)
    {
        if (OperatingSystem.IsWindows())
            Skip = "Files are made unwritable here with Unix file modes and chattr";
        else
            Skip = whileOpen ? WriteProtection.UnavailableForOpenFiles : WriteProtection.Unavailable;
    }
}

namespace Sugarplum.Desktop.Tests.Persistence;

/// <summary>A table of cases that need files they cannot write; skipped, saying why, where none can be made.</summary>
public sealed class WriteProtectedTheoryAttribute : TheoryAttribute
{
    public WriteProtectedTheoryAttribute() =>
        Skip = OperatingSystem.IsWindows() ? "Files are made unwritable here with Unix file modes and chattr" : WriteProtection.Unavailable;
}

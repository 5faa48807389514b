/*
 * Checks which folder holds the player's data: an override wins, then an absolute XDG_DATA_HOME,
 * then .local/share under HOME. Resolve also creates the folder, so the paths are placed under a
 * temporary root that is deleted afterwards.
 */
using Sugarplum.Desktop.Persistence;

namespace Sugarplum.Desktop.Tests.Persistence;

public sealed class DataDirectoryTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    // Paths in the table are under the test's root folder; "@/" stands for that root.
    [Theory]
    [InlineData("@/chosen", "@/xdg", "@/chosen")]
    [InlineData(null, "@/xdg", "@/xdg/sugarplum")]
    [InlineData(null, "relative/xdg", "@/home/.local/share/sugarplum")]
    [InlineData(null, "", "@/home/.local/share/sugarplum")]
    [InlineData(null, null, "@/home/.local/share/sugarplum")]
    public void The_data_folder_follows_the_override_then_XDG_DATA_HOME_then_the_home_folder(
        string? overrideDirectory, string? dataHome, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["XDG_DATA_HOME"] = InRoot(dataHome),
            ["HOME"] = InRoot("@/home"),
        };

        var directory = DataDirectory.Resolve(InRoot(overrideDirectory), name => environment.GetValueOrDefault(name));

        Assert.Equal(InRoot(expected), directory);
        Assert.True(Directory.Exists(directory));
    }

    /// <summary>
    /// Null stays null, so an unset variable remains unset, and a path without "@" passes through
    /// unchanged, which keeps the relative case relative.
    /// </summary>
    private string? InRoot(string? path) => path?.Replace("@", _root.Path, StringComparison.Ordinal);
}

/*
 * Locates the content folder by climbing from the test's output folder to the first one that holds
 * Sugarplum.slnx.
 */
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Tests.Data;

/// <summary>The repository's own content/ folder, found from the test's output folder.</summary>
internal static class ShippedContent
{
    /// <summary>
    /// Found once, when the class initialises, so a failed search reaches the caller wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static readonly string Folder = Path.Combine(FindRepositoryRoot(), "content");

    public static FolderContentSource Open() => new(Folder);

    private static string FindRepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Sugarplum.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("No folder above " + AppContext.BaseDirectory + " holds Sugarplum.slnx");
    }
}

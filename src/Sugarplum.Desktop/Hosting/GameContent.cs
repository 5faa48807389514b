using Sugarplum.Engine.Resources;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// The content the game reads: what ships beside the executable, with an optional folder laid over it, so a level
/// designer (or a test) can try levels of their own without touching the shipped ones.
/// </summary>
internal sealed class GameContent(IContentSource over, IContentSource shipped) : IContentSource
{
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static IContentSource Open(string? overlayFolder)
    {
        var shipped = new FolderContentSource(ShippedFolder);
        return overlayFolder is null ? shipped : new GameContent(new FolderContentSource(overlayFolder), shipped);
    }

    public string? ReadText(string path) => over.ReadText(path) ?? shipped.ReadText(path);

    public bool Exists(string path) => over.Exists(path) || shipped.Exists(path);
}

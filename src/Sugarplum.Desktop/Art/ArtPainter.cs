using SkiaSharp;

namespace Sugarplum.Desktop.Art;

/// <summary>Draws catalogue sprites onto any canvas.</summary>
public static class ArtPainter
{
    /// <summary>
    /// Draws the named sprite stretched to fill <paramref name="bounds"/>; nothing is drawn outside them.
    /// </summary>
    /// <exception cref="ArgumentException">No sprite in the catalogue has that name.</exception>
    public static void Paint(string name, SKCanvas canvas, SKRect bounds)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var sprite = ArtCatalog.Find(name)
            ?? throw new ArgumentException($"There is no sprite named \"{name}\" in the art catalogue.", nameof(name));

        canvas.Save();
        canvas.ClipRect(bounds, SKClipOperation.Intersect, true);
        canvas.Translate(bounds.Left, bounds.Top);
        canvas.Scale(bounds.Width / sprite.Width, bounds.Height / sprite.Height);
        sprite.Draw(canvas);
        canvas.Restore();
    }
}

using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>The plain candies: one glossy silhouette per colour.</summary>
internal static class CandyArt
{
    public static void Draw(SKCanvas canvas, CandyFlavour flavour)
    {
        using var silhouette = flavour.Silhouette();
        Gloss.Piece(canvas, silhouette, flavour.Palette);
    }
}

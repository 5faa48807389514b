using SkiaSharp;

namespace Sugarplum.Desktop.Art.Drawing;

internal static class CanvasExtensions
{
    /// <summary>Draws the path shifted by (dx, dy) nominal pixels, as shadows under raised details are drawn.</summary>
    public static void DrawPathShifted(this SKCanvas canvas, SKPath path, SKPaint paint, float dx, float dy)
    {
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }
}

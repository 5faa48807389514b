using SkiaSharp;

namespace Sugarplum.Desktop.Art.Drawing;

/// <summary>Touches for the flat layers that cover a whole board cell.</summary>
internal static class Layer
{
    /// <summary>A soft lit top-left edge and a shaded bottom-right edge, so the layer reads as lying on the square.</summary>
    public static void Bevel(SKCanvas canvas, SKRect cell, SKColor lit, SKColor shaded)
    {
        const float width = 5f;
        canvas.Save();
        canvas.ClipRect(cell, SKClipOperation.Intersect, true);
        using (var light = Paints.Stroke(lit.WithAlpha(170), width))
        {
            light.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.5f);
            canvas.DrawLine(cell.Left, cell.Top, cell.Right, cell.Top, light);
            canvas.DrawLine(cell.Left, cell.Top, cell.Left, cell.Bottom, light);
        }

        using (var shade = Paints.Stroke(shaded.WithAlpha(150), width))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width * 0.5f);
            canvas.DrawLine(cell.Left, cell.Bottom, cell.Right, cell.Bottom, shade);
            canvas.DrawLine(cell.Right, cell.Top, cell.Right, cell.Bottom, shade);
        }

        canvas.Restore();
    }
}

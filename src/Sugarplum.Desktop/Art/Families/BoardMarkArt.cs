using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The marks over a board cell: a warm golden glow ringing the candy taken up, and the keyboard's cursor, four
/// frosty white corners. Both leave the middle of the cell clear, so the candy under them still reads.
/// </summary>
internal static class BoardMarkArt
{
    private const float Cell = ArtCatalog.CellPixels;

    public static void DrawSelection(SKCanvas canvas)
    {
        var square = SKRect.Create(10, 10, Cell - 20, Cell - 20);
        using (var light = Paints.Soft(SKColor.Parse("#FFF3B0").WithAlpha(70), 12))
        {
            canvas.DrawRoundRect(square, 20, 20, light);
        }
        using (var glow = Paints.Stroke(SKColor.Parse("#FFB300").WithAlpha(235), 12))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
            canvas.DrawRoundRect(square, 20, 20, glow);
        }
        using (var band = Paints.Stroke(SKColor.Parse("#FFD54A"), 6))
        {
            canvas.DrawRoundRect(square, 20, 20, band);
        }
        using var shine = Paints.Stroke(SKColors.White.WithAlpha(230), 2.5f);
        canvas.DrawRoundRect(square, 20, 20, shine);
    }

    public static void DrawCursor(SKCanvas canvas)
    {
        const float Inset = 4, Arm = 26, Bend = 10;
        using var corners = Outlines.Build(path =>
        {
            foreach (var (x, y, sx, sy) in new[] { (Inset, Inset, 1f, 1f), (Cell - Inset, Inset, -1f, 1f), (Inset, Cell - Inset, 1f, -1f), (Cell - Inset, Cell - Inset, -1f, -1f) })
            {
                path.MoveTo(x, y + sy * Arm);
                path.LineTo(x, y + sy * Bend);
                path.QuadTo(x, y, x + sx * Bend, y);
                path.LineTo(x + sx * Arm, y);
            }
        });
        using (var shadow = Paints.Stroke(SKColor.Parse("#2A1A3C").WithAlpha(150), 10))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
            canvas.DrawPath(corners, shadow);
        }
        using var frost = Paints.Stroke(SKColor.Parse("#F4FBFF"), 6);
        canvas.DrawPath(corners, frost);
    }
}

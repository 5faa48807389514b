using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The board's checkerboard squares: two frosty shades of blue, a little translucent so the night sky glows
/// through, each filling its cell edge to edge.
/// </summary>
internal static class BoardSquareArt
{
    private static readonly SKRect Cell = SKRect.Create(ArtCatalog.CellPixels, ArtCatalog.CellPixels);

    public static void DrawLight(SKCanvas canvas) =>
        Draw(canvas, SKColor.Parse("#8C9CE0").WithAlpha(212), SKColor.Parse("#7485D0").WithAlpha(212));

    public static void DrawDark(SKCanvas canvas) =>
        Draw(canvas, SKColor.Parse("#5A69B4").WithAlpha(212), SKColor.Parse("#4B59A2").WithAlpha(212));

    private static void Draw(SKCanvas canvas, SKColor top, SKColor bottom)
    {
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, 100), [top, bottom], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawRect(Cell, paint);
        }

        // A faint sheen in the middle keeps a large board from looking flat.
        using var sheen = Paints.Soft(SKColors.White.WithAlpha(22), 14f);
        canvas.DrawOval(SKRect.Create(18, 14, 64, 46), sheen);
    }
}

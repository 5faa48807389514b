using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// Syrup under the piece, edge to edge: a single coat of light berry syrup, or a double coat, darker and thicker,
/// with a second glossy pool on top so the two read apart.
/// </summary>
internal static class SyrupArt
{
    private static readonly SKRect Cell = SKRect.Create(ArtCatalog.CellPixels, ArtCatalog.CellPixels);

    public static void DrawSingle(SKCanvas canvas)
    {
        Coat(canvas, SKColor.Parse("#FFA3C4"), SKColor.Parse("#F06C9B"), SKColor.Parse("#C93D73"));
        Ripples(canvas, SKColors.White.WithAlpha(150));
        Layer.Bevel(canvas, Cell, SKColor.Parse("#FFE0EC"), SKColor.Parse("#8E1E4C"));
    }

    public static void DrawDouble(SKCanvas canvas)
    {
        Coat(canvas, SKColor.Parse("#E0457A"), SKColor.Parse("#B0154F"), SKColor.Parse("#6E0630"));
        Layer.Bevel(canvas, Cell, SKColor.Parse("#FF8FB6"), SKColor.Parse("#3C0018"));
        DrawSecondCoat(canvas);
    }

    private static void Coat(SKCanvas canvas, SKColor light, SKColor middle, SKColor deep)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(100, 100), [light, middle, deep], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var paint = Paints.Shaded(shader);
        canvas.DrawRect(Cell, paint);
    }

    // A wave of light across the upper left and a few bubbles, the parts a piece on top leaves in view.
    private static void Ripples(SKCanvas canvas, SKColor colour)
    {
        using var wave = Outlines.Build(path =>
        {
            path.MoveTo(6, 44);
            path.CubicTo(10, 30, 18, 22, 26, 18);
            path.CubicTo(32, 14, 38, 10, 44, 6);
        });
        using var paint = Paints.Stroke(colour, 3.4f);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f);
        canvas.DrawPath(wave, paint);

        using var bubble = Paints.Stroke(colour, 1.3f);
        canvas.DrawCircle(84, 80, 4.5f, bubble);
        canvas.DrawCircle(76, 89, 2.6f, bubble);
        canvas.DrawCircle(90, 90, 1.8f, bubble);
    }

    // A raised puddle of syrup with its own rim and shine.
    private static void DrawSecondCoat(SKCanvas canvas)
    {
        using var pool = Outlines.Build(path =>
        {
            path.MoveTo(50, 12);
            path.CubicTo(74, 10, 90, 26, 88, 48);
            path.CubicTo(90, 70, 76, 90, 52, 88);
            path.CubicTo(28, 92, 10, 74, 12, 52);
            path.CubicTo(10, 28, 28, 12, 50, 12);
            path.Close();
        });

        using (var shadow = Paints.Soft(new SKColor(40, 0, 16, 140), 3f))
        {
            canvas.DrawPathShifted(pool, shadow, 0, 3);
        }

        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(38, 34), 66, [SKColor.Parse("#FF7AA8"), SKColor.Parse("#D41F60"), SKColor.Parse("#850A3A")],
            [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(pool, paint);
        }

        canvas.Save();
        canvas.ClipPath(pool, SKClipOperation.Intersect, true);
        Ripples(canvas, SKColors.White.WithAlpha(110));
        using (var sheen = Paints.Soft(SKColors.White.WithAlpha(160), 3f))
        {
            canvas.DrawOval(SKRect.Create(24, 20, 30, 10), sheen);
        }

        canvas.Restore();
        using var rim = Paints.Stroke(SKColor.Parse("#FFB3CD").WithAlpha(200), 1.6f);
        canvas.DrawPath(pool, rim);
    }
}

/*
 * Layers translucent paint over whatever the canvas already holds, so the piece has to be drawn
 * before the ice. Draw lays the tinted glass, then clips to the pane for the blurred rim, the
 * noise frost, the cracks and the glints, and finally lifts the clip to stroke two crisp borders.
 * The coordinates assume a cell of 100 by 100.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// Ice: a pane of frosted glass in front of the piece. Its middle stays clear enough to show the candy frozen
/// inside; frost gathers at the rim, with cracks and glints on the surface.
/// </summary>
internal static class IceArt
{
    private static readonly SKColor Frost = new(225, 245, 255);

    public static void Draw(SKCanvas canvas)
    {
        var pane = new SKRect(1.5f, 1.5f, 98.5f, 98.5f);
        // Opacity rises from 40 at the centre to 70 at 42 pixels out, then climbs faster: the
        // middle of a side, 48.5 pixels away, gets about 93 and the corners more.
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(50, 50), 70, [Frost.WithAlpha(40), Frost.WithAlpha(70), Frost.WithAlpha(170)], [0f, 0.6f, 1f],
            SKShaderTileMode.Clamp))
        using (var glass = Paints.Shaded(shader))
        {
            canvas.DrawRoundRect(pane, 9, 9, glass);
        }

        canvas.Save();
        // The rim stroke is centred on the pane's edge and blurred, so without this clip it would
        // spill outside the pane.
        canvas.ClipRect(pane, SKClipOperation.Intersect, true);
        using (var rimFrost = Paints.Stroke(SKColors.White.WithAlpha(170), 8f))
        {
            rimFrost.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            canvas.DrawRoundRect(pane, 9, 9, rimFrost);
        }

        DrawFrost(canvas, pane);
        DrawCracks(canvas);
        DrawGlints(canvas);
        canvas.Restore();

        using var edge = Paints.Stroke(SKColor.Parse("#EAFBFF").WithAlpha(230), 2f);
        canvas.DrawRoundRect(pane, 9, 9, edge);
        using var inner = Paints.Stroke(SKColor.Parse("#7FC6EA").WithAlpha(160), 1.2f);
        canvas.DrawRoundRect(SKRect.Inflate(pane, -3.5f, -3.5f), 6, 6, inner);
    }

    // Cloudy frost from fractal noise: white wherever the noise runs high, clear elsewhere.
    private static void DrawFrost(SKCanvas canvas, SKRect pane)
    {
        using var noise = SKShader.CreatePerlinNoiseFractalNoise(0.07f, 0.07f, 3, 4);
        // The first three rows force red, green and blue to full white, and the last makes opacity
        // 1.1 times the noise's red minus 0.5. Red of 0.45 or less comes out clear, while 0.7
        // gives an opacity of 0.27.
        using var whiten = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, 1,
            0, 0, 0, 0, 1,
            0, 0, 0, 0, 1,
            1.1f, 0, 0, 0, -0.5f,
        ]);
        using var frost = SKShader.CreateColorFilter(noise, whiten);
        using var paint = Paints.Shaded(frost);
        canvas.DrawRoundRect(pane, 9, 9, paint);
    }

    private static void DrawCracks(SKCanvas canvas)
    {
        using var crack = Outlines.Build(path =>
        {
            path.MoveTo(98, 62);
            path.LineTo(82, 66);
            path.LineTo(73, 78);
            path.LineTo(64, 81);
            // Moving back to a point already on the crack starts a branch there, so the fork stays
            // attached only while both points agree.
            path.MoveTo(82, 66);
            path.LineTo(86, 80);
            path.LineTo(84, 92);
            path.MoveTo(73, 78);
            path.LineTo(75, 98);
            path.MoveTo(2, 30);
            path.LineTo(12, 28);
            path.LineTo(20, 19);
            path.MoveTo(12, 28);
            path.LineTo(15, 38);
        });

        using var shadow = Paints.Stroke(SKColor.Parse("#3C7FB0").WithAlpha(120), 1.6f);
        // The blue copy, shifted down and to the right, must lie under the white line to give the
        // crack depth.
        canvas.DrawPathShifted(crack, shadow, 0.8f, 0.8f);
        using var line = Paints.Stroke(SKColors.White.WithAlpha(235), 1.3f);
        canvas.DrawPath(crack, line);
    }

    private static void DrawGlints(SKCanvas canvas)
    {
        using var broad = Paints.Stroke(SKColors.White.WithAlpha(120), 7f);
        broad.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        canvas.DrawLine(10, 40, 40, 10, broad);
        using var thin = Paints.Stroke(SKColors.White.WithAlpha(200), 2.2f);
        canvas.DrawLine(14, 54, 54, 14, thin);
        canvas.DrawLine(62, 94, 94, 62, thin);
    }
}

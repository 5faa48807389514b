using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>The marshmallow blocker: a puffy white-pink pillow, tufted in the middle and dusted with sugar.</summary>
internal static class MarshmallowArt
{
    private static readonly Palette Mallow = Palette.FromHex("#FFFFFF", "#FFE3EE", "#F09AB8", "#B2557A");

    public static void Draw(SKCanvas canvas)
    {
        using var pillow = Pillow();
        Gloss.Shadow(canvas, pillow);
        Gloss.Body(canvas, pillow, Mallow);
        DrawTuft(canvas, pillow);
        DrawSugar(canvas, pillow);
        Gloss.Shine(canvas, pillow);
        Gloss.Outline(canvas, pillow, Mallow.Edge, 1.8f);
    }

    // Edges bulge outwards between slightly pinched corners, like a stuffed cushion.
    private static SKPath Pillow() => Outlines.Build(path =>
    {
        path.MoveTo(20, 12);
        path.CubicTo(40, 7, 60, 7, 80, 12);
        path.CubicTo(88, 14, 88, 16, 89, 21);
        path.CubicTo(93, 40, 93, 60, 89, 79);
        path.CubicTo(88, 84, 86, 87, 80, 88);
        path.CubicTo(60, 93, 40, 93, 20, 88);
        path.CubicTo(14, 87, 12, 85, 11, 79);
        path.CubicTo(7, 60, 7, 40, 11, 21);
        path.CubicTo(12, 15, 14, 13, 20, 12);
        path.Close();
    });

    // The middle is pulled in, so soft creases run from it towards the corners.
    private static void DrawTuft(SKCanvas canvas, SKPath pillow)
    {
        canvas.Save();
        canvas.ClipPath(pillow, SKClipOperation.Intersect, true);
        using (var crease = Paints.Stroke(SKColor.Parse("#E7889F").WithAlpha(120), 3f))
        {
            crease.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(26, 27), (74, 27), (26, 73), (74, 73)])
            {
                canvas.DrawLine(50 + ((x - 50) * 0.25f), 50 + ((y - 50) * 0.25f), x, y, crease);
            }
        }

        using (var dimple = Paints.Soft(SKColor.Parse("#D9708D").WithAlpha(140), 2.5f))
        {
            canvas.DrawCircle(50, 51, 4.5f, dimple);
        }

        using (var lift = Paints.Soft(SKColors.White.WithAlpha(200), 1.5f))
        {
            canvas.DrawCircle(49, 49, 2.4f, lift);
        }

        canvas.Restore();
    }

    private static void DrawSugar(SKCanvas canvas, SKPath pillow)
    {
        canvas.Save();
        canvas.ClipPath(pillow, SKClipOperation.Intersect, true);
        using var grain = Paints.Fill(SKColors.White.WithAlpha(230));
        using var shade = Paints.Fill(SKColor.Parse("#E48CAB").WithAlpha(150));
        for (var i = 0; i < 9; i++)
        {
            // Scattered on a fixed lattice walk so the dusting is the same every run.
            var x = 20 + ((i * 37) % 62);
            var y = 58 + ((i * 23) % 26);
            canvas.DrawCircle(x + 0.4f, y + 0.5f, 0.9f, shade);
            canvas.DrawCircle(x, y, 0.9f, grain);
        }

        canvas.Restore();
    }
}

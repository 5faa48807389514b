using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The title banner across the top of a dialog: a satin ribbon in festive red with gold edging, its two tails
/// folded back behind it. The lettering sits on its calm middle.
/// </summary>
internal static class RibbonArt
{
    public const int Width = 820;
    public const int Height = 180;

    private static readonly Palette Satin = Palette.FromHex("#FF8A96", "#E0243A", "#9A0F22", "#5A0512");
    private static readonly SKColor Gold = SKColor.Parse("#FFD45A");

    public static void Draw(SKCanvas canvas)
    {
        DrawTail(canvas, mirrored: false);
        DrawTail(canvas, mirrored: true);

        var band = new SKRect(90, 24, Width - 90, Height - 40);
        using var body = Outlines.Build(path =>
        {
            path.MoveTo(band.Left, band.Top + 10);
            path.QuadTo(band.MidX, band.Top - 14, band.Right, band.Top + 10);
            path.LineTo(band.Right, band.Bottom);
            path.QuadTo(band.MidX, band.Bottom - 24, band.Left, band.Bottom);
            path.Close();
        });
        Gloss.Shadow(canvas, body, 130);
        Gloss.Body(canvas, body, Satin);
        Gloss.Shine(canvas, body, 150);

        using (var edge = Paints.Stroke(Gold, 5f))
        {
            canvas.Save();
            canvas.ClipPath(body, SKClipOperation.Intersect, true);
            using var hem = Outlines.Build(path =>
            {
                path.MoveTo(band.Left, band.Top + 22);
                path.QuadTo(band.MidX, band.Top - 2, band.Right, band.Top + 22);
                path.MoveTo(band.Left, band.Bottom - 12);
                path.QuadTo(band.MidX, band.Bottom - 36, band.Right, band.Bottom - 12);
            });
            canvas.DrawPath(hem, edge);
            canvas.Restore();
        }

        Gloss.Outline(canvas, body, Satin.Edge, 2.5f);
        Twinkle.Draw(canvas, new SKPoint(band.Left + 40, band.Top + 26), 9, 220);
        Twinkle.Draw(canvas, new SKPoint(band.Right - 50, band.Bottom - 34), 7, 200);
    }

    // A tail hangs lower than the band and ends in a swallow-tail notch; its fold is in shadow.
    private static void DrawTail(SKCanvas canvas, bool mirrored)
    {
        canvas.Save();
        if (mirrored)
        {
            canvas.Scale(-1, 1, Width / 2f, 0);
        }

        using var tail = Outlines.Build(path =>
        {
            path.MoveTo(130, 60);
            path.LineTo(10, 70);
            path.LineTo(52, 110);
            path.LineTo(14, 160);
            path.LineTo(140, 150);
            path.Close();
        });
        var darker = Satin with { Light = Satin.Base, Base = Satin.Dark };
        Gloss.Shadow(canvas, tail, 110);
        Gloss.Body(canvas, tail, darker);
        Gloss.Outline(canvas, tail, Satin.Edge, 2.5f);
        using var fold = Outlines.Build(path =>
        {
            path.MoveTo(92, 128);
            path.LineTo(140, 150);
            path.LineTo(140, 118);
            path.Close();
        });
        using (var shade = Paints.Fill(Satin.Edge))
        {
            canvas.DrawPath(fold, shade);
        }

        canvas.Restore();
    }
}

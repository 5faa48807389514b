using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// Striped candies: the colour's own silhouette with bold cream stripes across it and a white outline,
/// so a striped candy stands out from a plain one at a glance.
/// </summary>
internal static class StripedCandyArt
{
    private const float StripeWidth = 10f;
    private const float StripePitch = 21f;
    private static readonly SKColor Cream = new(255, 251, 242);
    private static readonly SKColor CreamShade = new(226, 218, 226);

    public static void Draw(SKCanvas canvas, CandyFlavour flavour, bool horizontal)
    {
        using var silhouette = flavour.Silhouette();
        var palette = flavour.Palette;
        Gloss.Shadow(canvas, silhouette);
        Gloss.Body(canvas, silhouette, palette);
        DrawStripes(canvas, silhouette, palette, horizontal);
        Gloss.Shine(canvas, silhouette);
        Gloss.Outline(canvas, silhouette, Cream, 5f);
        Gloss.Outline(canvas, silhouette, palette.Edge, 1.6f);
    }

    private static void DrawStripes(SKCanvas canvas, SKPath silhouette, Palette palette, bool horizontal)
    {
        canvas.Save();
        canvas.ClipPath(silhouette, SKClipOperation.Intersect, true);
        if (!horizontal)
        {
            canvas.RotateDegrees(90, 50, 50);
        }

        using var shade = Paints.Soft(palette.Edge.WithAlpha(130), 1.6f);
        using var edge = Paints.Stroke(palette.Dark.WithAlpha(170), 1.1f);
        for (var band = -1; band <= 1; band++)
        {
            var middle = 50 + (band * StripePitch);
            var stripe = new SKRect(-10, middle - (StripeWidth / 2), 110, middle + (StripeWidth / 2));
            canvas.DrawRect(SKRect.Create(stripe.Left, stripe.Top + 1.8f, stripe.Width, stripe.Height), shade);

            // Each stripe is shaded like a little tube of sugar: bright on top, cooler underneath.
            using (var shader = SKShader.CreateLinearGradient(
                new SKPoint(0, stripe.Top), new SKPoint(0, stripe.Bottom), [SKColors.White, Cream, CreamShade], [0f, 0.45f, 1f],
                SKShaderTileMode.Clamp))
            using (var paint = Paints.Shaded(shader))
            {
                canvas.DrawRect(stripe, paint);
            }

            canvas.DrawLine(stripe.Left, stripe.Top, stripe.Right, stripe.Top, edge);
            canvas.DrawLine(stripe.Left, stripe.Bottom, stripe.Right, stripe.Bottom, edge);
        }

        canvas.Restore();
    }
}

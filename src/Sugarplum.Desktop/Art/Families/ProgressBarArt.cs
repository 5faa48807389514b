using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The score bar: a frosted track with a dark groove, and the candy-striped stick of rock that fills the groove.
/// The fill is shown cut from the left as the score grows, so along its length it repeats the same stripe and
/// the same shine, and it reads as candy at whatever width it is cut.
/// </summary>
internal static class ProgressBarArt
{
    public const int Width = 480;
    public const int Height = 44;

    private const float StripePitch = 26f;
    private const float StripeWidth = 11f;
    private static readonly SKRect Track = new(3, 2, Width - 3, Height - 4);
    private static readonly SKRect Groove = SKRect.Inflate(Track, -6, -6);
    private static readonly SKColor Ink = SKColor.Parse("#140A30");
    private static readonly Palette Rock = Palette.FromHex("#FFC4E3", "#FF5FAE", "#C8196F", "#7A0840");

    public static void DrawBack(SKCanvas canvas)
    {
        using var track = Outlines.RoundRect(Track, Track.Height / 2);
        Gloss.Shadow(canvas, track, 100);
        FillDownwards(canvas, track, [SKColor.Parse("#E9DEFF"), SKColor.Parse("#A48CE6"), SKColor.Parse("#6A52B8")], [0f, 0.5f, 1f]);

        using var groove = Outlines.RoundRect(Groove, Groove.Height / 2);
        FillDownwards(canvas, groove, [SKColor.Parse("#0E0626"), SKColor.Parse("#24164E"), SKColor.Parse("#3A2872")], [0f, 0.6f, 1f]);

        // The groove is sunk into the track: its upper lip casts a shadow in, its lower lip catches the light.
        canvas.Save();
        canvas.ClipPath(groove, SKClipOperation.Intersect, true);
        using (var lip = Paints.Stroke(Ink.WithAlpha(200), 5f))
        {
            lip.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
            canvas.DrawPathShifted(groove, lip, 0, 2.5f);
        }

        canvas.Restore();
        using (var catchLight = Paints.Stroke(SKColors.White.WithAlpha(150), 1.4f))
        {
            canvas.DrawLine(Groove.Left + 14, Groove.Bottom + 1.2f, Groove.Right - 14, Groove.Bottom + 1.2f, catchLight);
        }

        using (var shine = Paints.Stroke(SKColors.White.WithAlpha(190), 2f))
        {
            canvas.DrawLine(Track.Left + 20, Track.Top + 2.5f, Track.Right - 20, Track.Top + 2.5f, shine);
        }

        Gloss.Outline(canvas, track, Ink.WithAlpha(220), 1.6f);
    }

    public static void DrawFill(SKCanvas canvas)
    {
        using var stick = Outlines.RoundRect(Groove, Groove.Height / 2);
        using (var glow = Paints.Soft(Rock.Base.WithAlpha(150), 3f))
        {
            canvas.DrawPath(stick, glow);
        }

        FillDownwards(canvas, stick, [Rock.Light, Rock.Base, Rock.Dark], [0f, 0.45f, 1f]);

        canvas.Save();
        canvas.ClipPath(stick, SKClipOperation.Intersect, true);
        DrawStripes(canvas);
        DrawShine(canvas);
        canvas.Restore();
        Gloss.Outline(canvas, stick, Rock.Edge, 1.4f);
    }

    /// <summary>Fills the path with colours that run from its top to its bottom, at the given stops (0 to 1).</summary>
    private static void FillDownwards(SKCanvas canvas, SKPath path, SKColor[] colours, float[] stops)
    {
        var bounds = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), colours, stops, SKShaderTileMode.Clamp);
        using var paint = Paints.Shaded(shader);
        canvas.DrawPath(path, paint);
    }

    // Slanted cream stripes, shaded like the rest of the stick so they wrap round it instead of lying on top.
    private static void DrawStripes(SKCanvas canvas)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, Groove.Top), new SKPoint(0, Groove.Bottom),
            [SKColors.White, SKColor.Parse("#FFF0F7"), SKColor.Parse("#F2B8D6")], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var cream = Paints.Shaded(shader);
        var slant = Groove.Height * 0.8f;
        for (var x = Groove.Left - slant; x < Groove.Right + StripePitch; x += StripePitch)
        {
            using var stripe = Outlines.Build(path =>
            {
                path.MoveTo(x + slant, Groove.Top);
                path.LineTo(x + slant + StripeWidth, Groove.Top);
                path.LineTo(x + StripeWidth, Groove.Bottom);
                path.LineTo(x, Groove.Bottom);
                path.Close();
            });
            canvas.DrawPath(stripe, cream);
        }
    }

    private static void DrawShine(SKCanvas canvas)
    {
        var band = new SKRect(Groove.Left + 6, Groove.Top + 3, Groove.Right - 6, Groove.Top + (Groove.Height * 0.42f));
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, band.Top), new SKPoint(0, band.Bottom),
            [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(40)], SKShaderTileMode.Clamp))
        using (var shine = Paints.Shaded(shader))
        {
            canvas.DrawRoundRect(band, band.Height / 2, band.Height / 2, shine);
        }

        using var shade = Paints.Stroke(Rock.Edge.WithAlpha(120), 5f);
        shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
        canvas.DrawLine(Groove.Left, Groove.Bottom, Groove.Right, Groove.Bottom, shade);
    }
}

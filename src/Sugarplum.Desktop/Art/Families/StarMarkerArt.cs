using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The score bar's star markers: a glowing golden star once it is earned, and the same star in cold, dim pewter
/// while it is still to reach.
/// </summary>
internal static class StarMarkerArt
{
    public const int Size = 80;

    private static readonly SKPoint Centre = new(40, 42);
    private static readonly Palette Gold = Palette.FromHex("#FFF7C4", "#FFC823", "#E08600", "#7A3F00");
    private static readonly Palette Pewter = Palette.FromHex("#B9B5CC", "#7D7896", "#4C4766", "#2A2642");

    public static void DrawOn(SKCanvas canvas)
    {
        using (var shader = SKShader.CreateRadialGradient(
            Centre, 40, [SKColor.Parse("#FFF0A0").WithAlpha(235), SKColor.Parse("#FFC030").WithAlpha(120), SKColors.Transparent],
            [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var glow = Paints.Shaded(shader))
        {
            canvas.DrawCircle(Centre, 40, glow);
        }

        using var star = Star();
        Gloss.Piece(canvas, star, Gold);
        Twinkle.Draw(canvas, new SKPoint(61, 17), 10);
        Twinkle.Draw(canvas, new SKPoint(17, 62), 6, 210);
    }

    // Dimmed as a whole and given only a faint shine, the star looks unlit rather than merely grey.
    public static void DrawOff(SKCanvas canvas)
    {
        using var star = Star();
        using var dim = new SKPaint { Color = SKColors.White.WithAlpha(215) };
        canvas.SaveLayer(dim);
        Gloss.Shadow(canvas, star, 80);
        Gloss.Body(canvas, star, Pewter);
        Gloss.Shine(canvas, star, 90);
        Gloss.Outline(canvas, star, Pewter.Edge, 2f);
        canvas.Restore();
    }

    private static SKPath Star() => Outlines.RoundedStar(Centre, 34, 16, 5, 3);
}

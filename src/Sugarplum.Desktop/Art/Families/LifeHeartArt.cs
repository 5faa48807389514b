using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The life: a plump heart of cherry sugar with a frosted white rim and a glint, and its empty twin, a pale
/// lilac sugar ghost with the rim but none of the glow, for when no life is left.
/// </summary>
internal static class LifeHeartArt
{
    public const int Size = 140;

    private static readonly Palette Cherry = Palette.FromHex("#FFC2CC", "#F2334F", "#A80E2C", "#5A0616");
    private static readonly Palette Ghost = Palette.FromHex("#EEE8F8", "#A79FC2", "#6C6489", "#3A3452");

    public static void DrawFull(SKCanvas canvas)
    {
        using var heart = Heart();
        Gloss.Piece(canvas, heart, Cherry);
        DrawFrost(canvas, heart, 235);
        Twinkle.Draw(canvas, new SKPoint(46, 42), 13);
        Twinkle.Draw(canvas, new SKPoint(100, 36), 6, 200);
    }

    public static void DrawEmpty(SKCanvas canvas)
    {
        using var heart = Heart();
        Gloss.Shadow(canvas, heart, 70);
        Gloss.Body(canvas, heart, Ghost);
        Gloss.Outline(canvas, heart, Ghost.Edge, 2f);
        DrawFrost(canvas, heart, 150);
    }

    // Two lobes meeting in a dip at the top and curving down to a soft point.
    private static SKPath Heart() => Outlines.Build(path =>
    {
        path.MoveTo(70, 40);
        path.CubicTo(56, 14, 14, 14, 14, 52);
        path.CubicTo(14, 82, 46, 104, 70, 126);
        path.CubicTo(94, 104, 126, 82, 126, 52);
        path.CubicTo(126, 14, 84, 14, 70, 40);
        path.Close();
    });

    // Sugar frost along the upper rim, thinning out round the point.
    private static void DrawFrost(SKCanvas canvas, SKPath heart, byte alpha)
    {
        canvas.Save();
        canvas.ClipPath(heart, SKClipOperation.Intersect, true);
        using var frost = Paints.Stroke(SKColors.White.WithAlpha(alpha), 7f);
        using var fade = SKShader.CreateLinearGradient(
            new SKPoint(0, 14), new SKPoint(0, 110),
            [SKColors.White.WithAlpha(alpha), SKColors.White.WithAlpha(0)], [0.2f, 1f], SKShaderTileMode.Clamp);
        frost.Shader = fade;
        canvas.DrawPath(heart, frost);
        canvas.Restore();
    }
}

using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The praise shown over the board after a long cascade, in chunky candy lettering: a deep plum outline, a
/// white sugar rim, a fill that runs from a bright top to a rich bottom, a glossy shine and a few glints.
/// </summary>
internal static class ComplimentArt
{
    public const int Width = 600;
    public const int Height = 200;

    private const float FontSize = 150;
    private const float OutlineWidth = 30;
    private const float RimWidth = 15;
    private const float Margin = 14;
    private static readonly SKColor Plum = SKColor.Parse("#2E0B4A");

    // No lettering font ships with the game yet, so the words use the bold face of the system's default family.
    private static readonly SKTypeface Lettering = SKTypeface.FromFamilyName(SKTypeface.Default.FamilyName, SKFontStyle.Bold);

    public static void DrawGood(SKCanvas canvas) =>
        Draw(canvas, "Good!", Candy("#FFF7B0", "#FFC21A", "#FF6A00"));

    public static void DrawSuper(SKCanvas canvas) =>
        Draw(canvas, "Super!", Candy("#D8F6FF", "#3FB6FF", "#2B4FE0"));

    public static void DrawYummy(SKCanvas canvas) =>
        Draw(canvas, "Yummy!", Candy("#FFD6EC", "#FF5FAE", "#D0126E"));

    // Every word shares the plum outline, so the three read as one set.
    private static Palette Candy(string light, string @base, string dark) =>
        new(SKColor.Parse(light), SKColor.Parse(@base), SKColor.Parse(dark), Plum);

    private static void Draw(SKCanvas canvas, string word, Palette candy)
    {
        using var letters = Letters(word);
        var bounds = letters.Bounds;

        using (var shadow = Paints.Stroke(Plum.WithAlpha(150), OutlineWidth))
        {
            shadow.Style = SKPaintStyle.StrokeAndFill;
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            canvas.DrawPathShifted(letters, shadow, 0, 8);
        }

        using (var outline = Paints.Stroke(candy.Edge, OutlineWidth))
        {
            outline.Style = SKPaintStyle.StrokeAndFill;
            canvas.DrawPath(letters, outline);
        }

        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            [SKColors.White, SKColor.Parse("#FFF4FB"), SKColor.Parse("#E2CFEA")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var rim = Paints.Stroke(SKColors.White, RimWidth))
        {
            rim.Style = SKPaintStyle.StrokeAndFill;
            rim.Shader = shader;
            canvas.DrawPath(letters, rim);
        }

        DrawFill(canvas, letters, candy);
        DrawGlints(canvas, bounds);
    }

    private static void DrawFill(SKCanvas canvas, SKPath letters, Palette candy)
    {
        var bounds = letters.Bounds;
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), [candy.Light, candy.Base, candy.Dark], [0.05f, 0.5f, 1f],
            SKShaderTileMode.Clamp))
        using (var fill = Paints.Shaded(shader))
        {
            canvas.DrawPath(letters, fill);
        }

        canvas.Save();
        canvas.ClipPath(letters, SKClipOperation.Intersect, true);

        // The lower edge of every stroke sinks into shade, which rounds the letters like piped sugar.
        using (var depth = Paints.Stroke(candy.Dark.WithAlpha(200), 8f))
        {
            depth.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f);
            canvas.DrawPathShifted(letters, depth, 0, -5);
        }

        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Top + (bounds.Height * 0.45f)),
            [SKColors.White.WithAlpha(230), SKColors.White.WithAlpha(90)], SKShaderTileMode.Clamp))
        using (var shine = Paints.Shaded(shader))
        {
            shine.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
            var gloss = new SKRect(bounds.Left - 40, bounds.Top - 120, bounds.Right + 40, bounds.Top + (bounds.Height * 0.44f));
            canvas.DrawOval(gloss, shine);
        }

        canvas.Restore();
    }

    private static void DrawGlints(SKCanvas canvas, SKRect bounds)
    {
        Twinkle.Draw(canvas, new SKPoint(bounds.Right - 8, bounds.Top + 6), 18);
        Twinkle.Draw(canvas, new SKPoint(bounds.Left + 10, bounds.Bottom - 8), 11, 220);
        Twinkle.Draw(canvas, new SKPoint(bounds.MidX + 10, bounds.Top + 4), 8, 200);
    }

    // The word as one path, scaled down if need be to fit inside its outline and shadow, and centred.
    private static SKPath Letters(string word)
    {
        using var font = new SKFont(Lettering, FontSize);
        using var raw = font.GetTextPath(word, SKPoint.Empty);
        var bounds = raw.TightBounds;
        var roomWidth = Width - OutlineWidth - (2 * Margin);
        var roomHeight = Height - OutlineWidth - 8 - (2 * Margin);
        var scale = MathF.Min(1, MathF.Min(roomWidth / bounds.Width, roomHeight / bounds.Height));
        var matrix = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(Width / 2f, (Height - 8) / 2f));
        return Outlines.Moved(raw, matrix);
    }
}

using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The frosted candy-glass panel behind the heads-up display: a translucent plum pane that lets the night sky
/// glow through, a sheen across its top, frost in its corners and a soft sugared rim. Its middle stays calm and
/// dark, so white numbers read on it.
/// </summary>
internal static class HudPanelArt
{
    public const int Width = 1000;
    public const int Height = 300;

    private const float Corner = 54;
    private static readonly SKRect Pane = new(10, 8, Width - 10, Height - 14);
    private static readonly SKColor Plum = SKColor.Parse("#2A1858");
    private static readonly SKColor Rim = SKColor.Parse("#D9C8FF");

    public static void Draw(SKCanvas canvas)
    {
        using var pane = Outlines.RoundRect(Pane, Corner);
        Gloss.Shadow(canvas, pane, 90);
        DrawGlass(canvas, pane);
        canvas.Save();
        canvas.ClipPath(pane, SKClipOperation.Intersect, true);
        DrawInnerGlow(canvas, pane);
        DrawSheen(canvas);
        DrawFrost(canvas);
        canvas.Restore();
        DrawRim(canvas, pane);
    }

    private static void DrawGlass(SKCanvas canvas, SKPath pane) =>
        Gloss.FillTopToBottom(canvas, pane,
            [SKColor.Parse("#5B3FA6").WithAlpha(196), Plum.WithAlpha(206), SKColor.Parse("#1C0F40").WithAlpha(218)],
            [0f, 0.55f, 1f]);

    // Light caught inside the thickness of the glass brightens its edge, as it does round a boiled sweet.
    private static void DrawInnerGlow(SKCanvas canvas, SKPath pane)
    {
        using var glow = Paints.Stroke(SKColor.Parse("#B79CFF").WithAlpha(120), 26f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10f);
        canvas.DrawPath(pane, glow);
    }

    private static void DrawSheen(SKCanvas canvas)
    {
        var sheen = new SKRect(Pane.Left - 40, Pane.Top - 160, Pane.Right + 40, Pane.Top + (Pane.Height * 0.42f));
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, Pane.Top), new SKPoint(0, sheen.Bottom),
            [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(24), SKColors.White.WithAlpha(0)],
            [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
        using var paint = Paints.Shaded(shader);
        canvas.DrawOval(sheen, paint);
    }

    // Frost gathers in the four corners and thins out towards the middle, where the text sits; a few grains
    // of it catch the light.
    private static void DrawFrost(SKCanvas canvas)
    {
        var random = new Random(17);
        using var grain = Paints.Soft(SKColors.White, 0.9f);
        ReadOnlySpan<SKPoint> corners = [new(Pane.Left, Pane.Top), new(Pane.Right, Pane.Top), new(Pane.Left, Pane.Bottom), new(Pane.Right, Pane.Bottom)];
        foreach (var corner in corners)
        {
            using (var haze = Paints.Soft(SKColors.White.WithAlpha(40), 30f))
            {
                canvas.DrawCircle(corner, 80, haze);
            }

            var inward = new SKPoint(corner.X < Width / 2 ? 1 : -1, corner.Y < Height / 2 ? 1 : -1);
            for (var i = 0; i < 60; i++)
            {
                var reach = 120 * MathF.Pow(random.NextSingle(), 1.5f);
                var angle = random.NextSingle() * MathF.PI / 2;
                grain.Color = SKColors.White.WithAlpha((byte)(50 + (170 * (1 - (reach / 120)))));
                canvas.DrawCircle(
                    corner.X + (inward.X * reach * MathF.Cos(angle)), corner.Y + (inward.Y * reach * MathF.Sin(angle)),
                    0.8f + (random.NextSingle() * 2f), grain);
            }

            Twinkle.Draw(canvas, new SKPoint(corner.X + (inward.X * 34), corner.Y + (inward.Y * 30)), 11, 190);
            Twinkle.Draw(canvas, new SKPoint(corner.X + (inward.X * 66), corner.Y + (inward.Y * 16)), 6, 150);
        }
    }

    // The rim is brightest along the top and the upper left, where the light falls, and fades round the bottom.
    private static void DrawRim(SKCanvas canvas, SKPath pane)
    {
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(Pane.Left, Pane.Top), new SKPoint(Pane.Left + 200, Pane.Bottom + 260),
            [SKColors.White.WithAlpha(240), Rim.WithAlpha(200), Rim.WithAlpha(120)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var rim = Paints.Stroke(SKColors.White, 5f))
        {
            rim.Shader = shader;
            canvas.DrawPath(pane, rim);
        }

        using var edge = Paints.Stroke(SKColor.Parse("#140A30").WithAlpha(170), 1.6f);
        using var outer = Outlines.RoundRect(SKRect.Inflate(Pane, 2.8f, 2.8f), Corner + 2.8f);
        canvas.DrawPath(outer, edge);
        using var inner = Paints.Stroke(SKColors.White.WithAlpha(70), 1.4f);
        using var inside = Outlines.RoundRect(SKRect.Inflate(Pane, -6f, -6f), Corner - 6f);
        canvas.DrawPath(inside, inner);
    }
}

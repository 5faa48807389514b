using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The pill behind a balance (lives, coins): plum candy glass with a sheen on its upper half, a thin sugared rim
/// and a dusting of snow along its bottom edge. Its middle stays dark, so white figures read on it.
/// </summary>
internal static class BalanceBarArt
{
    public const int Width = 400;
    public const int Height = 100;

    private static readonly SKRect Pane = new(6, 8, Width - 6, Height - 10);

    public static void Draw(SKCanvas canvas)
    {
        var radius = Pane.Height / 2;
        using var pill = Outlines.RoundRect(Pane, radius);
        Gloss.Shadow(canvas, pill, 120);
        Gloss.FillTopToBottom(canvas, pill,
            [SKColor.Parse("#6A4BB8").WithAlpha(225), SKColor.Parse("#2A1858").WithAlpha(235), SKColor.Parse("#170B38").WithAlpha(240)],
            [0f, 0.55f, 1f]);

        canvas.Save();
        canvas.ClipPath(pill, SKClipOperation.Intersect, true);
        using (var sheen = SKShader.CreateLinearGradient(
            new SKPoint(0, Pane.Top), new SKPoint(0, Pane.MidY),
            [SKColors.White.WithAlpha(80), SKColors.White.WithAlpha(0)], null, SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(sheen))
        {
            canvas.DrawRoundRect(new SKRect(Pane.Left + 20, Pane.Top + 4, Pane.Right - 20, Pane.MidY), radius * 0.6f, radius * 0.6f, paint);
        }

        DrawSnow(canvas);
        canvas.Restore();

        using var rim = Paints.Stroke(SKColor.Parse("#E4D8FF").WithAlpha(220), 3.5f);
        canvas.DrawPath(pill, rim);
        using var edge = Paints.Stroke(SKColor.Parse("#120828").WithAlpha(180), 1.5f);
        using var outer = Outlines.RoundRect(SKRect.Inflate(Pane, 2.2f, 2.2f), radius + 2.2f);
        canvas.DrawPath(outer, edge);
        Twinkle.Draw(canvas, new SKPoint(Pane.Right - 40, Pane.Top + 16), 8, 200);
    }

    // A drift of snow settled along the bottom, in soft overlapping mounds.
    private static void DrawSnow(SKCanvas canvas)
    {
        using var snow = Paints.Soft(SKColors.White.WithAlpha(70), 3f);
        for (var x = Pane.Left + 10; x < Pane.Right; x += 34)
        {
            var rise = 6 + (5 * MathF.Sin(x * 0.11f));
            canvas.DrawOval(new SKRect(x - 26, Pane.Bottom - rise - 6, x + 26, Pane.Bottom + 10), snow);
        }
    }
}

using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The strip a short notice shows on: dark plum candy glass with a gold rim and a glint in each upper corner, so
/// light text reads on it over any screen. Sliced, so it grows with its text.
/// </summary>
internal static class ToastArt
{
    public const int Width = 300;
    public const int Height = 200;
    public const int Border = 84;

    private const float Corner = 48;
    private static readonly SKRect Pane = new(10, 8, Width - 10, Height - 16);

    public static void Draw(SKCanvas canvas)
    {
        using var pane = Outlines.RoundRect(Pane, Corner);
        Gloss.Shadow(canvas, pane, 150);
        Gloss.FillTopToBottom(canvas, pane,
            [SKColor.Parse("#6A49B8").WithAlpha(240), SKColor.Parse("#33206A").WithAlpha(245), SKColor.Parse("#1E1146").WithAlpha(250)],
            [0f, 0.5f, 1f]);

        canvas.Save();
        canvas.ClipPath(pane, SKClipOperation.Intersect, true);
        using (var sheen = Paints.Fill(SKColors.White.WithAlpha(34)))
        {
            canvas.DrawRoundRect(new SKRect(Pane.Left + 14, Pane.Top + 8, Pane.Right - 14, Pane.Top + 50), 30, 30, sheen);
        }

        canvas.Restore();
        using (var gold = Paints.Stroke(SKColor.Parse("#F7C948"), 4f))
        using (var rim = Outlines.RoundRect(SKRect.Inflate(Pane, -6, -6), Corner - 6))
        {
            canvas.DrawPath(rim, gold);
        }

        Gloss.Outline(canvas, pane, SKColor.Parse("#140A30"), 2f);
        Twinkle.Draw(canvas, new SKPoint(Pane.Left + 34, Pane.Top + 28), 11, 220);
        Twinkle.Draw(canvas, new SKPoint(Pane.Right - 34, Pane.Top + 28), 11, 220);
    }
}

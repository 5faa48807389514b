using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The red satin ribbon a dialog's title sits on, its forked tails folded back behind it, a gold stitch along each
/// edge. Sliced left and right: the tails stay whole and the band between them grows with the title.
/// </summary>
internal static class RibbonArt
{
    public const int Width = 600;
    public const int Height = 160;
    public const int SideBorder = 150;

    private static readonly SKRect Band = new(62, 22, Width - 62, Height - 40);

    public static void Draw(SKCanvas canvas)
    {
        DrawTail(canvas, left: true);
        DrawTail(canvas, left: false);
        using var band = Outlines.RoundRect(Band, 10);
        Gloss.Shadow(canvas, band, 130);
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, Band.Top), new SKPoint(0, Band.Bottom),
            [SKColor.Parse("#FF6A7C"), SKColor.Parse("#E0304C"), SKColor.Parse("#A51434")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(band, paint);
        }

        using (var sheen = Paints.Fill(SKColors.White.WithAlpha(60)))
        {
            canvas.DrawRoundRect(new SKRect(Band.Left + 8, Band.Top + 6, Band.Right - 8, Band.Top + 26), 8, 8, sheen);
        }

        using (var stitch = Paints.Stroke(SKColor.Parse("#FFD66B"), 3f))
        {
            stitch.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
            canvas.DrawLine(Band.Left + 10, Band.Top + 10, Band.Right - 10, Band.Top + 10, stitch);
            canvas.DrawLine(Band.Left + 10, Band.Bottom - 10, Band.Right - 10, Band.Bottom - 10, stitch);
        }

        Gloss.Outline(canvas, band, SKColor.Parse("#5E0A20"), 2.5f);
    }

    // Each tail hangs lower than the band and is cut into a fork; its fold under the band is in shade.
    private static void DrawTail(SKCanvas canvas, bool left)
    {
        canvas.Save();
        if (!left)
        {
            canvas.Translate(Width, 0);
            canvas.Scale(-1, 1);
        }

        using var tail = Outlines.Build(path =>
        {
            path.MoveTo(Band.Left + 70, Band.Top + 26);
            path.LineTo(4, Band.Top + 26);
            path.LineTo(34, (Band.Top + Height) / 2 + 8);
            path.LineTo(4, Height - 8);
            path.LineTo(Band.Left + 70, Height - 8);
            path.Close();
        });
        Gloss.Shadow(canvas, tail, 110);
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, Band.Top + 26), new SKPoint(0, Height - 8),
            [SKColor.Parse("#D22644"), SKColor.Parse("#8C0F2C")], [0f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(tail, paint);
        }

        using (var fold = Paints.Fill(SKColor.Parse("#5E0A20")))
        using (var foldPath = Outlines.Build(path =>
        {
            path.MoveTo(Band.Left, Band.Bottom);
            path.LineTo(Band.Left + 40, Band.Bottom);
            path.LineTo(Band.Left + 40, Height - 8);
            path.Close();
        }))
        {
            canvas.DrawPath(foldPath, fold);
        }

        Gloss.Outline(canvas, tail, SKColor.Parse("#5E0A20"), 2f);
        canvas.Restore();
    }
}

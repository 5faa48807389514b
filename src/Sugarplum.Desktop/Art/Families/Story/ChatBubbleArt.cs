/*
 * Builds one outline from a rounded pane and a curved tail, then layers shadow, icing, sheen, rim
 * and a glint on it. The drawing routine knows only the bubble with its tail on the left; the
 * right-hand one is the same drawing mirrored.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// A speech bubble of sugar icing: a cream pane with a candy-pink rim and a tail that points down at the speaker
/// standing under it, on the left or on the right.
/// </summary>
internal static class ChatBubbleArt
{
    public const int Width = 700;
    public const int Height = 300;

    private static readonly SKRect Pane = new(14, 10, Width - 14, 246);

    public static void DrawLeft(SKCanvas canvas) => Draw(canvas);

    public static void DrawRight(SKCanvas canvas)
    {
        canvas.Save();
        // Flips about the middle, so x becomes 700 - x: the tail's tip moves from 70 to 630 and
        // the glint changes sides too.
        canvas.Scale(-1, 1, Width / 2f, 0);
        Draw(canvas);
        canvas.Restore();
    }

    private static void Draw(SKCanvas canvas)
    {
        using var bubble = Outlines.Build(path =>
        {
            path.AddRoundRect(Pane, 56, 56);
            // The tail starts 4 units inside the pane so that the two shapes overlap and can
            // merge.
            path.MoveTo(120, Pane.Bottom - 4);
            path.QuadTo(112, 268, 70, 292);
            path.QuadTo(140, 280, 196, Pane.Bottom - 4);
            path.Close();
        });
        // Stroking the unmerged path would draw the pane's lower edge across the root of the tail.
        using var shape = Outlines.Union(bubble);
        Gloss.Shadow(canvas, shape, 120);
        Gloss.FillTopToBottom(canvas, shape,
            [SKColor.Parse("#FFFFFF"), SKColor.Parse("#FFF6EC"), SKColor.Parse("#FBE4D6")], [0f, 0.55f, 1f]);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using (var sheen = Paints.Fill(SKColors.White.WithAlpha(150)))
        {
            canvas.DrawRoundRect(new SKRect(Pane.Left + 30, Pane.Top + 12, Pane.Right - 30, Pane.Top + 52), 24, 24, sheen);
        }

        canvas.Restore();
        using (var rim = Paints.Stroke(SKColor.Parse("#F06A9A"), 6f))
        {
            canvas.DrawPath(shape, rim);
        }

        Gloss.Outline(canvas, shape, SKColor.Parse("#8A1F4E"), 2f);
        Twinkle.Draw(canvas, new SKPoint(Pane.Right - 40, Pane.Top + 34), 12, 230);
    }
}

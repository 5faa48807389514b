/*
 * Paints the crate in layers on a block from 6 to 94: shadow, steel body, sunken panel, rivets,
 * outline and then snow. Light is taken to come from the upper left throughout, so gradients run
 * from that corner and shadows fall below. Snow comes last because it has to lie over the outline
 * and the upper part of the top rivets.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>The unbreakable blocker: a riveted steel crate with a drift of snow on its lid.</summary>
internal static class UnbreakableArt
{
    private static readonly SKColor SteelLight = SKColor.Parse("#DDE3EC");
    private static readonly SKColor Steel = SKColor.Parse("#8E98A8");
    private static readonly SKColor SteelDark = SKColor.Parse("#4F5868");
    private static readonly SKColor Edge = SKColor.Parse("#252B36");

    public static void Draw(SKCanvas canvas)
    {
        var block = new SKRect(6, 6, 94, 94);
        using var outline = Outlines.RoundRect(block, 9);
        Gloss.Shadow(canvas, outline, 130);

        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(block.Left, block.Top), new SKPoint(block.Right, block.Bottom),
            [SteelLight, Steel, SteelDark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(outline, paint);
        }

        // Insetting by 13 gives a panel from 19 to 81. The rivets at 15 and 85, with radius 3.4,
        // reach only to 18.4 and 81.6, so they stay on the frame around it.
        DrawPanel(canvas, SKRect.Inflate(block, -13, -13));
        ReadOnlySpan<(float X, float Y)> rivets = [(15, 15), (85, 15), (15, 85), (85, 85), (50, 15), (50, 85), (15, 50), (85, 50)];
        foreach (var (x, y) in rivets)
        {
            DrawRivet(canvas, x, y);
        }

        Gloss.Outline(canvas, outline, Edge, 2f);
        DrawSnow(canvas);
    }

    // The sunken middle plate, crossed by two braces.
    private static void DrawPanel(SKCanvas canvas, SKRect panel)
    {
        // The colours run dark to light, the reverse of the crate body, which makes the plate look
        // pressed in.
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(panel.Left, panel.Top), new SKPoint(panel.Right, panel.Bottom), [SteelDark, Steel], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawRoundRect(panel, 4, 4, paint);
        }

        canvas.Save();
        // The braces run corner to corner, so their wide ends would spill onto the frame without
        // this clip.
        canvas.ClipRect(panel, SKClipOperation.Intersect, true);
        using (var braceShadow = Paints.Stroke(Edge.WithAlpha(140), 9f))
        using (var brace = Paints.Stroke(SteelLight.WithAlpha(200), 7f))
        {
            braceShadow.StrokeCap = SKStrokeCap.Butt;
            brace.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawLine(panel.Left, panel.Top + 1.5f, panel.Right, panel.Bottom + 1.5f, braceShadow);
            canvas.DrawLine(panel.Left, panel.Top, panel.Right, panel.Bottom, brace);
            // The second shadow is drawn after the first brace, so it darkens that brace where
            // they cross and the second one appears to pass over it.
            canvas.DrawLine(panel.Right, panel.Top + 1.5f, panel.Left, panel.Bottom + 1.5f, braceShadow);
            canvas.DrawLine(panel.Right, panel.Top, panel.Left, panel.Bottom, brace);
        }

        canvas.Restore();
        // The lip lies 1 unit below the panel and the groove straddles its edge, so both have to
        // wait until the clip is lifted.
        using var lip = Paints.Stroke(SteelLight.WithAlpha(220), 1.5f);
        canvas.DrawLine(panel.Left + 2, panel.Bottom + 1, panel.Right - 2, panel.Bottom + 1, lip);
        using var groove = Paints.Stroke(Edge.WithAlpha(200), 1.5f);
        canvas.DrawRoundRect(panel, 4, 4, groove);
    }

    private static void DrawRivet(SKCanvas canvas, float x, float y)
    {
        using (var shadow = Paints.Fill(Edge.WithAlpha(150)))
        {
            canvas.DrawCircle(x + 0.8f, y + 1f, 3.6f, shadow);
        }

        // The highlight is shifted 1.2 up and left. The rivet's far edge is then about 5.1 from
        // the gradient's centre, beyond its 4.5 radius, and clamping keeps that side at SteelDark.
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(x - 1.2f, y - 1.2f), 4.5f, [SKColors.White, Steel, SteelDark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawCircle(x, y, 3.4f, paint);
        }
    }

    private static void DrawSnow(SKCanvas canvas)
    {
        // A closed outline that starts and ends at (10, 9): the first three curves form the top,
        // the rest come back along the lower edge. The two narrow dips, near x 78 and x 28, are
        // drips; the lower reaches about y 17.5, just inside the gradient that ends at 18.
        using var drift = Outlines.Build(path =>
        {
            path.MoveTo(10, 9);
            path.CubicTo(20, 1, 30, 4, 38, 5);
            path.CubicTo(48, 0, 62, 3, 70, 4);
            path.CubicTo(80, 1, 90, 4, 92, 10);
            path.CubicTo(92, 15, 86, 14, 83, 13);
            path.CubicTo(80, 18, 74, 17, 72, 13);
            path.CubicTo(60, 16, 44, 14, 34, 13);
            path.CubicTo(32, 19, 24, 19, 23, 13);
            path.CubicTo(16, 15, 8, 15, 10, 9);
            path.Close();
        });

        using (var shadow = Paints.Soft(new SKColor(40, 60, 110, 110), 1.5f))
        {
            canvas.DrawPathShifted(drift, shadow, 0, 1.8f);
        }

        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 2), new SKPoint(0, 18), [SKColors.White, SKColor.Parse("#D6E6FA")], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(drift, paint);
        }
    }
}

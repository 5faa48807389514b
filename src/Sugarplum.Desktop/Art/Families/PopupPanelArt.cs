/*
 * Paints the card from back to front at one of two heights, with the same width and margins for
 * both. The two entry points share one routine, which works out the outer rectangle, lays down the
 * frame, the pane and the snow, and ends with glints in the lower corners. Each layer covers part
 * of the one before, so the order of calls matters: the stripes run under the whole card, and only
 * the pane laid over them turns them into a frame. Each clip is restored before the next layer
 * starts.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The card every dialog of the game screen sits on: a deep plum sugar-glass pane inside a candy-cane frame, with
/// snow heaped along its top edge and frost glinting in its lower corners. Its middle stays calm and dark, so white
/// lettering and the pieces shown on it read at once. It comes tall (goals, win and lose) and short (notices).
/// </summary>
internal static class PopupPanelArt
{
    public const int Width = 900;
    public const int TallHeight = 1200;
    public const int ShortHeight = 720;

    /// <summary>
    /// Also taken off Corner to get the pane's radius, 70 - 30 = 40, so the two curves share a
    /// centre and the rim keeps its width round the corners. It has to stay below Corner.
    /// </summary>
    private const float Frame = 30;
    private const float Corner = 70;
    /// <summary>
    /// Sets two things that must agree: the greatest lift of a snow lump, and the room above the
    /// card, 56 * 0.6 = 33.6.
    /// </summary>
    private const float SnowDepth = 56;

    private static readonly SKColor Cane = SKColor.Parse("#E8283C");
    private static readonly SKColor CaneDark = SKColor.Parse("#8E0E20");
    private static readonly SKColor Ink = SKColor.Parse("#1A0B33");

    public static void DrawTall(SKCanvas canvas) => Draw(canvas, TallHeight);

    public static void DrawShort(SKCanvas canvas) => Draw(canvas, ShortHeight);

    private static void Draw(SKCanvas canvas, float height)
    {
        // The tall card gets (14, 33.6, 886, 1178) and the short one the same with its bottom at
        // 698.
        var outer = new SKRect(14, SnowDepth * 0.6f, Width - 14, height - 22);
        using var card = Outlines.RoundRect(outer, Corner);
        Gloss.Shadow(canvas, card, 150);
        DrawCaneFrame(canvas, card, outer);

        var inner = SKRect.Inflate(outer, -Frame, -Frame);
        using var pane = Outlines.RoundRect(inner, Corner - Frame);
        DrawPane(canvas, pane, inner);
        DrawSnow(canvas, outer);
        Twinkle.Draw(canvas, new SKPoint(inner.Left + 40, inner.Bottom - 44), 14, 200);
        Twinkle.Draw(canvas, new SKPoint(inner.Left + 78, inner.Bottom - 24), 7, 160);
        Twinkle.Draw(canvas, new SKPoint(inner.Right - 46, inner.Bottom - 38), 12, 190);
    }

    // White sugar striped with red on the diagonal, like a candy cane bent round the card.
    private static void DrawCaneFrame(SKCanvas canvas, SKPath card, SKRect outer)
    {
        using (var sugar = Paints.Fill(SKColor.Parse("#FFF7F4")))
        {
            canvas.DrawPath(card, sugar);
        }

        canvas.Save();
        canvas.ClipPath(card, SKClipOperation.Intersect, true);
        using (var stripe = Paints.Fill(Cane))
        {
            const float pitch = 64;
            // Each band leans at 45 degrees, since its top is shifted right by the card's full
            // height. Starting one height left of the card brings the first band's top edge in at
            // the upper left corner, so the slant leaves no bare triangle there. Bands 26 wide
            // every 64 leave 38 of white between them.
            for (var x = outer.Left - outer.Height; x < outer.Right; x += pitch)
            {
                using var band = Outlines.Build(path =>
                {
                    path.MoveTo(x, outer.Bottom);
                    path.LineTo(x + 26, outer.Bottom);
                    path.LineTo(x + 26 + outer.Height, outer.Top);
                    path.LineTo(x + outer.Height, outer.Top);
                    path.Close();
                });
                canvas.DrawPath(band, stripe);
            }
        }

        // The frame is round in section: dark under its lower half, a gleam along its upper half.
        using (var shade = SKShader.CreateLinearGradient(
            new SKPoint(0, outer.Top), new SKPoint(0, outer.Bottom),
            [SKColors.White.WithAlpha(90), SKColors.Transparent, CaneDark.WithAlpha(90)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shade))
        {
            // The gradient is clear at its middle stop, so the stripes keep their plain colours
            // halfway down the card.
            canvas.DrawPath(card, paint);
        }

        canvas.Restore();
        Gloss.Outline(canvas, card, CaneDark, 3f);
    }

    private static void DrawPane(SKCanvas canvas, SKPath pane, SKRect inner)
    {
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
            [SKColor.Parse("#5A3DA8"), SKColor.Parse("#321C6C"), SKColor.Parse("#1E1048")], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(pane, paint);
        }

        canvas.Save();
        canvas.ClipPath(pane, SKClipOperation.Intersect, true);
        // The stroke is centred on the pane's edge and the clip removes its outer half, so about
        // 15 units of glow, plus the blur, reach inwards and none spills onto the stripes.
        using (var glow = Paints.Stroke(SKColor.Parse("#B79CFF").WithAlpha(110), 30f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12f);
            canvas.DrawPath(pane, glow);
        }

        // Mostly above the pane, so only the oval's lower curve shows. The gradient reaches zero
        // alpha exactly at the oval's bottom, which keeps a hard edge from showing there.
        var sheen = new SKRect(inner.Left - 60, inner.Top - 260, inner.Right + 60, inner.Top + 200);
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, inner.Top), new SKPoint(0, sheen.Bottom),
            [SKColors.White.WithAlpha(56), SKColors.White.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawOval(sheen, paint);
        }

        canvas.Restore();
        Gloss.Outline(canvas, pane, Ink.WithAlpha(200), 3f);
    }

    // Soft lumps of snow resting on the top of the frame, bluish where they curl under.
    private static void DrawSnow(SKCanvas canvas, SKRect outer)
    {
        // The fixed seed gives the same drift on every draw. Its shape depends on the order of the
        // calls below, step first and then lift, so adding or swapping one reshapes all the lumps
        // after it.
        var random = new Random(23);
        using var drift = Outlines.Build(path =>
        {
            var top = outer.Top + 6;
            path.MoveTo(outer.Left + Corner * 0.4f, top + 16);
            var x = outer.Left + Corner * 0.4f;
            while (x < outer.Right - Corner * 0.4f)
            {
                var step = 70 + (random.NextSingle() * 60);
                // Stops the last lump at the right end of the drift, x = 858, which also ends the
                // loop.
                var next = MathF.Min(x + step, outer.Right - Corner * 0.4f);
                var lift = SnowDepth * (0.55f + (random.NextSingle() * 0.45f));
                // The controls sit above the lump's real peak. At the greatest lift they are at
                // 39.6 - 56 = -16.4, yet the curve itself tops out near y = 0, the canvas edge.
                path.CubicTo(x + (step * 0.2f), top - lift, next - (step * 0.2f), top - lift, next, top + 10);
                x = next;
            }

            path.LineTo(outer.Right - Corner * 0.4f, top + 30);
            // The underside sags to about y = 76.6, past the pane's top at 63.6, so the snow has
            // to be drawn after the pane to hang over its edge.
            path.QuadTo(outer.MidX, top + 44, outer.Left + Corner * 0.4f, top + 30);
            path.Close();
        });
        Gloss.Shadow(canvas, drift, 90);
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, outer.Top - SnowDepth), new SKPoint(0, outer.Top + 44),
            [SKColors.White, SKColor.Parse("#F2F6FF"), SKColor.Parse("#BFD0F2")], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(drift, paint);
        }

        Gloss.Outline(canvas, drift, SKColor.Parse("#7F93C8").WithAlpha(200), 2f);
        Twinkle.Draw(canvas, new SKPoint(outer.Left + 190, outer.Top - 12), 10, 230);
        Twinkle.Draw(canvas, new SKPoint(outer.Right - 240, outer.Top - 20), 12, 230);
    }
}

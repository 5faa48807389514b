/*
 * Draws a candy in twisted film on a cell whose centre is (50, 50), back to front. Draw builds
 * three paths first, the shrunken body and two fan-shaped ends, and joins them for the shadow. It
 * then paints the ends, the knots over their narrow tips, and the body with its film and shine on
 * top. DrawEnd and DrawCellophane each clip the shared canvas and restore it before returning, so
 * later steps draw unclipped.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// Wrapped candies: the colour's silhouette, smaller, in shiny cellophane whose twisted ends fan out left and right.
/// </summary>
internal static class WrappedCandyArt
{
    private const float BodyScale = 0.66f;

    public static void Draw(SKCanvas canvas, CandyFlavour flavour)
    {
        var palette = flavour.Palette;
        using var silhouette = flavour.Silhouette();
        // Scaling about (50, 50) keeps the body centred: a point at x = 0 moves to 50 - 50 × 0.66
        // = 17.
        using var body = Outlines.Moved(silhouette, SKMatrix.CreateScale(BodyScale, BodyScale, 50, 50));
        using var leftEnd = TwistedEnd(mirrored: false);
        using var rightEnd = TwistedEnd(mirrored: true);
        // One joined outline gives the whole sweet a single shadow; separate ones would darken
        // where the parts overlap.
        using var wrapper = Outlines.Union(leftEnd, rightEnd, body);

        Gloss.Shadow(canvas, wrapper);
        DrawEnd(canvas, leftEnd, palette);
        DrawEnd(canvas, rightEnd, palette);
        DrawKnot(canvas, 30, palette);
        DrawKnot(canvas, 70, palette);

        Gloss.Body(canvas, body, palette);
        DrawCellophane(canvas, body);
        Gloss.Shine(canvas, body);
        Gloss.Outline(canvas, body, palette.Edge, 1.8f);
    }

    // A fan of crinkled cellophane from the knot beside the body out to the cell's edge.
    private static SKPath TwistedEnd(bool mirrored)
    {
        // Drawn for the left side: straight edges leave the knot at x = 34, and the curves between
        // them make the scalloped rim.
        var left = Outlines.Build(path =>
        {
            path.MoveTo(34, 46);
            path.LineTo(14, 24);
            path.QuadTo(9, 27, 6, 31);
            path.QuadTo(9, 36, 4, 41);
            path.QuadTo(8, 46, 3, 50);
            path.QuadTo(8, 54, 4, 59);
            path.QuadTo(9, 64, 6, 69);
            path.QuadTo(9, 73, 14, 76);
            path.LineTo(34, 54);
            path.Close();
        });
        if (!mirrored)
        {
            return left;
        }

        // Mirroring maps x to 100 - x, so the tip at 34 lands on 66 and the rim's 3 on 97. The
        // unmirrored path is released here; the caller disposes whichever path it receives.
        using (left)
        {
            return Outlines.Moved(left, SKMatrix.CreateScale(-1, 1, 50, 50));
        }
    }

    private static void DrawEnd(SKCanvas canvas, SKPath end, Palette palette)
    {
        var bounds = end.Bounds;
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.MidX, bounds.Top), new SKPoint(bounds.MidX, bounds.Bottom),
            [palette.Light, palette.Base, palette.Dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(end, paint);
        }

        // Pleats run from the knot out to the scalloped edge.
        var knot = new SKPoint(bounds.MidX < 50 ? 33 : 67, 50);
        // The side is read from the path itself: the left end's middle lies near 18, the right
        // end's near 82.
        var outer = bounds.MidX < 50 ? 6f : 94f;
        canvas.Save();
        canvas.ClipPath(end, SKClipOperation.Intersect, true);
        using (var pleat = Paints.Stroke(palette.Dark.WithAlpha(150), 1.3f))
        using (var sheen = Paints.Stroke(SKColors.White.WithAlpha(170), 1.5f))
        {
            foreach (var y in (ReadOnlySpan<float>)[31, 41, 50, 59, 69])
            {
                canvas.DrawLine(knot, new SKPoint(outer, y), pleat);
                // Four units higher at the rim, each light line sits beside its dark pleat and
                // reads as a fold.
                canvas.DrawLine(knot, new SKPoint(outer, y - 4), sheen);
            }
        }

        // The clip has to go before the outline, or the outer half of the stroke would be cut off.
        canvas.Restore();
        Gloss.Outline(canvas, end, palette.Edge, 1.6f);
    }

    private static void DrawKnot(SKCanvas canvas, float x, Palette palette)
    {
        // Centred on x and on the cell's middle height: x = 30 gives 26 to 34 across and 43 to 57
        // down.
        var knot = SKRect.Create(x - 4, 43, 8, 14);
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(x, knot.Top), new SKPoint(x, knot.Bottom),
            [palette.Light, palette.Dark], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawRoundRect(knot, 3, 3, paint);
        }

        using var edge = Paints.Stroke(palette.Edge, 1.4f);
        canvas.DrawRoundRect(knot, 3, 3, edge);
    }

    // Diagonal glints on the wrapper film, over the candy inside.
    private static void DrawCellophane(SKCanvas canvas, SKPath body)
    {
        canvas.Save();
        // The glints are plain straight lines, so the clip is what keeps them inside shapes
        // narrower than they are.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using (var film = Paints.Fill(SKColors.White.WithAlpha(40)))
        {
            canvas.DrawPath(body, film);
        }

        using var glint = Paints.Stroke(SKColors.White.WithAlpha(150), 2.2f);
        canvas.DrawLine(58, 30, 40, 70, glint);
        canvas.DrawLine(66, 36, 54, 64, glint);
        canvas.Restore();
    }
}

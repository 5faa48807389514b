/*
 * Draws the avatar by handing DrawPortrait to AvatarArt.Frame as a callback, along with the ring
 * colours. The portrait is painted back to front in fixed coordinates laid out around x = 80, so
 * the order of the calls alone decides what hides what. Common features such as the face, fringe
 * and eyes come from AvatarArt, while the lashes, hat and scarf are built here.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>The girl's avatar: a smiling face under a red bobble hat, with long brown hair and a striped green scarf.</summary>
internal static class GirlAvatarArt
{
    private static readonly Palette Ring = Palette.FromHex("#FFD0E8", "#FF6FB4", "#C21F72", "#5E0A36");
    private static readonly Palette Hair = Palette.FromHex("#C27A4A", "#8A4526", "#552410", "#331404");
    private static readonly Palette Knit = Palette.FromHex("#FF9AA4", "#E8344A", "#A5142A", "#5E0612");
    private static readonly Palette Wool = Palette.FromHex("#FFFFFF", "#F8F4FC", "#DDD3EA", "#6B5A86");
    private static readonly Palette Scarf = Palette.FromHex("#C8FFB0", "#45C93A", "#1B7A22", "#0B4312");
    private static readonly Palette Coat = Palette.FromHex("#D8C6FF", "#8F6BE0", "#5638A8", "#2A1560");
    /// <summary>
    /// Only AvatarArt.Face is given this point; the eyes, cheeks, smile, hat and scarf carry their
    /// own literal coordinates, so moving it alone would slide the face out from under them.
    /// </summary>
    private static readonly SKPoint FaceCentre = new(80, 88);

    public static void Draw(SKCanvas canvas) =>
        AvatarArt.Frame(canvas, Ring, SKColor.Parse("#7A5AD6"), DrawPortrait);

    private static void DrawPortrait(SKCanvas canvas)
    {
        using (var hair = Outlines.RoundRect(new SKRect(40, 56, 120, 138), 34))
        {
            AvatarArt.Fluffy(canvas, hair, Hair);
        }

        using (var coat = Outlines.Build(path => path.AddOval(new SKRect(26, 126, 134, 206))))
        {
            AvatarArt.Fluffy(canvas, coat, Coat);
        }

        AvatarArt.Face(canvas, FaceCentre, 33);
        AvatarArt.Fringe(canvas, Hair);
        AvatarArt.Eyes(canvas, new SKPoint(80, 92), 26, 9);
        DrawLashes(canvas);
        AvatarArt.Cheeks(canvas, new SKPoint(80, 103), 42);
        AvatarArt.Smile(canvas, new SKPoint(80, 105), 15);
        // Scarf and hat come last so that the wrap hides the top of the coat at y = 126 and the
        // brim overlaps the sides of the hair.
        DrawScarf(canvas);
        DrawHat(canvas);
    }

    // A dark upper lid over each eye that flicks out at the corner.
    private static void DrawLashes(SKCanvas canvas)
    {
        using var lid = Paints.Stroke(SKColor.Parse("#2A1530"), 2.2f);
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            // Gives 67 and 93, which are 26 apart to match the 26 passed to AvatarArt.Eyes; change
            // the two together.
            var x = 80 + (side * 13);
            var eye = new SKRect(x - 5.8f, 84.9f, x + 5.8f, 99.1f);
            // Skia measures angles clockwise from the right, with 270 at the top, so 185 to 275
            // and 265 to 355 are mirror images, each covering the outer upper quarter of its eye.
            canvas.DrawArc(eye, side < 0 ? 185 : 265, 90, false, lid);
            var corner = new SKPoint(x + (side * 5.8f), 91.4f);
            canvas.DrawLine(corner, new SKPoint(corner.X + (side * 3.5f), corner.Y - 3.2f), lid);
        }
    }

    private static void DrawHat(SKCanvas canvas)
    {
        using var dome = Outlines.Build(path =>
        {
            path.MoveTo(43, 70);
            path.CubicTo(42, 36, 60, 24, 80, 24);
            path.CubicTo(100, 24, 118, 36, 117, 70);
            path.Close();
        });
        Gloss.Shadow(canvas, dome, 70);
        Gloss.Body(canvas, dome, Knit);

        // Knitted ribs run up the hat and a white band of stitches crosses it.
        canvas.Save();
        canvas.ClipPath(dome, SKClipOperation.Intersect, true);
        using (var rib = Paints.Stroke(Knit.Edge.WithAlpha(70), 1.6f))
        {
            // Ribs run from y = 72 to 20, past the dome at both ends, and the clip trims them.
            // Halving the distance from x = 80 makes them lean together: the rib from 50 ends at
            // 65.
            for (var x = 50f; x <= 110; x += 8)
            {
                canvas.DrawLine(x, 72, 80 + ((x - 80) * 0.5f), 20, rib);
            }
        }

        using (var band = Paints.Stroke(SKColors.White.WithAlpha(235), 3f))
        {
            using var zigzag = Outlines.Build(path =>
            {
                path.MoveTo(40, 48);
                for (var x = 40f; x < 120; x += 8)
                {
                    path.LineTo(x + 4, 42);
                    path.LineTo(x + 8, 48);
                }
            });
            canvas.DrawPath(zigzag, band);
        }

        // The clip must go before the outline, whose outer half lies beyond the dome's edge and
        // would be cut away.
        canvas.Restore();
        Gloss.Shine(canvas, dome, 150);
        Gloss.Outline(canvas, dome, Knit.Edge, 1.8f);

        using var brim = Outlines.RoundRect(new SKRect(38, 60, 122, 77), 8.5f);
        Gloss.Shadow(canvas, brim, 80);
        AvatarArt.Fluffy(canvas, brim, Wool);
        using var bobble = AvatarArt.Puff(new SKPoint(80, 24), 13, 9);
        AvatarArt.Fluffy(canvas, bobble, Wool);
        Gloss.Shine(canvas, bobble, 200);
    }

    private static void DrawScarf(SKCanvas canvas)
    {
        using var wrap = Outlines.RoundRect(new SKRect(46, 116, 114, 133), 8.5f);
        using var tail = Outlines.RoundRect(new SKRect(92, 122, 107, 156), 6);
        // The tail goes first so that the wrap covers its upper end, between y = 122 and 133.
        foreach (var part in (ReadOnlySpan<SKPath>)[tail, wrap])
        {
            Gloss.Shadow(canvas, part, 90);
            Gloss.Body(canvas, part, Scarf);
            canvas.Save();
            canvas.ClipPath(part, SKClipOperation.Intersect, true);
            using (var stripe = Paints.Stroke(SKColors.White.WithAlpha(230), 4f))
            {
                stripe.StrokeCap = SKStrokeCap.Butt;
                for (var x = 40f; x < 120; x += 12)
                {
                    canvas.DrawLine(x, 160, x + 10, 110, stripe);
                }
            }

            canvas.Restore();
            Gloss.Outline(canvas, part, Scarf.Edge, 1.6f);
        }
    }
}

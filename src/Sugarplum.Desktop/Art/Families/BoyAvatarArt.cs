/*
 * Draws the boy's portrait in fixed coordinates built round the vertical line x = 80 and hands it
 * as a callback to the shared avatar frame. The portrait goes from back to front: coat, face,
 * hair, features and finally earmuffs, which lie over the sides of the hair. Face, eyes, cheeks,
 * smile and fluffy surfaces come from the shared avatar helpers, while hair, coat, freckles and
 * the earmuffs' band are shaped here.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>The boy's avatar: a grinning, freckled face with tousled ginger hair, fluffy blue earmuffs and a puffy coat.</summary>
internal static class BoyAvatarArt
{
    private static readonly Palette Ring = Palette.FromHex("#C6F1FF", "#3FB6FF", "#1565C8", "#0A2A66");
    private static readonly Palette Hair = Palette.FromHex("#F2A766", "#C8652A", "#86380E", "#4A1A04");
    private static readonly Palette Muff = Palette.FromHex("#E6F7FF", "#7CCBFF", "#2E7FD0", "#0F3A78");
    private static readonly Palette Coat = Palette.FromHex("#FFE3A6", "#FF9820", "#D45500", "#7E2E00");
    /// <summary>
    /// Only the face itself is placed from this point. The hair, features and earmuffs have their
    /// own coordinates, so moving the head means moving them all.
    /// </summary>
    private static readonly SKPoint FaceCentre = new(80, 88);

    public static void Draw(SKCanvas canvas) =>
        AvatarArt.Frame(canvas, Ring, SKColor.Parse("#4C6AE0"), DrawPortrait);

    private static void DrawPortrait(SKCanvas canvas)
    {
        DrawCoat(canvas);
        AvatarArt.Face(canvas, FaceCentre, 34);
        DrawHair(canvas);
        AvatarArt.Eyes(canvas, new SKPoint(80, 91), 27, 9);
        DrawFreckles(canvas);
        AvatarArt.Cheeks(canvas, new SKPoint(80, 102), 44);
        AvatarArt.Smile(canvas, new SKPoint(80, 104), 20);
        DrawEarmuffs(canvas);
    }

    private static void DrawCoat(SKCanvas canvas)
    {
        using var coat = Outlines.Build(path => path.AddOval(new SKRect(24, 124, 136, 206)));
        AvatarArt.Fluffy(canvas, coat, Coat);

        // Quilted seams make it a puffy winter coat rather than a plain jumper.
        canvas.Save();
        // The seam oval is wider and deeper than the coat, so the clip cuts it at the coat's edge.
        // It is lifted before the collar, which starts 8 pixels above the coat.
        canvas.ClipPath(coat, SKClipOperation.Intersect, true);
        using (var seam = Paints.Stroke(Coat.Edge.WithAlpha(110), 1.6f))
        {
            canvas.DrawOval(new SKRect(10, 138, 150, 220), seam);
            canvas.DrawLine(80, 124, 80, 160, seam);
        }

        canvas.Restore();
        using var collar = Outlines.RoundRect(new SKRect(54, 116, 106, 130), 7);
        AvatarArt.Fluffy(canvas, collar, Coat);
    }

    private static void DrawHair(SKCanvas canvas)
    {
        using var hair = Outlines.Build(path =>
        {
            // The outline runs from the left temple over the tufts to the right one and returns
            // along the fringe. The first point of each quad is a control point that the curve
            // only leans towards: the middle tuft aims at y = 22 but peaks near 30.
            path.MoveTo(46, 88);
            path.CubicTo(40, 64, 50, 52, 60, 49);
            path.QuadTo(60, 30, 72, 40);
            path.QuadTo(80, 22, 88, 38);
            path.QuadTo(102, 28, 100, 50);
            path.CubicTo(112, 56, 120, 68, 114, 88);
            path.QuadTo(110, 74, 102, 76);
            path.QuadTo(98, 66, 88, 72);
            path.QuadTo(80, 62, 70, 71);
            path.QuadTo(60, 66, 56, 76);
            path.QuadTo(50, 74, 46, 88);
            path.Close();
        });
        Gloss.Body(canvas, hair, Hair);
        Gloss.Shine(canvas, hair, 120);
        Gloss.Outline(canvas, hair, Hair.Edge, 1.8f);
    }

    private static void DrawFreckles(SKCanvas canvas)
    {
        using var freckle = Paints.Fill(SKColor.Parse("#C9794F").WithAlpha(200));
        // Three spots on each cheek, mirrored about x = 80, as 60 and 100 are.
        ReadOnlySpan<(float X, float Y)> spots = [(60, 99), (64, 102), (57, 103), (100, 99), (96, 102), (103, 103)];
        foreach (var (x, y) in spots)
        {
            canvas.DrawCircle(x, y, 1.2f, freckle);
        }
    }

    private static void DrawEarmuffs(SKCanvas canvas)
    {
        var arc = new SKRect(38, 38, 122, 126);
        using (var band = Paints.Stroke(Muff.Edge, 9f))
        {
            // The arc runs from 190 to 350 degrees, over the top of the head and even on both
            // sides. The next, narrower stroke leaves 1.5 pixels of this dark one showing along
            // each edge.
            canvas.DrawArc(arc, 190, 160, false, band);
        }

        using (var band = Paints.Stroke(Muff.Dark, 6f))
        {
            canvas.DrawArc(arc, 190, 160, false, band);
        }

        using (var gleam = Paints.Stroke(Muff.Light.WithAlpha(200), 2f))
        {
            canvas.DrawArc(SKRect.Inflate(arc, -1.5f, -1.5f), 205, 60, false, gleam);
        }

        // The muffs sit 36 to either side of the middle and are painted after the band, so they
        // lie on top of it.
        foreach (var x in (ReadOnlySpan<float>)[44, 116])
        {
            using var muff = AvatarArt.Puff(new SKPoint(x, 92), 15, 10);
            Gloss.Shadow(canvas, muff, 90);
            AvatarArt.Fluffy(canvas, muff, Muff);
            Gloss.Shine(canvas, muff, 200);
        }
    }
}

/*
 * Paints the snowman back to front on one canvas, so each call covers part of what came before and
 * the order in Draw is what makes the pieces overlap properly. DrawRight and DrawLeft hand that
 * same Draw to CastArt, so a single set of coordinates serves both directions. The body hangs on
 * the line x = 90, while buttons, eyes, mouth and nose sit to its right to show where he looks.
 * Scarf band and tail share DrawScarf's palette and Stripes, and the hat ribbon takes its red from
 * the same palette.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>Frost the snowman: three snowballs, a top hat with a sprig of holly, a striped scarf and a carrot nose.</summary>
internal static class SnowmanArt
{
    private static readonly Palette Snow = Palette.FromHex("#FFFFFF", "#EEF6FF", "#B8CCE8", "#4A6A96");
    private static readonly Palette Hat = Palette.FromHex("#5A5A78", "#2A2A40", "#15151F", "#05050A");
    private static readonly Palette Scarf = Palette.FromHex("#FF9AA4", "#E0283E", "#9A1024", "#560612");
    private static readonly Palette Carrot = Palette.FromHex("#FFD08A", "#FF8A1E", "#C95400", "#6E2A00");
    private static readonly SKColor Coal = SKColor.Parse("#1E1A26");
    private static readonly SKColor Twig = SKColor.Parse("#6A4426");

    public static void DrawRight(SKCanvas canvas) => CastArt.FacingRight(canvas, Draw);

    public static void DrawLeft(SKCanvas canvas) => CastArt.FacingLeft(canvas, Draw);

    private static void Draw(SKCanvas canvas)
    {
        // The arms go first because their inner ends, at x 60 and 120, lie about 6 units inside
        // the middle ball, which then hides the joins.
        DrawArms(canvas);
        Ball(canvas, new SKPoint(90, 192), 46);
        Ball(canvas, new SKPoint(90, 130), 36);
        using (var coal = Paints.Fill(Coal))
        {
            foreach (var y in (ReadOnlySpan<float>)[118, 134, 150])
            {
                canvas.DrawCircle(96, y, 4.2f, coal);
            }
        }

        // The tail hangs over the middle ball, so it follows the body, but it comes before the
        // scarf band, which covers its top edge at y 104.
        DrawScarfTail(canvas);
        Ball(canvas, new SKPoint(90, 74), 31);
        DrawFace(canvas);
        DrawScarf(canvas);
        DrawHat(canvas);
    }

    /// <summary>
    /// Later balls overlap earlier ones: the middle one reaches down to y 166 while the bottom one
    /// starts at 146. Each therefore carries its own shadow and outline to keep the seam visible.
    /// </summary>
    private static void Ball(SKCanvas canvas, SKPoint centre, float radius)
    {
        using var ball = Outlines.Circle(centre.X, centre.Y, radius);
        Gloss.Shadow(canvas, ball, 70);
        Gloss.Body(canvas, ball, Snow);
        Gloss.Shine(canvas, ball, 120);
        Gloss.Outline(canvas, ball, Snow.Edge, 1.6f);
    }

    private static void DrawArms(SKCanvas canvas)
    {
        using var stick = Paints.Stroke(Twig, 4.5f);
        canvas.DrawLine(60, 126, 20, 104, stick);
        canvas.DrawLine(32, 111, 24, 94, stick);
        canvas.DrawLine(120, 126, 162, 100, stick);
        canvas.DrawLine(150, 107, 160, 90, stick);
        canvas.DrawLine(150, 107, 168, 110, stick);
    }

    // He looks the way he faces: eyes and nose to the right of the middle.
    private static void DrawFace(SKCanvas canvas)
    {
        using (var coal = Paints.Fill(Coal))
        using (var glint = Paints.Fill(SKColors.White))
        {
            // Each x is the middle of an eye, hence the x - 4 with a width of 8. The pair centres
            // on 97, the same x the cheeks use.
            foreach (var x in (ReadOnlySpan<float>)[88, 106])
            {
                canvas.DrawOval(SKRect.Create(x - 4, 62, 8, 10), coal);
                canvas.DrawCircle(x - 1.2f, 64.5f, 1.6f, glint);
            }

            foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(86, 86), (92, 90), (99, 91), (106, 89), (111, 85)])
            {
                canvas.DrawCircle(x, y, 2.2f, coal);
            }
        }

        AvatarArt.Cheeks(canvas, new SKPoint(97, 80), 34);
        // Drawn last so the carrot lies over the eyes and cheeks. Its tip at x 140 passes the
        // head's right edge, 90 + 31 = 121, by 19 units.
        using var nose = Outlines.Build(path =>
        {
            path.MoveTo(98, 72);
            path.QuadTo(124, 76, 140, 80);
            path.QuadTo(122, 83, 98, 84);
            path.Close();
        });
        Gloss.Piece(canvas, nose, Carrot);
    }

    /// <summary>
    /// The band spans y 98 to 112, across the overlap of head (down to 105) and middle ball (up
    /// from 94), so it must follow both.
    /// </summary>
    private static void DrawScarf(SKCanvas canvas)
    {
        using var band = Outlines.RoundRect(new SKRect(58, 98, 122, 112), 7);
        AvatarArt.Fluffy(canvas, band, Scarf);
        Stripes(canvas, band, 66);
    }

    private static void DrawScarfTail(SKCanvas canvas)
    {
        using var tail = Outlines.Build(path =>
        {
            path.MoveTo(62, 104);
            path.LineTo(76, 104);
            path.LineTo(70, 150);
            path.LineTo(54, 148);
            path.Close();
        });
        AvatarArt.Fluffy(canvas, tail, Scarf);
        Stripes(canvas, tail, 52);
    }

    /// <summary>
    /// Slants white lines across a shape and lets the clip trim them. Every line runs from y 160 up
    /// to y 90, taller than either scarf piece, so no line end shows inside. The from value sets
    /// where the first line starts: 52 gives starts at 52, 66, 80 and on to 122. Save and Restore
    /// keep the clip from reaching later drawing.
    /// </summary>
    private static void Stripes(SKCanvas canvas, SKPath within, float from)
    {
        canvas.Save();
        canvas.ClipPath(within, SKClipOperation.Intersect, true);
        using var white = Paints.Stroke(SKColors.White.WithAlpha(230), 4f);
        for (var x = from; x < 130; x += 14)
        {
            canvas.DrawLine(x, 160, x + 40, 90, white);
        }

        canvas.Restore();
    }

    private static void DrawHat(SKCanvas canvas)
    {
        using var crown = Outlines.RoundRect(new SKRect(68, 8, 112, 48), 4);
        Gloss.Shadow(canvas, crown, 90);
        Gloss.Body(canvas, crown, Hat);
        Gloss.Shine(canvas, crown, 90);
        Gloss.Outline(canvas, crown, Hat.Edge, 1.6f);
        using (var ribbon = Paints.Fill(Scarf.Base))
        {
            // The ribbon is inset 0.8, half the 1.6 outline already drawn, so it fills the crown
            // without painting over the outline's inner half.
            canvas.DrawRect(new SKRect(68.8f, 32, 111.2f, 40), ribbon);
        }

        // The brim starts at y 44, above the crown's bottom at 48, and is painted after it to
        // cover that lower edge.
        using (var brim = Outlines.RoundRect(new SKRect(56, 44, 124, 52), 4))
        {
            Gloss.Body(canvas, brim, Hat);
            Gloss.Outline(canvas, brim, Hat.Edge, 1.6f);
        }

        Holly.Draw(canvas, new SKPoint(106, 34), 0.38f);
    }
}

/*
 * Paints a gingerbread figure in a space of about 100 units a side. Figure merges head, body and
 * limbs into one path, and Draw gives that path its shadow, dough and outline before adding icing,
 * face and buttons. Those details use fixed coordinates of their own, so moving a limb in Figure
 * means moving its icing too.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>The gingerbread collectable: a baked figure with white icing, a smile and gumdrop buttons.</summary>
internal static class GingerbreadArt
{
    private static readonly Palette Dough = Palette.FromHex("#E9A362", "#C06F32", "#80401A", "#4A2208");
    private static readonly SKColor Icing = new(255, 252, 246);

    public static void Draw(SKCanvas canvas)
    {
        using var figure = Figure();
        Gloss.Shadow(canvas, figure);
        Gloss.Body(canvas, figure, Dough);
        Gloss.Outline(canvas, figure, Dough.Edge, 2f);
        DrawIcing(canvas);
        DrawFace(canvas);
        DrawButtons(canvas);
    }

    private static SKPath Figure()
    {
        using var head = Outlines.Circle(50, 23, 17);
        using var body = Outlines.RoundRect(new SKRect(31, 34, 69, 74), 15);
        using var arms = Outlines.Capsule(new SKPoint(16, 49), new SKPoint(84, 49), 19);
        using var leftLeg = Outlines.Capsule(new SKPoint(43, 62), new SKPoint(29, 86), 21);
        using var rightLeg = Outlines.Capsule(new SKPoint(57, 62), new SKPoint(71, 86), 21);
        // The union leaves a single silhouette, so the outline follows only the outer edge;
        // separate parts would show their borders across the body.
        return Outlines.Union(head, body, arms, leftLeg, rightLeg);
    }

    // Zigzag icing across each wrist and ankle.
    private static void DrawIcing(SKCanvas canvas)
    {
        using var icing = Outlines.Build(path =>
        {
            // The lines mirror each other about x = 50: 19 pairs with 81, 23 with 77 and 37 with
            // 63. A change on one side needs its counterpart on the other.
            AddZigzag(path, new SKPoint(19, 41), new SKPoint(19, 57));
            AddZigzag(path, new SKPoint(81, 41), new SKPoint(81, 57));
            AddZigzag(path, new SKPoint(23, 78), new SKPoint(37, 86));
            AddZigzag(path, new SKPoint(77, 78), new SKPoint(63, 86));
        });
        using var shadow = Paints.Stroke(Dough.Edge.WithAlpha(120), 3.2f);
        canvas.DrawPathShifted(icing, shadow, 0.6f, 0.9f);
        using var paint = Paints.Stroke(Icing, 2.4f);
        canvas.DrawPath(icing, paint);
    }

    /// <summary>
    /// Appends one zigzag to the path, with its teeth on alternating sides of the line. The two
    /// points must differ, because the step length is used as a divisor.
    /// </summary>
    private static void AddZigzag(SKPathBuilder path, SKPoint from, SKPoint to)
    {
        const int teeth = 4;
        var along = new SKPoint((to.X - from.X) / teeth, (to.Y - from.Y) / teeth);
        var length = MathF.Sqrt((along.X * along.X) + (along.Y * along.Y));
        // This is the step turned by a right angle and set to length 2.6, so teeth are equally
        // deep however long the line is.
        var across = new SKPoint(-along.Y / length * 2.6f, along.X / length * 2.6f);
        path.MoveTo(from);
        for (var i = 1; i <= teeth; i++)
        {
            var side = i % 2 == 0 ? 1 : -1;
            var point = new SKPoint(from.X + (along.X * i), from.Y + (along.Y * i));
            // The peak lies half a step back and 2.6 to one side. From (19, 41) to (19, 57) the
            // step is (0, 4), so the line goes to (21.6, 43), back to (19, 45), then to (16.4, 47)
            // and (19, 49).
            var mid = new SKPoint(point.X - (along.X / 2) + (across.X * side), point.Y - (along.Y / 2) + (across.Y * side));
            path.LineTo(mid);
            path.LineTo(point);
        }
    }

    private static void DrawFace(SKCanvas canvas)
    {
        using var eye = Paints.Fill(SKColor.Parse("#2A1408"));
        canvas.DrawCircle(44, 21, 2.6f, eye);
        canvas.DrawCircle(56, 21, 2.6f, eye);
        using var glint = Paints.Fill(SKColors.White);
        // Both glints shift by the same 0.8 right and up rather than mirroring, so the eyes seem
        // lit from one direction.
        canvas.DrawCircle(44.8f, 20.2f, 0.9f, glint);
        canvas.DrawCircle(56.8f, 20.2f, 0.9f, glint);

        using var smile = Outlines.Build(path =>
        {
            path.MoveTo(43, 28);
            path.QuadTo(50, 34, 57, 28);
        });
        using var icing = Paints.Stroke(Icing, 2.2f);
        canvas.DrawPath(smile, icing);

        using var cheek = Paints.Soft(SKColor.Parse("#FF6F7F").WithAlpha(120), 1.5f);
        canvas.DrawCircle(39.5f, 27, 2.6f, cheek);
        canvas.DrawCircle(60.5f, 27, 2.6f, cheek);
    }

    private static void DrawButtons(SKCanvas canvas)
    {
        var colours = new[] { SKColor.Parse("#FF3B4E"), SKColor.Parse("#3CCB5A"), SKColor.Parse("#FFD42A") };
        for (var i = 0; i < colours.Length; i++)
        {
            // The buttons sit at y = 44, 53.5 and 63, inside the body's 34 to 74; a fourth colour
            // would land at 72.5, almost on its lower edge.
            var y = 44 + (i * 9.5f);
            using var drop = Outlines.Circle(50, y, 3.6f);
            // One colour fills all four places, so the palette itself brings no light-to-dark
            // shading.
            Gloss.Body(canvas, drop, new Palette(colours[i].WithAlpha(255), colours[i], colours[i], colours[i]));
            using var rim = Paints.Stroke(Icing, 1.4f);
            // The ring covers radii 3.1 to 4.5 and so overlaps the drop's edge at 3.6, leaving no
            // dough visible between them.
            canvas.DrawCircle(50, y, 3.8f, rim);
            using var glint = Paints.Fill(SKColors.White.WithAlpha(220));
            canvas.DrawCircle(48.8f, y - 1.2f, 1f, glint);
        }
    }
}

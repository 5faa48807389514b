/*
 * Draws the sprig in its own small coordinate system around the origin, which Draw moves to the
 * requested centre and scales, so leaves, berries and line widths all grow together. The canvas
 * state is restored at the end.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>A sprig of holly: two glossy leaves and three red berries, for the corners of cards and ribbons.</summary>
internal static class Holly
{
    private static readonly Palette Leaf = Palette.FromHex("#6FD08C", "#2E9C55", "#17603A", "#0C3A22");
    private static readonly Palette Berry = Palette.FromHex("#FF8A8A", "#E02438", "#96101F", "#5A0812");

    public static void Draw(SKCanvas canvas, SKPoint centre, float scale)
    {
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.Scale(scale);
        DrawLeaf(canvas, -24);
        DrawLeaf(canvas, 28);
        ReadOnlySpan<SKPoint> berries = [new(-6, 4), new(7, 3), new(0, -8)];
        // Berries follow the leaves so that they cover the point at the origin where both leaves
        // begin.
        foreach (var berry in berries)
        {
            using var path = Outlines.Circle(berry.X, berry.Y, 8.5f);
            Gloss.Piece(canvas, path, Berry);
        }

        canvas.Restore();
    }

    // A leaf pointing away from the berries, with the holly's wavy, pointed edge.
    private static void DrawLeaf(SKCanvas canvas, float degrees)
    {
        using var leaf = Outlines.Build(path =>
        {
            path.MoveTo(0, 0);
            path.QuadTo(-8, 12, -18, 8);
            path.QuadTo(-16, 18, -28, 18);
            path.QuadTo(-24, 28, -40, 30);
            path.QuadTo(-30, 14, -26, 4);
            path.QuadTo(-20, -2, -12, -4);
            path.QuadTo(-6, -6, 0, 0);
            path.Close();
        });
        canvas.Save();
        // The path's tip lies at (-40, 30), to the lower left. An argument of -24 turns it to
        // about (-24, 44), while 28 becomes 88 and turns it to about (-31, -39), which spreads the
        // leaves apart. The rotation is undone after each leaf so that the turns don't add up.
        canvas.RotateDegrees(degrees + (degrees < 0 ? 0 : 60));
        Gloss.Shadow(canvas, leaf, 90);
        Gloss.Body(canvas, leaf, Leaf);
        Gloss.Shine(canvas, leaf, 150);
        Gloss.Outline(canvas, leaf, Leaf.Edge, 1.6f);
        using (var vein = Paints.Stroke(Leaf.Light.WithAlpha(160), 1.4f))
        {
            canvas.DrawLine(-2, 0, -34, 24, vein);
        }

        canvas.Restore();
    }
}

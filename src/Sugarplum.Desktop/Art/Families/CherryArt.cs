/*
 * Paints two cherries, their stems and a leaf on the canvas it is given, with fixed coordinates in
 * a space of about 100 units a side. Draw is the way in and works from back to front: stems, leaf,
 * then the two fruits. The helpers share only colours, yet their coordinates depend on one
 * another: both stems end at (60, 10), the leaf springs from (60, 11), and each stem starts just
 * above its cherry's dimple. Moving one part means moving those that meet it.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>The cherry collectable: twin glossy cherries hanging from one stem with a leaf.</summary>
internal static class CherryArt
{
    private static readonly Palette Fruit = Palette.FromHex("#FF8A8A", "#D8142C", "#7E0414", "#45020A");
    private static readonly SKColor Stem = SKColor.Parse("#5E7F22");
    private static readonly SKColor StemDark = SKColor.Parse("#2F4510");

    public static void Draw(SKCanvas canvas)
    {
        DrawStems(canvas);
        DrawLeaf(canvas);
        DrawCherry(canvas, new SKPoint(32, 66), 21);
        // The left cherry spans roughly x = 11 to 53 and this one starts near 47, so being drawn
        // second puts it in front where they overlap.
        DrawCherry(canvas, new SKPoint(67, 70), 20);
    }

    private static void DrawStems(SKCanvas canvas)
    {
        using var stems = Outlines.Build(path =>
        {
            path.MoveTo(33, 47);
            path.CubicTo(36, 32, 48, 18, 60, 10);
            path.MoveTo(66, 52);
            path.CubicTo(66, 36, 63, 22, 60, 10);
        });
        // The same path is stroked twice: 5 wide in dark, then 2.6 wide in light, which leaves
        // about 1.2 units of dark edge on either side.
        using var dark = Paints.Stroke(StemDark, 5f);
        canvas.DrawPath(stems, dark);
        using var light = Paints.Stroke(Stem, 2.6f);
        canvas.DrawPath(stems, light);
    }

    private static void DrawLeaf(SKCanvas canvas)
    {
        using var leaf = Outlines.Build(path =>
        {
            path.MoveTo(60, 11);
            path.CubicTo(68, 0, 86, 0, 92, 8);
            path.CubicTo(84, 18, 68, 20, 60, 11);
            path.Close();
        });
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(60, 4), new SKPoint(90, 16), [SKColor.Parse("#9BE05A"), SKColor.Parse("#3C8E24")], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(leaf, paint);
        }

        using var vein = Paints.Stroke(SKColor.Parse("#D8FFAE").WithAlpha(200), 1.2f);
        canvas.DrawLine(62, 10, 88, 8, vein);
        using var edge = Paints.Stroke(SKColor.Parse("#1F4A10"), 1.4f);
        canvas.DrawPath(leaf, edge);
    }

    private static void DrawCherry(SKCanvas canvas, SKPoint centre, float radius)
    {
        // A cherry is slightly wider than tall, with a dimple where the stem goes in.
        SKPoint At(float x, float y) => new(centre.X + (radius * x), centre.Y + (radius * y));
        using var cherry = Outlines.Build(path =>
        {
            // At takes fractions of the radius from the centre, with y growing downwards. For
            // centre (67, 70) and radius 20 the dimple lands at y = 70 - 15.6 = 54.4.
            path.MoveTo(At(0, -0.78f));
            path.CubicTo(At(0.5f, -1.12f), At(1.08f, -0.6f), At(1, 0.05f));
            path.CubicTo(At(0.95f, 0.75f), At(0.5f, 1), At(0, 1));
            path.CubicTo(At(-0.5f, 1), At(-0.95f, 0.75f), At(-1, 0.05f));
            path.CubicTo(At(-1.08f, -0.6f), At(-0.5f, -1.12f), At(0, -0.78f));
            path.Close();
        });
        Gloss.Piece(canvas, cherry, Fruit);
    }
}

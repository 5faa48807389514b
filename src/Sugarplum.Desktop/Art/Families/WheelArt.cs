/*
 * Paints the prize wheel, its pointer and its hub as separate pictures, each in its own coordinate
 * space sized by the constants. Draw works from the outside in, with shadow, gold rim, segments
 * and inner ring, then sets the bulbs on the rim. DrawSegments takes any centre and radius, so the
 * coloured disc can also be drawn without the rim. Rim and hub share the gold of IconButtonArt.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The prize wheel: eight candy-coloured segments, the first centred at the top and the rest going clockwise in
/// the wheel's order (dark blue, green, yellow, orange, pink, red, purple, light blue), in a gold rim set with
/// bulbs; the peppermint pointer that stands over it, and the gold star hub.
/// </summary>
internal static class WheelArt
{
    public const int Size = 760;
    public const int PointerWidth = 140;
    public const int PointerHeight = 170;
    public const int HubSize = 200;

    /// <summary>
    /// The index decides the position, so reordering these moves colours on the wheel. DrawSegments
    /// uses a fixed 45 degrees per entry, which closes the circle only with eight.
    /// </summary>
    private static readonly SKColor[] Segments =
    [
        SKColor.Parse("#2B3FB0"), SKColor.Parse("#2FB860"), SKColor.Parse("#FFD23A"), SKColor.Parse("#FF8A1E"),
        SKColor.Parse("#FF5AA5"), SKColor.Parse("#E8283E"), SKColor.Parse("#8A3FD8"), SKColor.Parse("#3FC8FF"),
    ];

    public static void Draw(SKCanvas canvas)
    {
        const float c = Size / 2f;
        var centre = new SKPoint(c, c);
        using (var shadow = Paints.Soft(SKColors.Black.WithAlpha(110), 14))
        {
            canvas.DrawCircle(c, c + 12, c - 14, shadow);
        }

        using var rim = Outlines.Circle(c, c, c - 16);
        Gloss.Piece(canvas, rim, IconButtonArt.Gold);
        DrawSegments(canvas, centre, c - 56);
        using (var inner = Paints.Stroke(SKColor.Parse("#7A3F00"), 6))
        {
            canvas.DrawCircle(centre, c - 56, inner);
        }

        // Sine for x and minus cosine for y start bulb 0 at the top and go clockwise, so bulb 6 is
        // at the far right. Radius c - 36 = 344 is midway between the segments' edge at 324 and
        // the rim's at 364. An even count keeps the two colours alternating all the way round.
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.Tau / 24;
            var p = new SKPoint(c + (MathF.Sin(a) * (c - 36)), c - (MathF.Cos(a) * (c - 36)));
            using var bulb = Outlines.Circle(p.X, p.Y, 10);
            Gloss.Piece(canvas, bulb, i % 2 == 0
                ? Palette.FromHex("#FFFFFF", "#FFF6C8", "#F2C94A", "#7A3F00")
                : Palette.FromHex("#FFE0E6", "#FF6B8A", "#C01234", "#5E0616"));
        }
    }

    /// <summary>The eight segments round <paramref name="centre"/>, segment 0 centred straight up.</summary>
    public static void DrawSegments(SKCanvas canvas, SKPoint centre, float radius)
    {
        var oval = SKRect.Create(centre.X - radius, centre.Y - radius, radius * 2, radius * 2);
        for (var k = 0; k < Segments.Length; k++)
        {
            // Skia's angles start at three o'clock and run clockwise; segment 0 is centred at twelve.
            var start = -90 - 22.5f + (k * 45);
            // For k = 0 the arc runs from -112.5 to -67.5, centred on straight up; k = 1 is
            // centred on -45, the upper right.
            using var wedge = Outlines.Build(path =>
            {
                path.MoveTo(centre);
                path.ArcTo(oval, start, 45, false);
                path.Close();
            });
            using (var shader = SKShader.CreateRadialGradient(
                centre, radius, [Segments[k].WithAlpha(255), Lighter(Segments[k])], SKShaderTileMode.Clamp))
            using (var fill = Paints.Shaded(shader))
            {
                canvas.DrawPath(wedge, fill);
            }

            // The dividers scale with the wheel, about 4.9 wide at radius 324, but stay at 2 for
            // any radius below about 133.
            using var line = Paints.Stroke(SKColors.White.WithAlpha(200), MathF.Max(2, radius * 0.015f));
            canvas.DrawPath(wedge, line);
        }
    }

    public static void DrawPointer(SKCanvas canvas)
    {
        // The tip is at the bottom centre, (70, 162), and the curves rise to a rounded head. The
        // inner control points are plain numbers laid out for a width of 140, so a new
        // PointerWidth means redrawing them.
        using var pointer = Outlines.Build(path =>
        {
            path.MoveTo(PointerWidth / 2f, PointerHeight - 8);
            path.CubicTo(20, 90, 10, 50, 20, 34);
            path.CubicTo(36, 8, 104, 8, 120, 34);
            path.CubicTo(130, 50, 120, 90, PointerWidth / 2f, PointerHeight - 8);
            path.Close();
        });
        Gloss.Piece(canvas, pointer, Palette.FromHex("#FFFFFF", "#F6F4FA", "#CFCADE", "#7A2030"));
        canvas.Save();
        canvas.ClipPath(pointer, SKClipOperation.Intersect, true);
        using var stripe = Paints.Stroke(SKColor.Parse("#E0283E"), 14);
        // The slanted stripes start well left of the shape, at x -120, so that its lower left is
        // covered too.
        for (var i = -4; i < 8; i++)
            canvas.DrawLine(i * 30, 0, (i * 30) + 120, PointerHeight, stripe);
        // The clip has to go before the outline, or the half of that stroke lying outside the path
        // would be cut away.
        canvas.Restore();
        Gloss.Shine(canvas, pointer, 200);
        Gloss.Outline(canvas, pointer, SKColor.Parse("#7A2030"), 3);
    }

    /// <summary>
    /// The 100s are half of HubSize written out, so they must change along with it.
    /// </summary>
    public static void DrawHub(SKCanvas canvas)
    {
        using var disc = Outlines.Circle(100, 100, 80);
        Gloss.Piece(canvas, disc, IconButtonArt.Gold);
        using var star = Outlines.RoundedStar(new SKPoint(100, 100), 52, 24, 4, 3);
        Gloss.Piece(canvas, star, Palette.FromHex("#FFFFFF", "#FFF1B0", "#F2B81E", "#7A3F00"));
    }

    /// <summary>
    /// Moves each channel a third of the way to 255 in whole numbers: 43 becomes 43 + 212 / 3 =
    /// 113. The sum cannot pass 255, so the byte casts never wrap.
    /// </summary>
    private static SKColor Lighter(SKColor colour) => new(
        (byte)(colour.Red + ((255 - colour.Red) / 3)), (byte)(colour.Green + ((255 - colour.Green) / 3)),
        (byte)(colour.Blue + ((255 - colour.Blue) / 3)));
}

/*
 * Paints the map's button, path and shine pictures onto a canvas supplied by the caller, in fixed
 * pixel coordinates that fit the size constants. The three level states share Sweet, which stacks
 * a ledge, body, rim and shine; each state picks a palette and radius, then adds its own extras
 * before or after that call. The path drop and the shine are drawn on their own. Nothing is kept
 * between calls except the palettes.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The level buttons of the map, round boiled sweets on a ledge: the current level a bright blue sweet in a gold
/// ring, a played one strawberry pink, a locked one frosted lilac with a padlock pressed into it. Also the candy
/// drops of the path and the golden shine that turns behind the current level.
/// </summary>
internal static class LevelButtonArt
{
    /// <summary>
    /// The coordinates below are literals for a 200 pixel square centred near (100, 96), so
    /// changing this number alone would not resize the buttons. DrawShine differs, since it works
    /// out its geometry from ShineSize.
    /// </summary>
    public const int Size = 200;
    public const int DotSize = 48;
    public const int ShineSize = 320;

    private static readonly Palette Blue = Palette.FromHex("#D8F4FF", "#38A8FF", "#1656C8", "#0B2A6E");
    private static readonly Palette Pink = Palette.FromHex("#FFE0EE", "#FF5AA0", "#C41C64", "#5E0830");
    private static readonly Palette Frost = Palette.FromHex("#F2EEFA", "#B6AECD", "#7C7498", "#463F5E");

    public static void DrawCurrent(SKCanvas canvas)
    {
        // The ring goes down first and the sweet covers its middle. With radius 90 against 74,
        // both centred on (100, 96), a gold band 16 pixels wide stays visible.
        using var ring = Outlines.Circle(100, 96, 90);
        Gloss.Piece(canvas, ring, IconButtonArt.Gold);
        Sweet(canvas, Blue, 74);
        Twinkle.Draw(canvas, new SKPoint(150, 40), 14);
    }

    public static void DrawPlayed(SKCanvas canvas) => Sweet(canvas, Pink, 84);

    public static void DrawLocked(SKCanvas canvas)
    {
        Sweet(canvas, Frost, 80);
        // A sweep of 180 degrees from 180 runs over the top of the oval, and both ends come down
        // at y = 84, exactly the top of the padlock body. The body is painted afterwards, so it
        // overlaps the ends.
        using var shackle = Paints.Stroke(Frost.Edge.WithAlpha(200), 12);
        canvas.DrawArc(SKRect.Create(76, 56, 48, 56), 180, 180, false, shackle);
        using var body = Outlines.RoundRect(SKRect.Create(64, 84, 72, 56), 12);
        Gloss.Piece(canvas, body, Palette.FromHex("#FFF3C8", "#E6B84A", "#A9781A", "#4E3408"));
        using var hole = Paints.Fill(SKColor.Parse("#4E3408"));
        canvas.DrawCircle(100, 108, 8, hole);
        canvas.DrawRect(97, 110, 6, 16, hole);
    }

    public static void DrawPathDot(SKCanvas canvas)
    {
        using var mint = Outlines.Circle(24, 23, 19);
        Gloss.Piece(canvas, mint, Palette.FromHex("#FFFFFF", "#F4F4FA", "#C8C8DA", "#7A2030"));
        canvas.Save();
        canvas.ClipPath(mint, SKClipOperation.Intersect, true);
        using var swirl = Paints.Fill(SKColor.Parse("#E0283E"));
        for (var i = 0; i < 4; i++)
        {
            using var blade = Outlines.Build(path =>
            {
                path.MoveTo(24, 23);
                // The oval is the mint's own bounding box. Without a forced move, ArcTo first
                // draws a line from the centre to the arc's start, which gives a pie slice. Slices
                // of 45 degrees starting at 0, 90, 180 and 270 leave equal white gaps.
                path.ArcTo(SKRect.Create(5, 4, 38, 38), i * 90, 45, false);
                path.Close();
            });
            canvas.DrawPath(blade, swirl);
        }

        canvas.Restore();
        Gloss.Shine(canvas, mint, 200);
    }

    public static void DrawShine(SKCanvas canvas)
    {
        const float c = ShineSize / 2f;
        using (var glow = SKShader.CreateRadialGradient(
            new SKPoint(c, c), c, [SKColor.Parse("#FFF4B0").WithAlpha(200), SKColor.Parse("#FFD35A").WithAlpha(90), SKColors.Transparent],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(glow))
        {
            canvas.DrawCircle(c, c, c, paint);
        }

        using var ray = Paints.Soft(SKColor.Parse("#FFF8D0").WithAlpha(130), 3);
        for (var i = 0; i < 12; i++)
        {
            using var beam = Outlines.Build(path =>
            {
                // Rays sit 30 degrees apart and spread 0.09 radians either side, about 10 degrees
                // in all, so roughly 20 degrees of plain glow shows between neighbours.
                var a = i * MathF.Tau / 12;
                path.MoveTo(c, c);
                path.LineTo(c + (MathF.Cos(a - 0.09f) * c), c + (MathF.Sin(a - 0.09f) * c));
                path.LineTo(c + (MathF.Cos(a + 0.09f) * c), c + (MathF.Sin(a + 0.09f) * c));
                path.Close();
            });
            canvas.DrawPath(beam, ray);
        }
    }

    // A round sweet on a darker sugar ledge, with a white rim and a glossy top.
    private static void Sweet(SKCanvas canvas, Palette palette, float radius)
    {
        // The ledge has the body's radius but sits 8 pixels lower, so a crescent of the edge
        // colour shows beneath the sweet. At the largest radius used, 84, it reaches y = 188,
        // inside the 200 pixel canvas.
        using var ledge = Outlines.Circle(100, 104, radius);
        Gloss.Shadow(canvas, ledge, 120);
        using (var under = Paints.Fill(palette.Edge))
        {
            canvas.DrawPath(ledge, under);
        }

        using var body = Outlines.Circle(100, 96, radius);
        Gloss.Body(canvas, body, palette);
        using (var rim = Paints.Stroke(SKColors.White.WithAlpha(170), 6))
        {
            canvas.DrawCircle(100, 96, radius - 12, rim);
        }

        Gloss.Shine(canvas, body, 210);
        Gloss.Outline(canvas, body, palette.Edge, 3);
    }
}

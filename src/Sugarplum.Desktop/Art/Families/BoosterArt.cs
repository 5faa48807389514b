/*
 * Draws the booster icons, their shared button, the count and buy badges and the booster-mode
 * banner, each as a separate picture in its own pixel space. Every public method takes a canvas
 * and paints from back to front with the shared outline and gloss helpers, while the private
 * methods build the parts that are reused or need geometry: disc, bow, arrow and spiral. The only
 * shared state is the fixed set of colours. Where a method clips or scales the canvas it restores
 * it before going on, so later strokes are not cut or moved.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The boosters: a swirled lollipop with a ribbon, a round sugar bomb on a candy-cane fuse, two chasing arrows of
/// mint and cherry for the switch, and the colour-bomb truffle in a burst of light. Each sits on a frosted glass
/// button like the heads-up panels, with a red sugar badge for the stock and a mint one with a plus to buy more.
/// </summary>
internal static class BoosterArt
{
    /// <summary>
    /// The icons, the button and the badges mix these sizes with fixed coordinates, so a new value
    /// here moves some shapes and leaves others where they were.
    /// </summary>
    public const int Size = 200;
    public const int BadgeSize = 72;
    public const int BannerWidth = 1000;
    public const int BannerHeight = 300;

    /// <summary>
    /// The four shades of a palette run from lightest to darkest.
    /// </summary>
    private static readonly Palette Pink = Palette.FromHex("#FFE0F0", "#FF6FB5", "#C2186E", "#6B0838");
    private static readonly Palette Stick = Palette.FromHex("#FFFFFF", "#F4EEF8", "#C9BBD6", "#7C6A8E");
    /// <summary>
    /// This red serves the lollipop's bow, the bomb's fuse stripes, one switch arrow and the stock
    /// badge, so a change here recolours all four.
    /// </summary>
    private static readonly Palette Ribbon = Palette.FromHex("#FFB8C0", "#F03A52", "#A5122A", "#5E0614");
    private static readonly Palette Frost = Palette.FromHex("#D8F4FF", "#3FA2E8", "#17609E", "#0A2E55");
    private static readonly Palette Mint = Palette.FromHex("#D8FFB0", "#4CCB3E", "#1E7F24", "#0C4512");
    private static readonly Palette Gold = Palette.FromHex("#FFF7C4", "#FFC823", "#E08600", "#7A3F00");
    /// <summary>
    /// Used for the middle of the button's gradient only. The banner spells out the same colour
    /// itself and does not follow a change here.
    /// </summary>
    private static readonly SKColor Glass = SKColor.Parse("#2A1858");
    private static readonly SKColor Rim = SKColor.Parse("#D9C8FF");

    /// <summary>The button every booster sits on: a disc of plum candy glass with a sugared rim.</summary>
    public static void DrawButton(SKCanvas canvas)
    {
        // Lifting the centre by 3 leaves 15 pixels under the disc against 9 above it, which gives
        // the shadow more room at the bottom.
        var centre = new SKPoint(Size / 2f, (Size / 2f) - 3);
        using var disc = Outlines.Circle(centre.X, centre.Y, 88);
        Gloss.Shadow(canvas, disc, 120);
        // The light comes from the upper left. The disc's farthest point is about 41.6 + 88 =
        // 129.6 from the gradient's centre, so a radius of 130 just reaches the darkest colour at
        // the lower right edge.
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(centre.X - 24, centre.Y - 34), 130,
            [SKColor.Parse("#6A4CC0").WithAlpha(230), Glass.WithAlpha(236), SKColor.Parse("#160A36").WithAlpha(245)],
            [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(disc, paint);
        }

        using (var glow = Paints.Stroke(SKColor.Parse("#B79CFF").WithAlpha(130), 16f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            canvas.Save();
            // The glow is stroked on the disc's edge and the clip removes its outer half, leaving
            // a soft inner ring about 8 pixels wide. The clip has to be lifted before the rim is
            // drawn, or the rim would lose its outer half too.
            canvas.ClipPath(disc, SKClipOperation.Intersect, true);
            canvas.DrawPath(disc, glow);
            canvas.Restore();
        }

        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(30, 20), new SKPoint(150, 200), [SKColors.White.WithAlpha(240), Rim.WithAlpha(150)], [0f, 1f],
            SKShaderTileMode.Clamp))
        using (var rim = Paints.Stroke(SKColors.White, 5f))
        {
            // The shader replaces the paint's own colour, while the opaque white keeps the
            // shader's alpha values as given.
            rim.Shader = shader;
            canvas.DrawPath(disc, rim);
        }

        Twinkle.Draw(canvas, new SKPoint(centre.X + 58, centre.Y - 62), 10, 200);
        Twinkle.Draw(canvas, new SKPoint(centre.X - 66, centre.Y + 52), 6, 160);
    }

    /// <summary>
    /// The booster-mode banner laid over the heads-up display: the same plum glass made deep and solid, so the goals
    /// under it do not show through the words, edged in gold with a few glints.
    /// </summary>
    public static void DrawBanner(SKCanvas canvas)
    {
        var pane = new SKRect(10, 8, BannerWidth - 10, BannerHeight - 14);
        using var shape = Outlines.RoundRect(pane, 54);
        Gloss.Shadow(canvas, shape, 120);
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, pane.Top), new SKPoint(0, pane.Bottom),
            [SKColor.Parse("#4A2F96"), SKColor.Parse("#2A1858"), SKColor.Parse("#180C3A")], [0f, 0.55f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(shape, paint);
        }

        using (var sheen = Paints.Soft(SKColors.White.WithAlpha(40), 18f))
        {
            canvas.Save();
            canvas.ClipPath(shape, SKClipOperation.Intersect, true);
            // The oval starts 120 above the pane, so only its lower part shows, as a sheen that
            // ends in a curve 90 pixels down.
            canvas.DrawOval(new SKRect(pane.Left + 40, pane.Top - 120, pane.Right - 40, pane.Top + 90), sheen);
            canvas.Restore();
        }

        using (var rim = Paints.Stroke(Gold.Base, 6f))
        {
            canvas.DrawPath(shape, rim);
        }

        using var inner = Paints.Stroke(Gold.Light.WithAlpha(150), 2f);
        // The corner radius shrinks by the same 9 as the pane, from 54 to 45, which keeps the gap
        // to the gold rim even round the corners.
        using var inside = Outlines.RoundRect(SKRect.Inflate(pane, -9, -9), 45);
        canvas.DrawPath(inside, inner);
        Twinkle.Draw(canvas, new SKPoint(pane.Left + 46, pane.Top + 40), 14, 220);
        Twinkle.Draw(canvas, new SKPoint(pane.Right - 50, pane.Bottom - 42), 12, 200);
        Twinkle.Draw(canvas, new SKPoint(pane.Right - 90, pane.Top + 30), 7, 170);
    }

    /// <summary>A round lollipop with a pink and white swirl on a white stick, tied with a red bow.</summary>
    public static void DrawLollipop(SKCanvas canvas)
    {
        // The stick goes first because its upper end lies about 47 from the sweet's centre, inside
        // the 56 radius, and the sweet then hides it.
        using var stick = Outlines.Capsule(new SKPoint(118, 112), new SKPoint(64, 184), 16);
        Gloss.Piece(canvas, stick, Stick);

        var centre = new SKPoint(86, 78);
        using var sweet = Outlines.Circle(centre.X, centre.Y, 56);
        Gloss.Shadow(canvas, sweet);
        // The gloss steps are called one by one here so that the swirl can go between the body and
        // the shine and look as if it were under the glaze.
        Gloss.Body(canvas, sweet, Pink);
        canvas.Save();
        canvas.ClipPath(sweet, SKClipOperation.Intersect, true);
        using (var swirl = Paints.Stroke(SKColors.White.WithAlpha(235), 9f))
        using (var path = Spiral(centre, 52, 3.2f))
        {
            canvas.DrawPath(path, swirl);
        }

        canvas.Restore();
        Gloss.Shine(canvas, sweet);
        Gloss.Outline(canvas, sweet, Pink.Edge, 2.5f);

        // The knot lies near the sweet's lower edge, on the line of the stick, so the bow covers
        // the place where the two meet.
        DrawBow(canvas, new SKPoint(112, 122));
    }

    /// <summary>An icy blue sugar bomb with a gold cap and a striped fuse whose spark is a star of light.</summary>
    public static void DrawBomb(SKCanvas canvas)
    {
        using var body = Outlines.Circle(92, 112, 62);
        Gloss.Piece(canvas, body, Frost);

        using var cap = Outlines.RoundRect(new SKRect(112, 40, 152, 66), 8);
        // The cap is built upright and then turned about its own centre, (132, 53), so that it
        // leans away from the body, whose centre is down and to the left.
        using var turned = Outlines.Moved(cap, SKMatrix.CreateRotationDegrees(38, 132, 53));
        Gloss.Piece(canvas, turned, Gold);

        using var fuse = Outlines.Build(path =>
        {
            path.MoveTo(144, 40);
            path.QuadTo(150, 18, 170, 22);
        });
        using (var white = Paints.Stroke(SKColors.White, 9f))
        {
            canvas.DrawPath(fuse, white);
        }

        using (var stripes = Paints.Stroke(Ribbon.Base, 9f))
        {
            // Butt caps keep the dashes at 5 on and 5 off. Round caps would add 4.5 to both ends
            // of a dash and close the gaps that let the white show.
            stripes.StrokeCap = SKStrokeCap.Butt;
            stripes.PathEffect = SKPathEffect.CreateDash([5f, 5f], 0);
            canvas.DrawPath(fuse, stripes);
        }

        var spark = new SKPoint(172, 22);
        using (var glow = Paints.Soft(Gold.Base.WithAlpha(220), 9f))
        {
            canvas.DrawCircle(spark, 16, glow);
        }

        Twinkle.Draw(canvas, spark, 20);
        Twinkle.Draw(canvas, new SKPoint(70, 86), 9, 180);
    }

    /// <summary>Two arrows chasing each other round a circle: mint going one way, cherry the other.</summary>
    public static void DrawSwitch(SKCanvas canvas)
    {
        var centre = new SKPoint(Size / 2f, Size / 2f);
        // Angles run clockwise from the right. The arcs cover 200 to 330 and 20 to 150 degrees,
        // half a turn apart and both clockwise, and the 50 degree gaps leave room for the heads,
        // which take up about 29.
        DrawArrow(canvas, centre, from: 200, sweep: 130, Mint);
        DrawArrow(canvas, centre, from: 20, sweep: 130, Ribbon);
        Twinkle.Draw(canvas, new SKPoint(centre.X, centre.Y), 14, 230);
    }

    /// <summary>The colour-bomb truffle, larger, in a golden burst.</summary>
    public static void DrawColorBomb(SKCanvas canvas)
    {
        var centre = new SKPoint(Size / 2f, Size / 2f);
        using (var shader = SKShader.CreateRadialGradient(
            centre, 96, [SKColor.Parse("#FFF0A0").WithAlpha(220), SKColor.Parse("#FFC030").WithAlpha(90), SKColors.Transparent],
            [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var glow = Paints.Shaded(shader))
        {
            canvas.DrawCircle(centre, 96, glow);
        }

        canvas.Save();
        // The shift comes before the scale, so it stays at 10 and 12 pixels: a point at (50, 50)
        // lands on (100, 102). In the other order the shift would grow by 1.8 as well.
        canvas.Translate(10, 12);
        canvas.Scale(1.8f);
        ColorBombArt.Draw(canvas);
        canvas.Restore();
        Twinkle.Draw(canvas, new SKPoint(160, 40), 16);
        Twinkle.Draw(canvas, new SKPoint(36, 160), 10, 210);
    }

    /// <summary>The stock badge: a cherry-red sugar disc the count is written on.</summary>
    public static void DrawBadge(SKCanvas canvas) => DrawDisc(canvas, Ribbon);

    /// <summary>The buy badge: a mint disc with a white plus.</summary>
    public static void DrawPlus(SKCanvas canvas)
    {
        DrawDisc(canvas, Mint);
        // Both bars are centred on (36, 35), the centre of the disc for the present badge size,
        // and are fixed numbers that do not follow it.
        using var across = Outlines.Capsule(new SKPoint(20, 35), new SKPoint(52, 35), 11);
        using var down = Outlines.Capsule(new SKPoint(36, 19), new SKPoint(36, 51), 11);
        // Joining the bars into one outline lets the translucent shadow fall once, with no darker
        // square where they cross.
        using var plus = Outlines.Union(across, down);
        using (var pressed = Paints.Soft(Mint.Edge.WithAlpha(120), 1.5f))
        {
            canvas.DrawPathShifted(plus, pressed, 0, 2.5f);
        }

        using var white = Paints.Fill(SKColors.White);
        canvas.DrawPath(plus, white);
    }

    private static void DrawDisc(SKCanvas canvas, Palette palette)
    {
        // The disc's centre is (36, 35) with a radius of 30, and the white ring on its edge adds
        // 1.75, which leaves a margin on all sides of the badge.
        using var disc = Outlines.Circle(BadgeSize / 2f, (BadgeSize / 2f) - 1, 30);
        Gloss.Piece(canvas, disc, palette);
        using var ring = Paints.Stroke(SKColors.White.WithAlpha(230), 3.5f);
        canvas.DrawPath(disc, ring);
    }

    private static void DrawBow(SKCanvas canvas, SKPoint knot)
    {
        using var left = Outlines.Build(path =>
        {
            path.MoveTo(knot);
            // The curve starts and ends at the knot, and its control points only pull it outwards:
            // halfway along it is 0.375 of their sum away, or about 25 pixels to the left, not the
            // full 30 or 36.
            path.CubicTo(knot.X - 30, knot.Y - 26, knot.X - 36, knot.Y + 14, knot.X, knot.Y);
            path.Close();
        });
        using var right = Outlines.Build(path =>
        {
            path.MoveTo(knot);
            path.CubicTo(knot.X + 30, knot.Y - 14, knot.X + 22, knot.Y + 30, knot.X, knot.Y);
            path.Close();
        });
        using var tail = Outlines.Capsule(knot, new SKPoint(knot.X + 8, knot.Y + 30), 8);
        // The loops and the tail become one outline so they are shaded as a single ribbon. The
        // small circle drawn afterwards covers the point where they meet.
        using var bow = Outlines.Union(left, right, tail);
        Gloss.Piece(canvas, bow, Ribbon);
        using var middle = Outlines.Circle(knot.X, knot.Y, 7);
        Gloss.Piece(canvas, middle, Ribbon);
    }

    private static void DrawArrow(SKCanvas canvas, SKPoint centre, float from, float sweep, Palette palette)
    {
        const float radius = 62;
        var arc = SKRect.Create(centre.X - radius, centre.Y - radius, radius * 2, radius * 2);
        using var band = Outlines.Build(path => path.AddArc(arc, from, sweep));
        using var stroke = Paints.Stroke(SKColors.White, 24f);
        stroke.StrokeCap = SKStrokeCap.Butt;
        // The stroked arc is turned into a filled shape, since an open line could not be merged
        // with the head and shaded with it.
        using var body = stroke.GetFillPath(band);

        var end = (from + sweep) * MathF.PI / 180f;
        // Despite its name, this is the end of the arc and the middle of the head's base. The
        // point of the arrow lies 34 further along the tangent.
        var tip = new SKPoint(centre.X + (radius * MathF.Cos(end)), centre.Y + (radius * MathF.Sin(end)));
        var along = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        var outward = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        // The base is 28 to each side against the band's 12, so the barbs stand out by 16, and the
        // outer one reaches 62 + 28 = 90 from the centre, inside the 100 available. The tangent
        // points clockwise, so a negative sweep would need it reversed.
        using var head = Outlines.RoundedPolygon(
            [
                new SKPoint(tip.X + (outward.X * 28), tip.Y + (outward.Y * 28)),
                new SKPoint(tip.X + (along.X * 34), tip.Y + (along.Y * 34)),
                new SKPoint(tip.X - (outward.X * 28), tip.Y - (outward.Y * 28)),
            ],
            [4f, 5f, 4f]);
        using var arrow = Outlines.Union(body, head);
        Gloss.Piece(canvas, arrow, palette);
    }

    /// <summary>An Archimedean spiral from the centre out to <paramref name="reach"/> over <paramref name="turns"/> turns.</summary>
    private static SKPath Spiral(SKPoint centre, float reach, float turns) => Outlines.Build(path =>
    {
        // For the lollipop's 3.2 turns this gives 50 straight pieces a turn, short enough to look
        // round. Its reach of 52 puts the turns 16.25 apart, so a 9 pixel stroke leaves about 7
        // pixels of pink between them.
        const int steps = 160;
        path.MoveTo(centre);
        for (var i = 1; i <= steps; i++)
        {
            var t = i / (float)steps;
            var angle = t * turns * 2 * MathF.PI;
            path.LineTo(centre.X + (reach * t * MathF.Cos(angle)), centre.Y + (reach * t * MathF.Sin(angle)));
        }
    });
}

/*
 * Composes two map pictures from shared drawing helpers: a sky built from BackgroundArt layers,
 * and a repeating stretch of snowfield. DrawScenery works from back to front, with ground, drifts
 * and sparkles first, then pines, canes and lanterns standing on them. Positions of the standing
 * pieces are fixed tables, while drifts and sparkles share one seeded random sequence, so their
 * call order is part of the picture. Vertical positions stay away from the top and bottom edges so
 * that stretches can be stacked.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The level map's land: the night sky behind it, and a screen-tall stretch of snowfield that repeats up the
/// map, with drifts, pines, candy canes and lanterns. The stretch is wider than a portrait screen so a landscape
/// window sees snow on both sides, and nothing crosses its top or bottom edge, so one stretch meets the next
/// without a seam. The middle, where the path runs, is kept clear.
/// </summary>
internal static class MapSceneryArt
{
    public const int Width = 1920;
    public const int Height = 1920;

    private static readonly SKColor SnowLit = SKColor.Parse("#E4EAFF");
    private static readonly SKColor SnowShade = SKColor.Parse("#B4BFEA");

    /// <summary>
    /// Layers are painted from far to near, so the hills cover the lower sky and the snowfall
    /// passes in front of them. The nearer hill uses the same two snow colours as the snowfield.
    /// </summary>
    public static void DrawSky(SKCanvas canvas)
    {
        BackgroundArt.DrawSky(canvas);
        BackgroundArt.DrawStars(canvas);
        BackgroundArt.DrawMoon(canvas, new SKPoint(200, 260), 70);
        BackgroundArt.DrawHill(canvas, 1600, [1560, 1650, 1580, 1620], SKColor.Parse("#B8C4F0"), SKColor.Parse("#8C97D6"));
        BackgroundArt.DrawHill(canvas, 1760, [1740, 1800, 1750, 1790], SnowLit, SnowShade);
        BackgroundArt.DrawSnowfall(canvas);
    }

    public static void DrawScenery(SKCanvas canvas)
    {
        // The gradient runs sideways only, so the top and bottom rows have identical colours and
        // stacked stretches join unseen. A vertical change of tone here would show as a seam.
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(Width, 0),
            [SnowShade, SnowLit, SKColor.Parse("#F4F6FF"), SnowLit, SnowShade], [0f, 0.3f, 0.5f, 0.7f, 1f], SKShaderTileMode.Clamp))
        using (var ground = Paints.Shaded(shader))
        {
            canvas.DrawRect(0, 0, Width, Height, ground);
        }

        // Both helpers draw from this one sequence. The drifts use 78 numbers, three for each of
        // 26, before the sparkles begin, so changing the drift count or the call order moves every
        // sparkle too.
        var random = new Random(17);
        DrawDrifts(canvas, random);
        DrawSparkles(canvas, random);
        // Pines stand in two bands on each side of the path, nearer ones larger and lower on the page.
        ReadOnlySpan<(float X, float Y, float Size)> pines =
        [
            (140, 420, 300), (330, 760, 220), (90, 1180, 340), (300, 1560, 260), (520, 330, 180),
            (1780, 520, 320), (1590, 900, 230), (1820, 1300, 300), (1620, 1700, 240), (1400, 260, 170),
            (560, 1340, 190), (1370, 1450, 180),
        ];
        foreach (var (x, y, size) in pines)
        {
            DrawPineShadow(canvas, x, y, size);
            // Lights depend on the x position: 330 gives 33, which divides by three, so that pine
            // is lit, while 140 gives 14 and stays dark. Moving a pine sideways can therefore
            // switch its lights.
            PineArt.Draw(canvas, new SKPoint(x, y), size, withLights: ((int)x / 10) % 3 == 0);
        }

        ReadOnlySpan<(float X, float Y)> canes = [(640, 600), (1290, 1180), (700, 1720), (1250, 420)];
        foreach (var (x, y) in canes)
            DrawCandyCane(canvas, x, y, 80);
        ReadOnlySpan<(float X, float Y)> lanterns = [(690, 1000), (1240, 780), (1230, 1640), (660, 240)];
        foreach (var (x, y) in lanterns)
            DrawLantern(canvas, x, y);
    }

    private static void DrawDrifts(SKCanvas canvas, Random random)
    {
        using var shade = Paints.Soft(SnowShade.WithAlpha(160), 18);
        using var lit = Paints.Soft(SKColors.White.WithAlpha(200), 10);
        for (var i = 0; i < 26; i++)
        {
            var x = random.NextSingle() * Width;
            // Centres stay between 140 and 1780, and the tallest oval is about 92 pixels, so even
            // the lowered shade ends near 1836, before blur. Sideways there is no such margin, and
            // drifts may run off the left or right edge.
            var y = 140 + (random.NextSingle() * (Height - 280));
            var w = 160 + (random.NextSingle() * 260);
            var h = w * 0.22f;
            canvas.DrawOval(SKRect.Create(x - (w / 2), y - (h / 2) + 10, w, h), shade);
            // The lit oval shares the shade's left and right but sits higher and is a fifth
            // flatter, so blue shade shows below it. For a width of 200 the shade ends 32 pixels
            // under the centre and the light about 13.
            canvas.DrawOval(SKRect.Create(x - (w / 2), y - (h / 2), w, h * 0.8f), lit);
        }
    }

    private static void DrawSparkles(SKCanvas canvas, Random random)
    {
        for (var i = 0; i < 40; i++)
        {
            var x = random.NextSingle() * Width;
            var y = 60 + (random.NextSingle() * (Height - 120));
            Twinkle.Draw(canvas, new SKPoint(x, y), 5 + (random.NextSingle() * 7), (byte)random.Next(120, 230));
        }
    }

    private static void DrawPineShadow(SKCanvas canvas, float x, float y, float size)
    {
        using var shadow = Paints.Soft(SKColor.Parse("#6D78B8").WithAlpha(90), size * 0.05f);
        canvas.DrawOval(SKRect.Create(x - (size * 0.3f), y - (size * 0.04f), size * 0.7f, size * 0.1f), shadow);
    }

    private static void DrawCandyCane(SKCanvas canvas, float x, float y, float height)
    {
        using var cane = Outlines.Build(path =>
        {
            path.MoveTo(x, y);
            path.LineTo(x, y - height);
            // The oval's left end is exactly where the stem stops, so the half turn continues the
            // line without a kink. The hook passes over the top and ends 44 pixels to the right.
            path.ArcTo(SKRect.Create(x, y - height - 28, 44, 56), 180, 180, false);
        });
        using (var white = Paints.Stroke(SKColors.White, 16))
        {
            white.StrokeCap = SKStrokeCap.Round;
            canvas.DrawPath(cane, white);
        }

        using var red = Paints.Stroke(SKColor.Parse("#E0283E"), 16);
        // Butt ends keep the stripes apart. Round caps on a 16 pixel stroke would lengthen each
        // dash by 8 at both ends and close the 14 pixel gaps, hiding the white beneath.
        red.StrokeCap = SKStrokeCap.Butt;
        red.PathEffect = SKPathEffect.CreateDash([12, 14], 0);
        canvas.DrawPath(cane, red);
        // The snow at the foot comes last so that it overlaps the base of the stem and the cane
        // looks planted.
        using var foot = Paints.Soft(SnowShade.WithAlpha(180), 5);
        canvas.DrawOval(SKRect.Create(x - 22, y - 6, 44, 12), foot);
    }

    /// <summary>
    /// The y given is ground level and everything is measured upwards from it. The glow is centred
    /// 86 pixels up, the middle of the lamp, which spans 68 to 104 and so overlaps the top of the
    /// post by 2.
    /// </summary>
    private static void DrawLantern(SKCanvas canvas, float x, float y)
    {
        using (var glow = Paints.Soft(SKColor.Parse("#FFD35A").WithAlpha(110), 26))
        {
            canvas.DrawCircle(x, y - 86, 46, glow);
        }

        using (var post = Paints.Fill(SKColor.Parse("#3A2A4E")))
        {
            canvas.DrawRect(x - 5, y - 70, 10, 70, post);
            canvas.DrawRect(x - 20, y - 112, 40, 8, post);
        }

        using var light = Outlines.RoundRect(SKRect.Create(x - 16, y - 104, 32, 36), 8);
        Gloss.Piece(canvas, light, Palette.FromHex("#FFFBE0", "#FFD35A", "#E59A12", "#5A3A10"));
        using var cap = Paints.Fill(SnowLit);
        canvas.DrawOval(SKRect.Create(x - 24, y - 120, 48, 14), cap);
    }
}

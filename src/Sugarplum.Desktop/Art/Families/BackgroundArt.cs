/*
 * Paints the whole backdrop back to front on one canvas, so each later layer covers or tints the
 * earlier ones: sky, stars, moon, blurred lights, hills with pines, then snow over everything. The
 * scattered layers draw their positions from random generators with fixed seeds, so repeated calls
 * give the same picture instead of a new scatter. No state is kept between calls. Inside a loop
 * the order of the random calls matters, because adding, dropping or swapping one shifts the
 * values that follow.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The game screen's backdrop: a winter night over snowy hills with pines, soft festive lights and falling snow.
/// The lights gather at the top and the sides, so the middle, where the board sits, stays calm.
/// </summary>
internal static class BackgroundArt
{
    /// <summary>
    /// The layers work in this 1080 by 1920 space, and many positions are plain numbers that do not
    /// follow these constants, such as the moon's centre and the ridge heights. Changing the size
    /// means revisiting them too.
    /// </summary>
    public const int Width = 1080;
    public const int Height = 1920;

    private static readonly SKColor[] LightColours =
        [SKColor.Parse("#FFB52E"), SKColor.Parse("#FF5AA5"), SKColor.Parse("#3FD0FF"), SKColor.Parse("#A678FF")];

    public static void Draw(SKCanvas canvas)
    {
        DrawSky(canvas);
        DrawStars(canvas);
        DrawMoon(canvas, new SKPoint(836, 250), 62);
        DrawBokeh(canvas);
        DrawHills(canvas);
        DrawSnowfall(canvas);
    }

    internal static void DrawSky(SKCanvas canvas)
    {
        // The stops fall at y = 0, 672, 1344 and 1920, so the lightest violet lies mostly behind
        // the hills.
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, Height),
            [SKColor.Parse("#070B28"), SKColor.Parse("#161A4E"), SKColor.Parse("#2D2470"), SKColor.Parse("#4A3A92")],
            [0f, 0.35f, 0.7f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawRect(0, 0, Width, Height, paint);
        }

        // The glow is centred on y = 1460, about where the far ridge starts, so the hills hide
        // much of its lower half. It runs 200 past both sides to keep its tapering ends out of
        // view.
        using var horizon = Paints.Soft(SKColor.Parse("#8F6FD8").WithAlpha(70), 120);
        canvas.DrawOval(new SKRect(-200, 1280, Width + 200, 1640), horizon);
    }

    internal static void DrawStars(SKCanvas canvas)
    {
        var random = new Random(11);
        using var star = Paints.Soft(SKColors.White, 0.8f);
        for (var i = 0; i < 90; i++)
        {
            // The power above 1 crowds the stars towards the top: a draw of 0.5 becomes about
            // 0.33, or y = 363, so about half the stars fall in the top third of the 1100 pixel
            // band.
            var y = (float)Math.Pow(random.NextDouble(), 1.6) * 1100;
            star.Color = SKColors.White.WithAlpha((byte)random.Next(60, 200));
            canvas.DrawCircle(random.NextSingle() * Width, y, 1f + (random.NextSingle() * 1.6f), star);
        }
    }

    internal static void DrawMoon(SKCanvas canvas, SKPoint centre, float radius)
    {
        using (var halo = Paints.Soft(SKColor.Parse("#FFF2C8").WithAlpha(60), radius * 0.9f))
        {
            canvas.DrawCircle(centre, radius * 2f, halo);
        }

        // The gradient's centre sits up and to the left of the moon's, which lights it from that
        // side. The far edge lies about 1.42 radii from that point, beyond the 1.3 radius
        // gradient, and the clamp fills it with the darker cream.
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(centre.X - (radius * 0.3f), centre.Y - (radius * 0.3f)), radius * 1.3f,
            [SKColor.Parse("#FFFBEA"), SKColor.Parse("#F2E2B0")], SKShaderTileMode.Clamp))
        using (var face = Paints.Shaded(shader))
        {
            canvas.DrawCircle(centre, radius, face);
        }

        using var crater = Paints.Soft(SKColor.Parse("#D9C690").WithAlpha(120), 3f);
        canvas.DrawCircle(centre.X + (radius * 0.25f), centre.Y + (radius * 0.2f), radius * 0.18f, crater);
        canvas.DrawCircle(centre.X - (radius * 0.3f), centre.Y + (radius * 0.35f), radius * 0.1f, crater);
        canvas.DrawCircle(centre.X + (radius * 0.05f), centre.Y - (radius * 0.4f), radius * 0.08f, crater);
    }

    // Out-of-focus fairy lights: discs with a brighter rim, kept off the middle of the screen.
    private static void DrawBokeh(SKCanvas canvas)
    {
        var random = new Random(7);
        for (var i = 0; i < 28; i++)
        {
            // Of the 28 lights, the 10 whose index divides by three go to the sides, within 170
            // pixels of an edge and from y = 400 to 1300. The other 18 spread across the full
            // width between y = 40 and 460.
            var nearTop = i % 3 != 0;
            var x = nearTop
                ? random.NextSingle() * Width
                : (random.Next(2) == 0 ? random.NextSingle() * 170 : Width - (random.NextSingle() * 170));
            var y = nearTop ? 40 + (random.NextSingle() * 420) : 400 + (random.NextSingle() * 900);
            var radius = 16 + (random.NextSingle() * 40);
            var colour = LightColours[random.Next(LightColours.Length)];
            var alpha = (byte)random.Next(60, 130);

            // Light adds to the sky rather than covering it, so the lights glow instead of muddying the blue.
            using var disc = Paints.Soft(colour.WithAlpha(alpha), radius * 0.18f);
            disc.BlendMode = SKBlendMode.Screen;
            canvas.DrawCircle(x, y, radius, disc);
            // The rim's centre line is at 0.92 of the radius and its width is a tenth of it, so
            // before blurring it covers 0.87 to 0.97 and stays inside the disc.
            using var rim = Paints.Stroke(colour.WithAlpha((byte)(alpha * 0.7f)), radius * 0.1f);
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.08f);
            rim.BlendMode = SKBlendMode.Screen;
            canvas.DrawCircle(x, y, radius * 0.92f, rim);
        }
    }

    private static void DrawHills(SKCanvas canvas)
    {
        // Hills and pines alternate from far to near, so each new hill covers whatever of the
        // trees behind it falls below its ridge.
        DrawHill(canvas, 1500, [1440, 1560, 1470, 1530], SKColor.Parse("#7E86CC"), SKColor.Parse("#5C5FAA"));
        var random = new Random(5);
        ReadOnlySpan<(float X, float Scale)> farPines = [(90, 0.8f), (180, 1.1f), (300, 0.7f), (760, 0.75f), (880, 1.15f), (990, 0.85f)];
        foreach (var (x, scale) in farPines)
        {
            // The lit trees are picked by their exact x, so moving one of those two in the list
            // without changing this test turns its lights off.
            PineArt.Draw(canvas, new SKPoint(x, 1530 + (random.NextSingle() * 20)), 210 * scale, withLights: x is 180 or 880);
        }

        DrawHill(canvas, 1640, [1600, 1690, 1620, 1660], SKColor.Parse("#B8C4F0"), SKColor.Parse("#8C97D6"));
        foreach (var (x, scale) in (ReadOnlySpan<(float, float)>)[(40, 1.3f), (1040, 1.4f)])
        {
            PineArt.Draw(canvas, new SKPoint(x, 1700), 260 * scale, withLights: false);
        }

        DrawHill(canvas, 1780, [1760, 1820, 1770, 1800], SKColor.Parse("#F4F8FF"), SKColor.Parse("#C6D2F4"));
    }

    // A rolling snowy ridge through four heights spread across the width, lit from above.
    internal static void DrawHill(SKCanvas canvas, float top, float[] ridge, SKColor lit, SKColor shaded)
    {
        // Four heights make three spans of 360 pixels. At least two heights are needed, since one
        // would divide by zero.
        var step = Width / (float)(ridge.Length - 1);
        void Ridge(SKPathBuilder path)
        {
            path.MoveTo(0, ridge[0]);
            for (var i = 1; i < ridge.Length; i++)
            {
                var x0 = (i - 1) * step;
                var x1 = i * step;
                // Both control points sit at the middle of the span, one at each end's height, so
                // the curve is level at every ridge point and neighbouring spans join without a
                // kink.
                path.CubicTo(x0 + (step * 0.5f), ridge[i - 1], x1 - (step * 0.5f), ridge[i], x1, ridge[i]);
            }
        }

        // The crest stays an open line, apart from the closed hill, so its white stroke follows
        // only the ridge and not the sides and bottom of the picture.
        using var crestLine = Outlines.Build(Ridge);
        using var hill = Outlines.Build(path =>
        {
            Ridge(path);
            path.LineTo(Width, Height);
            path.LineTo(0, Height);
            path.Close();
        });

        // The top value only places the start of the shading and does not move the ridge. It
        // should stay near the ridge heights.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, top - 80), new SKPoint(0, Height), [lit, shaded], SKShaderTileMode.Clamp);
        using var paint = Paints.Shaded(shader);
        canvas.DrawPath(hill, paint);
        using var crest = Paints.Stroke(SKColors.White.WithAlpha(150), 4);
        crest.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
        canvas.DrawPath(crestLine, crest);
    }

    // Flakes in three depths: far ones small and faint, near ones larger and softly out of focus.
    internal static void DrawSnowfall(SKCanvas canvas)
    {
        var random = new Random(3);
        using var flake = Paints.Fill(SKColors.White);
        for (var i = 0; i < 220; i++)
        {
            var depth = random.NextSingle();
            // Squaring the depth keeps most flakes small: a depth of 0.5 gives a radius of 3.35,
            // while the range runs from 1.6 to just under 8.6.
            var radius = 1.6f + (depth * depth * 7f);
            flake.Color = SKColors.White.WithAlpha((byte)(90 + (depth * 140)));
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.6f + (depth * depth * 2.5f));
            flake.MaskFilter = blur;
            canvas.DrawCircle(random.NextSingle() * Width, random.NextSingle() * Height, radius, flake);
        }
    }
}

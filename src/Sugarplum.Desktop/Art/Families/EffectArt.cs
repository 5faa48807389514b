/*
 * Paints four white particle sprites: a spark, a star and a snowflake in a 32-unit square, and a
 * ring in a 128-unit one. The methods share no state and can be called in any order. Each puts
 * down a faint glow first and a stronger shape over it. Only the alpha varies, so a tint applied
 * later colours glow and core alike.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>Particle sprites, drawn white so the engine can tint each burst to the colour that made it.</summary>
internal static class EffectArt
{
    /// <summary>Nominal side, in pixels, of the spark, star and flake.</summary>
    public const int Size = 32;

    /// <summary>Nominal side, in pixels, of the shock-wave ring, which is scaled up as it spreads.</summary>
    public const int RingSize = 128;

    public static void DrawSpark(SKCanvas canvas)
    {
        // The gradient reaches zero alpha at radius 16, just where the sprite ends, so no hard rim
        // shows. Its last stop is still white, so the glow fades without changing colour.
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(16, 16), 16,
            [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)],
            [0f, 0.25f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var glow = Paints.Shaded(shader))
        {
            canvas.DrawCircle(16, 16, 16, glow);
        }

        using var core = Paints.Soft(SKColors.White, 1.2f);
        canvas.DrawCircle(16, 16, 3.5f, core);
    }

    public static void DrawStar(SKCanvas canvas)
    {
        using var star = Outlines.RoundedStar(new SKPoint(16, 17), 14, 6, 1.5f, 1f);
        using (var glow = Paints.Soft(SKColors.White.WithAlpha(140), 2f))
        {
            canvas.DrawPath(star, glow);
        }

        using var body = Paints.Fill(SKColors.White);
        canvas.DrawPath(star, body);
    }

    public static void DrawFlake(SKCanvas canvas)
    {
        using var flake = Outlines.Build(path =>
        {
            for (var arm = 0; arm < 6; arm++)
            {
                var angle = arm * MathF.PI / 3;
                var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
                // Along turns a distance along the arm and a sideways offset into canvas
                // coordinates. For arm 0, (10.5, 3.2) becomes (26.5, 19.2); for arm 1, turned by
                // 60 degrees, the tip (13, 0) becomes about (22.5, 27.3).
                SKPoint Along(float distance, float side) =>
                    new(16 + (cos * distance) - (sin * side), 16 + (sin * distance) + (cos * side));

                path.MoveTo(Along(0, 0));
                path.LineTo(Along(13, 0));
                // Both barbs start from the spine at 7, so the path has to move back there before
                // each one.
                path.MoveTo(Along(7, 0));
                path.LineTo(Along(10.5f, 3.2f));
                path.MoveTo(Along(7, 0));
                path.LineTo(Along(10.5f, -3.2f));
            }
        });

        using (var glow = Paints.Stroke(SKColors.White.WithAlpha(110), 3.6f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
            canvas.DrawPath(flake, glow);
        }

        using var line = Paints.Stroke(SKColors.White, 1.8f);
        canvas.DrawPath(flake, line);
    }

    public static void DrawRing(SKCanvas canvas)
    {
        const float centre = RingSize / 2f;
        using (var glow = Paints.Stroke(SKColors.White.WithAlpha(120), 10f))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            // The radius is 52 and the stroke reaches 5 further, to 57 of the 64 available, which
            // leaves 7 units for the blur to fade before the sprite's edge.
            canvas.DrawCircle(centre, centre, centre - 12, glow);
        }

        using var ring = Paints.Stroke(SKColors.White, 3.5f);
        canvas.DrawCircle(centre, centre, centre - 12, ring);
    }
}

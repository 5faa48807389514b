/*
 * Builds a pine from a trunk and three overlapping tiers, working upwards from the foot point.
 * Draw works out each tier's span from the height and hands it to DrawTier, which paints needles
 * and then snow, and to DrawLights when lights are wanted. Most measures scale with the height,
 * but the snow's ripples and the bulbs are in fixed pixels and look relatively larger on small
 * trees.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>A snow-laden pine for the backdrop, optionally strung with warm lights.</summary>
internal static class PineArt
{
    private static readonly SKColor Needles = SKColor.Parse("#1B3658");
    private static readonly SKColor NeedlesShade = SKColor.Parse("#10223E");
    private static readonly SKColor Snow = SKColor.Parse("#EEF4FF");
    private static readonly SKColor[] Bulbs = [SKColor.Parse("#FFD35A"), SKColor.Parse("#FF6B8A"), SKColor.Parse("#7FE0FF")];

    /// <summary>Draws the pine standing on <paramref name="foot"/>, <paramref name="height"/> pixels tall.</summary>
    public static void Draw(SKCanvas canvas, SKPoint foot, float height, bool withLights)
    {
        using (var trunk = Paints.Fill(SKColor.Parse("#2A1E2E")))
        {
            // The trunk starts 12% of the height above the foot and is 14% long, so it sinks 2%
            // below the foot point.
            canvas.DrawRect(foot.X - (height * 0.04f), foot.Y - (height * 0.12f), height * 0.08f, height * 0.14f, trunk);
        }

        const int tiers = 3;
        for (var tier = 0; tier < tiers; tier++)
        {
            // Tiers rise by 26% of the height but are 42% tall, so each overlaps the one below and
            // has to be painted after it. At height 300 the lowest spans 30 to 156 above the foot
            // with half width 102, and the top one 186 to 312 with 54, so the tip slightly exceeds
            // the height.
            var bottom = foot.Y - (height * 0.1f) - (tier * height * 0.26f);
            var top = bottom - (height * 0.42f);
            var halfWidth = height * (0.34f - (tier * 0.08f));
            DrawTier(canvas, foot.X, top, bottom, halfWidth);
            if (withLights)
            {
                DrawLights(canvas, foot.X, bottom, halfWidth, tier);
            }
        }
    }

    private static void DrawTier(SKCanvas canvas, float x, float top, float bottom, float halfWidth)
    {
        using var tier = Outlines.Build(path =>
        {
            path.MoveTo(x, top);
            path.QuadTo(x + (halfWidth * 0.4f), top + ((bottom - top) * 0.55f), x + halfWidth, bottom);
            // The control point lies 12% of the tier's height below its base, and a quadratic
            // curve goes halfway to it, so the hem sags by 6% in the middle.
            path.QuadTo(x, bottom + ((bottom - top) * 0.12f), x - halfWidth, bottom);
            path.QuadTo(x - (halfWidth * 0.4f), top + ((bottom - top) * 0.55f), x, top);
            path.Close();
        });
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(x - halfWidth, top), new SKPoint(x + halfWidth, bottom), [Needles, NeedlesShade], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(tier, paint);
        }

        // Snow rests on the upper part of every tier.
        var lineY = top + ((bottom - top) * 0.5f);
        using var snow = Outlines.Build(path =>
        {
            path.MoveTo(x, top);
            // The snow line reaches 0.6 of the half width on the right and 0.55 on the left. The
            // needles are only about 0.43 wide at that level, so the snow overhangs them.
            path.QuadTo(x + (halfWidth * 0.32f), top + ((bottom - top) * 0.3f), x + (halfWidth * 0.6f), lineY);
            path.QuadTo(x + (halfWidth * 0.3f), lineY - 6, x + (halfWidth * 0.1f), lineY + 4);
            path.QuadTo(x - (halfWidth * 0.2f), lineY - 8, x - (halfWidth * 0.55f), lineY);
            path.QuadTo(x - (halfWidth * 0.3f), top + ((bottom - top) * 0.3f), x, top);
            path.Close();
        });
        using var paintSnow = Paints.Fill(Snow.WithAlpha(235));
        canvas.DrawPath(snow, paintSnow);
    }

    private static void DrawLights(SKCanvas canvas, float x, float bottom, float halfWidth, int tier)
    {
        for (var i = 0; i < 4; i++)
        {
            // Bulbs fall at about -0.7, -0.23, 0.24 and 0.71 of the half width, and the outer ones
            // sit some 2 pixels higher.
            var across = -0.7f + (i * 0.47f);
            var point = new SKPoint(x + (across * halfWidth), bottom - 6 - (MathF.Abs(across) * 4));
            // Adding the tier shifts the colours, so bulbs in the same place on neighbouring tiers
            // differ. The fourth bulb repeats its tier's first colour.
            var colour = Bulbs[(i + tier) % Bulbs.Length];
            using var glow = Paints.Soft(colour.WithAlpha(140), 6);
            canvas.DrawCircle(point, 8, glow);
            using var bulb = Paints.Fill(colour);
            canvas.DrawCircle(point, 3.2f, bulb);
        }
    }
}

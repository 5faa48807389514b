/*
 * Builds the slice from wedges that share one tip and one angle but shrink in radius: 84 for the
 * rind, 76 for the pith and 72 for the flesh. Painted largest first, they leave an 8 unit green
 * band and a 4 unit pale one along the curved edge only. Seeds and shine go on the flesh, and the
 * outline of the full slice closes the drawing.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>The watermelon collectable: a wedge with a striped rind, a pale band, red flesh and dark seeds.</summary>
internal static class WatermelonArt
{
    /// <summary>
    /// Angles are in degrees, clockwise from three o'clock, so 90 points down and the wedge spans
    /// 56 to 124. The slice reaches down to y 8 + 84 = 92 and about 47 units to either side of x
    /// 50.
    /// </summary>
    private static readonly SKPoint Tip = new(50, 8);
    private const float Radius = 84f;
    private const float HalfAngle = 34f;

    public static void Draw(SKCanvas canvas)
    {
        using var slice = Wedge(Radius);
        Gloss.Shadow(canvas, slice, 120);

        DrawRind(canvas, slice);
        using (var pith = Wedge(Radius - 8))
        using (var paint = Paints.Fill(SKColor.Parse("#EFFFD6")))
        {
            canvas.DrawPath(pith, paint);
        }

        using (var flesh = Wedge(Radius - 12))
        {
            // The gradient is measured to the full radius, so the flesh, ending at 72 of 84, stops
            // at about 0.86 of it.
            using (var shader = SKShader.CreateRadialGradient(
                Tip, Radius, [SKColor.Parse("#FF7B86"), SKColor.Parse("#F23A4E"), SKColor.Parse("#D8213A")], [0f, 0.6f, 1f],
                SKShaderTileMode.Clamp))
            using (var paint = Paints.Shaded(shader))
            {
                canvas.DrawPath(flesh, paint);
            }

            DrawSeeds(canvas);
            Gloss.Shine(canvas, flesh);
        }

        Gloss.Outline(canvas, slice, SKColor.Parse("#0E3A12"), 2f);
    }

    private static SKPath Wedge(float radius)
    {
        var arc = SKRect.Create(Tip.X - radius, Tip.Y - radius, radius * 2, radius * 2);
        return Outlines.Build(path =>
        {
            path.MoveTo(Tip);
            // Passing false joins the tip to the arc's start with a straight line, which forms one
            // side; Close forms the other.
            path.ArcTo(arc, 90 - HalfAngle, HalfAngle * 2, false);
            path.Close();
        });
    }

    private static void DrawRind(SKCanvas canvas, SKPath slice)
    {
        using (var rind = Paints.Fill(SKColor.Parse("#2E8B2E")))
        {
            canvas.DrawPath(slice, rind);
        }

        canvas.Save();
        canvas.ClipPath(slice, SKClipOperation.Intersect, true);
        using var stripe = Paints.Stroke(SKColor.Parse("#165A1A"), 3.5f);
        // Gives seven stripes, at 62, 71 and so on to 116 degrees. Each runs from radius 76 to 86:
        // the clip trims the outer excess, and the pith painted next covers anything that pokes
        // inwards.
        for (var angle = 90 - HalfAngle + 6; angle < 90 + HalfAngle; angle += 9)
        {
            var radians = angle * MathF.PI / 180f;
            var direction = new SKPoint(MathF.Cos(radians), MathF.Sin(radians));
            canvas.DrawLine(
                Tip.X + (direction.X * (Radius - 8)), Tip.Y + (direction.Y * (Radius - 8)),
                Tip.X + (direction.X * (Radius + 2)), Tip.Y + (direction.Y * (Radius + 2)), stripe);
        }

        canvas.Restore();
    }

    private static void DrawSeeds(SKCanvas canvas)
    {
        using var seed = Paints.Fill(SKColor.Parse("#2A1208"));
        using var glint = Paints.Fill(SKColors.White.WithAlpha(170));
        // Polar positions from the tip. Keep angles well within 56 to 124 and distances below 72,
        // or a seed leaves the flesh, as nothing clips it.
        ReadOnlySpan<(float Distance, float Angle)> seeds = [(40, 82), (44, 100), (58, 70), (60, 90), (58, 110), (30, 92)];
        foreach (var (distance, angle) in seeds)
        {
            var radians = angle * MathF.PI / 180f;
            var x = Tip.X + (distance * MathF.Cos(radians));
            var y = Tip.Y + (distance * MathF.Sin(radians));
            canvas.Save();
            canvas.Translate(x, y);
            // Turns the seed's long axis towards the tip: a seed at 90 degrees stays upright, one
            // at 70 turns by -20. Save and Restore stop these moves from adding up across seeds.
            canvas.RotateDegrees(angle - 90);
            canvas.DrawOval(new SKRect(-2.2f, -3.6f, 2.2f, 3.6f), seed);
            canvas.DrawCircle(-0.7f, -1.4f, 0.8f, glint);
            canvas.Restore();
        }
    }
}

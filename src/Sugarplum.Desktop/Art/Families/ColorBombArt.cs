/*
 * Paints a dark sphere covered in coloured sprinkles. Draw puts the sprinkles between the body and
 * the shine: any earlier and the body would cover them, any later and they would lie on top of the
 * highlight. DrawSprinkles works out each position, angle and colour from the loop index, with no
 * random numbers, so the pattern repeats from one drawing to the next.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>The colour bomb: a dark chocolate truffle studded with sprinkles of every colour.</summary>
internal static class ColorBombArt
{
    private const int SprinkleCount = 26;
    private const float Radius = 39f;
    private static readonly SKPoint Centre = new(50, 49);
    private static readonly Palette Chocolate = Palette.FromHex("#9A6440", "#5B321C", "#2A140A", "#170A04");

    public static void Draw(SKCanvas canvas)
    {
        using var sphere = Outlines.Circle(Centre.X, Centre.Y, Radius);
        Gloss.Shadow(canvas, sphere);
        Gloss.Body(canvas, sphere, Chocolate);
        DrawSprinkles(canvas);
        Gloss.Shine(canvas, sphere);
        Gloss.Outline(canvas, sphere, Chocolate.Edge, 2f);
    }

    // Sprinkles sit on a sunflower spiral so they spread evenly, and shorten towards the rim as the sphere turns away.
    private static void DrawSprinkles(SKCanvas canvas)
    {
        var colours = SprinkleColours();
        using var shade = Paints.Fill(new SKColor(20, 8, 2, 110));
        using var gleam = Paints.Stroke(SKColors.White.WithAlpha(170), 1f);
        for (var i = 0; i < SprinkleCount; i++)
        {
            // The square root gives each sprinkle an equal share of the disc's area. Distances run
            // from about 5 to 32.8, below the radius of 39, which keeps the root taken for the
            // foreshortening above zero.
            var distance = (Radius - 6) * MathF.Sqrt((i + 0.6f) / SprinkleCount);
            var around = i * 137.508f * MathF.PI / 180f;
            var x = Centre.X + (distance * MathF.Cos(around));
            var y = Centre.Y + (distance * MathF.Sin(around));
            var foreshortening = MathF.Sqrt(1 - MathF.Pow(distance / Radius, 2));
            // Length falls from about 9 near the middle to about 6.9 for the outermost sprinkle.
            var length = 4.5f + (4.5f * foreshortening);

            // Saving and restoring keeps one sprinkle's shift and turn from adding to the next.
            canvas.Save();
            canvas.Translate(x, y);
            canvas.RotateDegrees((i * 61f) % 180f);
            var sprinkle = SKRect.Create(-length / 2, -1.9f, length, 3.8f);
            canvas.DrawRoundRect(SKRect.Create(sprinkle.Left + 0.6f, sprinkle.Top + 1f, length, 3.8f), 1.9f, 1.9f, shade);
            using (var paint = Paints.Fill(colours[i % colours.Length]))
            {
                canvas.DrawRoundRect(sprinkle, 1.9f, 1.9f, paint);
            }

            canvas.DrawLine(-length / 2 + 1.6f, -0.8f, length / 2 - 1.6f, -0.8f, gleam);
            canvas.Restore();
        }
    }

    private static SKColor[] SprinkleColours()
    {
        var colours = CandyFlavours.All.Select(flavour => flavour.Palette.Base).ToList();
        // These two extras also mean the list is never empty, which the modulo in DrawSprinkles
        // relies on.
        colours.Add(SKColors.White);
        colours.Add(SKColor.Parse("#FF8FC8"));
        return [.. colours];
    }
}

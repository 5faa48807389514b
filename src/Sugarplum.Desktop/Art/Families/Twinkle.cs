/*
 * Draws one sparkle as a blurred halo with a sharp four-pointed star over it, both scaled from the
 * given radius so it keeps its look at any size.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>A four-pointed glint of light with a soft halo, the sparkle that gold and sugar catch.</summary>
internal static class Twinkle
{
    public static void Draw(SKCanvas canvas, SKPoint centre, float radius, byte alpha = 255)
    {
        using var glint = Outlines.Build(path =>
        {
            // The curves' control points sit this close to the centre, which pulls the sides
            // inwards; a larger factor makes a fatter star.
            var waist = radius * 0.16f;
            path.MoveTo(centre.X, centre.Y - radius);
            path.QuadTo(centre.X + waist, centre.Y - waist, centre.X + radius, centre.Y);
            path.QuadTo(centre.X + waist, centre.Y + waist, centre.X, centre.Y + radius);
            path.QuadTo(centre.X - waist, centre.Y + waist, centre.X - radius, centre.Y);
            path.QuadTo(centre.X - waist, centre.Y - waist, centre.X, centre.Y - radius);
            path.Close();
        });

        // The halo is fainter than the star: alpha 220 gives 121.
        using (var halo = Paints.Soft(SKColors.White.WithAlpha((byte)(alpha * 0.55f)), radius * 0.35f))
        {
            canvas.DrawCircle(centre, radius * 0.45f, halo);
        }

        using var light = Paints.Fill(SKColors.White.WithAlpha(alpha));
        canvas.DrawPath(glint, light);
    }
}

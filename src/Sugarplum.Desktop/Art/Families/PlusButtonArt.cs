/*
 * Draws the plus button in two states through one shared routine, which differs only by palette
 * and by how opaque the white cross is. Layers go from back to front: shadow and lip, drop,
 * groove, cross, glint. Positions come from Size and Lip, while the cross and glint use fixed
 * offsets.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The round "+" that asks for more: a mint sugar drop standing on a darker lip, with a plump white cross pressed
/// into it; and its faded lilac twin for when there is nothing to ask for.
/// </summary>
internal static class PlusButtonArt
{
    public const int Size = 120;

    private const float Lip = 8;

    private static readonly Palette Mint = Palette.FromHex("#C9FFC0", "#3FC85C", "#1B7E36", "#0B4519");
    private static readonly Palette Faded = Palette.FromHex("#E4E0EE", "#A39DB8", "#6A6482", "#3A3452");

    public static void DrawOn(SKCanvas canvas) => Draw(canvas, Mint, 255);

    public static void DrawOff(SKCanvas canvas) => Draw(canvas, Faded, 170);

    private static void Draw(SKCanvas canvas, Palette palette, byte whiteness)
    {
        const float centre = Size / 2f;
        const float radius = (Size / 2f) - 10;
        // With Size 120 the lip is centred at y = 64 and the drop at 56, both with radius 50. They
        // span 6 to 114 together, and 8 pixels of lip show at the bottom.
        using var lip = Outlines.Circle(centre, centre - (Lip / 2) + Lip, radius);
        Gloss.Shadow(canvas, lip, 140);
        using (var under = Paints.Fill(palette.Edge))
        {
            canvas.DrawPath(lip, under);
        }

        using var drop = Outlines.Circle(centre, centre - (Lip / 2), radius);
        Gloss.Body(canvas, drop, palette);
        Gloss.Shine(canvas, drop, 190);
        Gloss.Outline(canvas, drop, palette.Edge, 2.5f);

        var middle = new SKPoint(centre, centre - (Lip / 2));
        using var across = Outlines.Capsule(new SKPoint(middle.X - 24, middle.Y), new SKPoint(middle.X + 24, middle.Y), 17);
        using var down = Outlines.Capsule(new SKPoint(middle.X, middle.Y - 24), new SKPoint(middle.X, middle.Y + 24), 17);
        // Joining the bars into one path matters for the faded state: two separate translucent
        // fills would be brighter where they cross, and the outline would cut through the middle.
        using var plus = Outlines.Union(across, down);
        using (var groove = Paints.Soft(palette.Edge.WithAlpha(150), 2.5f))
        {
            // The groove is shifted 3 pixels down and painted before the cross, so its soft dark
            // edge shows beneath the white.
            canvas.DrawPathShifted(plus, groove, 0, 3);
        }

        using (var fill = Paints.Fill(SKColors.White.WithAlpha(whiteness)))
        {
            canvas.DrawPath(plus, fill);
        }

        Gloss.Outline(canvas, plus, palette.Edge.WithAlpha(170), 1.5f);
        Twinkle.Draw(canvas, new SKPoint(centre - 26, centre - 32), 7, 210);
    }
}

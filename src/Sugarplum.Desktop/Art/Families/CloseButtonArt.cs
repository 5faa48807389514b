/*
 * Paints a round button as stacked layers: a gold disc, a smaller red disc, then a white cross.
 * Both discs and the crossing of the two bars share the centre (60, 58), so they must move
 * together.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>The round button that closes a dialog: a red candy drop in a gold setting, a white sugar cross on it.</summary>
internal static class CloseButtonArt
{
    public const int Size = 120;

    private static readonly Palette Cherry = Palette.FromHex("#FF8C98", "#E4304A", "#9E1230", "#5A0A1E");
    private static readonly Palette Gold = Palette.FromHex("#FFF0A8", "#F5C542", "#B8861A", "#6E4E08");
    private static readonly Palette Sugar = Palette.FromHex("#FFFFFF", "#FFF8F8", "#E7D6DC", "#9E1230");

    public static void Draw(SKCanvas canvas)
    {
        using var setting = Outlines.Circle(60, 58, 50);
        Gloss.Piece(canvas, setting, Gold);
        using var drop = Outlines.Circle(60, 58, 41);
        Gloss.Body(canvas, drop, Cherry);
        Gloss.Outline(canvas, drop, Cherry.Edge, 2f);
        using var falling = Outlines.Capsule(new SKPoint(45, 43), new SKPoint(75, 73), 13);
        using var rising = Outlines.Capsule(new SKPoint(75, 43), new SKPoint(45, 73), 13);
        // Joined into one path, the bars cast one even shadow; drawn apart, the translucent shadow
        // would double where they cross.
        using var cross = Outlines.Union(falling, rising);
        using (var pressed = Paints.Soft(Cherry.Edge.WithAlpha(140), 1.5f))
        {
            canvas.DrawPathShifted(cross, pressed, 0, 2.5f);
        }

        Gloss.Body(canvas, cross, Sugar);
        // The shine follows the shape of the drop but comes last, so it falls across the cross as
        // well.
        Gloss.Shine(canvas, drop, 200);
    }
}

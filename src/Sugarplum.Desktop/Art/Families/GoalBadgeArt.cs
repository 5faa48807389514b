/*
 * Builds each mark by merging two capsules into one path and passes it, with a candy flavour's
 * palette, to the shared Draw, which lays down the disc first and then presses the mark into it.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>The marks on a goal: a green tick when it is met, a red cross when it was missed, each on a white sugar disc.</summary>
internal static class GoalBadgeArt
{
    public const int Size = 80;

    private static readonly Palette Sugar = Palette.FromHex("#FFFFFF", "#FBF8FF", "#C9C0DE", "#4A3D6E");

    public static void DrawTick(SKCanvas canvas)
    {
        using var shortArm = Outlines.Capsule(new SKPoint(23, 42), new SKPoint(35, 54), 13);
        using var longArm = Outlines.Capsule(new SKPoint(35, 54), new SKPoint(58, 26), 13);
        // Merging the arms lets the shine and outline follow one silhouette, with no seam where
        // they meet at (35, 54).
        using var tick = Outlines.Union(shortArm, longArm);
        // Single throws unless exactly one flavour has this name, so renaming or duplicating it
        // breaks the badge when it is drawn.
        Draw(canvas, tick, CandyFlavours.All.Single(flavour => flavour.Name == "Green").Palette);
    }

    public static void DrawCross(SKCanvas canvas)
    {
        using var falling = Outlines.Capsule(new SKPoint(27, 26), new SKPoint(53, 52), 13);
        // Both strokes cross at (40, 39), the centre of the disc.
        using var rising = Outlines.Capsule(new SKPoint(53, 26), new SKPoint(27, 52), 13);
        using var cross = Outlines.Union(falling, rising);
        Draw(canvas, cross, CandyFlavours.All.Single(flavour => flavour.Name == "Red").Palette);
    }

    private static void Draw(SKCanvas canvas, SKPath mark, Palette ink)
    {
        using var disc = Outlines.Circle(40, 39, 34);
        Gloss.Piece(canvas, disc, Sugar);
        using (var pressed = Paints.Soft(Sugar.Edge.WithAlpha(70), 1.5f))
        {
            canvas.DrawPathShifted(mark, pressed, 0, 2.5f);
        }

        Gloss.Body(canvas, mark, ink);
        Gloss.Shine(canvas, mark);
        Gloss.Outline(canvas, mark, ink.Edge, 1.6f);
    }
}

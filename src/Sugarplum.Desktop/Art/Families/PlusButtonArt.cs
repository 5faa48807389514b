using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The round "+" that asks for more: a mint sugar lozenge with a plump white cross; and its faded lilac twin for
/// when there is nothing to ask for.
/// </summary>
internal static class PlusButtonArt
{
    public static readonly Palette Faded = Palette.FromHex("#E4E0EE", "#A39DB8", "#6A6482", "#3A3452");

    public static void DrawOn(SKCanvas canvas) => Draw(canvas, CandyButtonArt.Mint, 255);

    public static void DrawOff(SKCanvas canvas) => Draw(canvas, Faded, 170);

    private static void Draw(SKCanvas canvas, Palette palette, byte whiteness)
    {
        CandyButtonArt.DrawRound(canvas, palette);
        var face = CandyButtonArt.RoundFace;
        using var across = Outlines.Capsule(new SKPoint(face.MidX - 30, face.MidY), new SKPoint(face.MidX + 30, face.MidY), 20);
        using var down = Outlines.Capsule(new SKPoint(face.MidX, face.MidY - 30), new SKPoint(face.MidX, face.MidY + 30), 20);
        using var plus = Outlines.Union(across, down);
        using (var groove = Paints.Soft(palette.Edge.WithAlpha(150), 2.5f))
        {
            canvas.DrawPathShifted(plus, groove, 0, 3);
        }

        using (var fill = Paints.Fill(SKColors.White.WithAlpha(whiteness)))
        {
            canvas.DrawPath(plus, fill);
        }

        Gloss.Outline(canvas, plus, palette.Edge.WithAlpha(170), 1.5f);
    }
}

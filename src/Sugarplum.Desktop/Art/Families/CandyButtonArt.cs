using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The dialogs' buttons: glossy boiled-sugar pills (mint green to go on, cherry red to give up or leave, gold to
/// pay) and round lozenges that carry an icon. A ledge of darker sugar under each makes it look pressable.
/// </summary>
internal static class CandyButtonArt
{
    public const int PillWidth = 520;
    public const int PillHeight = 160;
    public const int RoundSize = 160;

    public static readonly Palette Mint = Palette.FromHex("#D8FFB0", "#4CCB3E", "#1E7F24", "#0C4512");
    public static readonly Palette Cherry = Palette.FromHex("#FFB8C0", "#F03A52", "#A5122A", "#5E0614");
    public static readonly Palette Honey = Palette.FromHex("#FFF3B8", "#FFC226", "#D98A00", "#7A4500");
    public static readonly Palette Berry = Palette.FromHex("#E6CCFF", "#9A5CF0", "#5A22B0", "#2E0C66");

    public static void DrawPill(SKCanvas canvas, Palette palette)
    {
        var face = new SKRect(12, 10, PillWidth - 12, PillHeight - 26);
        Draw(canvas, face, face.Height / 2, palette);
    }

    public static void DrawRound(SKCanvas canvas, Palette palette)
    {
        var face = new SKRect(12, 10, RoundSize - 12, RoundSize - 22);
        Draw(canvas, face, face.Height / 2, palette);
    }

    /// <summary>Where an icon sits on a round button, in its nominal pixels.</summary>
    public static SKRect RoundFace => new(12, 10, RoundSize - 12, RoundSize - 22);

    private static void Draw(SKCanvas canvas, SKRect face, float radius, Palette palette)
    {
        var ledge = face;
        ledge.Offset(0, 12);
        using var ledgePath = Outlines.RoundRect(ledge, radius);
        Gloss.Shadow(canvas, ledgePath, 140);
        using (var under = Paints.Fill(palette.Edge))
        {
            canvas.DrawPath(ledgePath, under);
        }

        using var body = Outlines.RoundRect(face, radius);
        Gloss.Body(canvas, body, palette);
        Gloss.Shine(canvas, body, 200);
        Gloss.Outline(canvas, body, palette.Edge, 3f);
        Twinkle.Draw(canvas, new SKPoint(face.Left + (radius * 0.7f), face.Top + (face.Height * 0.28f)), 9, 220);
    }
}

/*
 * Paints three separate story panels, each by its own method and in its own coordinate space,
 * whose size is given by the matching width and height constants. Each method builds an inset
 * shape, lays down shadow, fill and decoration, then outlines it, with holly last where it is
 * used. The banner and the info card share the Ribbon palette, which ties the card's red dashes to
 * the banner's colour.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The pieces around the conversation: the name plate (a glossy pill in greys, tinted with the speaker's colour),
/// the banner (a red ribbon with folded ends, gold trim and holly) and the tutorial's cream info card.
/// </summary>
internal static class StoryPlateArt
{
    /// <summary>
    /// The shapes are computed from these sizes, so changing one stretches its panel, while
    /// margins, corner radii and holly scale stay as they are.
    /// </summary>
    public const int NameWidth = 300, NameHeight = 76;
    public const int BannerWidth = 1040, BannerHeight = 190;
    public const int InfoWidth = 900, InfoHeight = 280;

    private static readonly Palette Ribbon = Palette.FromHex("#FF8A96", "#D91E36", "#8E0A1E", "#4A0410");
    private static readonly SKColor Gold = SKColor.Parse("#F7C948");

    public static void DrawNamePlate(SKCanvas canvas)
    {
        using var pill = Outlines.RoundRect(new SKRect(6, 6, NameWidth - 6, NameHeight - 10), 30);
        Gloss.Shadow(canvas, pill, 110);
        Gloss.FillTopToBottom(canvas, pill,
            [SKColor.Parse("#FFFFFF"), SKColor.Parse("#E6E6E6"), SKColor.Parse("#B4B4B4")], [0f, 0.5f, 1f]);
        Gloss.Shine(canvas, pill, 170);
        Gloss.Outline(canvas, pill, SKColor.Parse("#505050"), 2.5f);
    }

    public static void DrawBanner(SKCanvas canvas)
    {
        var strip = new SKRect(70, 24, BannerWidth - 70, BannerHeight - 34);
        // The ends are painted before the band so that it covers most of them. Subtracting side *
        // 64 moves inwards: the left end runs from x 70 to 134, the right from 970 to 906. What
        // shows is mainly the strip below the band, from y 156 to 178.
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var x = side < 0 ? strip.Left : strip.Right;
            using var end = Outlines.Build(path =>
            {
                path.MoveTo(x, strip.Top + 30);
                path.LineTo(x - (side * 64), strip.Top + 30);
                path.LineTo(x - (side * 36), strip.MidY + 16);
                path.LineTo(x - (side * 64), strip.Bottom + 22);
                path.LineTo(x, strip.Bottom + 22);
                path.Close();
            });
            Gloss.Shadow(canvas, end, 100);
            // The with expression makes a darker copy for the folded parts and leaves the shared
            // Ribbon palette unchanged.
            Gloss.Body(canvas, end, Ribbon with { Base = Ribbon.Dark });
            Gloss.Outline(canvas, end, Ribbon.Edge, 2f);
        }

        using var band = Outlines.RoundRect(strip, 18);
        Gloss.Shadow(canvas, band, 130);
        Gloss.Body(canvas, band, Ribbon);
        Gloss.Shine(canvas, band, 150);
        using (var trim = Paints.Stroke(Gold, 5f))
        {
            canvas.DrawLine(strip.Left + 16, strip.Top + 12, strip.Right - 16, strip.Top + 12, trim);
            canvas.DrawLine(strip.Left + 16, strip.Bottom - 12, strip.Right - 16, strip.Bottom - 12, trim);
        }

        Gloss.Outline(canvas, band, Ribbon.Edge, 2.5f);
        Holly.Draw(canvas, new SKPoint(strip.Left + 10, strip.Top + 8), 1.1f);
        Holly.Draw(canvas, new SKPoint(strip.Right - 10, strip.Top + 8), 1.1f);
    }

    public static void DrawInfoPanel(SKCanvas canvas)
    {
        var pane = new SKRect(12, 10, InfoWidth - 12, InfoHeight - 18);
        using var card = Outlines.RoundRect(pane, 40);
        Gloss.Shadow(canvas, card, 130);
        Gloss.FillTopToBottom(canvas, card,
            [SKColor.Parse("#FFFDF6"), SKColor.Parse("#FFF3DE"), SKColor.Parse("#F6DEC0")], [0f, 0.6f, 1f]);
        // A candy-cane border: red dashes on the white rim.
        using (var white = Paints.Stroke(SKColors.White, 12f))
        using (var rim = Outlines.RoundRect(SKRect.Inflate(pane, -8, -8), 32))
        {
            canvas.DrawPath(rim, white);
            using var cane = Paints.Stroke(Ribbon.Base, 12f);
            // Dashes and gaps are both 18 long. Butt caps keep them equal; round or square caps
            // would add 6 at each end and shrink the gaps to 6.
            cane.StrokeCap = SKStrokeCap.Butt;
            cane.PathEffect = SKPathEffect.CreateDash([18, 18], 0);
            canvas.DrawPath(rim, cane);
        }

        Gloss.Outline(canvas, card, SKColor.Parse("#7A2A3A"), 2f);
        Holly.Draw(canvas, new SKPoint(pane.Left + 36, pane.Top + 30), 0.9f);
    }
}

/*
 * Paints the two backgrounds of a console: a glass panel and a dark input field. DrawPanel and
 * DrawField are separate ways in, each laid out from its own size constants. DrawPanel fills the
 * glass, draws the sheen and the striped band clipped to it, then adds rim, outline, holly and
 * glint unclipped on top. Each clip sits between a Save and a Restore, and without that pair it
 * would cut off whatever is drawn next.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The developer console: a pane of deep pine-green glass with a candy-cane band along its lower edge, a gold
/// rim and a sprig of holly, and a dark inset well the typed line sits in. Both are sliced, so they stretch to
/// any width with their corners whole.
/// </summary>
internal static class ConsoleArt
{
    public const int PanelWidth = 360;
    public const int PanelHeight = 260;
    /// <summary>
    /// With 100 units kept at each side, 160 by 60 are left in the middle to stretch. The holly at
    /// (304, 44) and the glint at (42, 36) are centred inside the corners, so they should stay
    /// there.
    /// </summary>
    public const int PanelBorder = 100;
    public const int FieldWidth = 200;
    public const int FieldHeight = 100;
    public const int FieldBorder = 40;

    private const float PanelCorner = 44;
    private const float StripeHeight = 16;
    private static readonly SKRect Pane = new(10, 8, PanelWidth - 10, PanelHeight - 16);
    private static readonly SKRect Well = new(4, 4, FieldWidth - 4, FieldHeight - 4);

    public static void DrawPanel(SKCanvas canvas)
    {
        using var pane = Outlines.RoundRect(Pane, PanelCorner);
        Gloss.Shadow(canvas, pane, 160);
        Gloss.FillTopToBottom(canvas, pane,
            [SKColor.Parse("#2F6B4F").WithAlpha(246), SKColor.Parse("#174232").WithAlpha(248), SKColor.Parse("#0C261D").WithAlpha(250)],
            [0f, 0.55f, 1f]);

        canvas.Save();
        // The band is a plain rectangle as wide as the pane, and it lies where the lower corners
        // already curve, so without the clip its ends would stick out.
        canvas.ClipPath(pane, SKClipOperation.Intersect, true);
        using (var sheen = Paints.Fill(SKColors.White.WithAlpha(30)))
        {
            canvas.DrawRoundRect(new SKRect(Pane.Left + 16, Pane.Top + 8, Pane.Right - 16, Pane.Top + 46), 26, 26, sheen);
        }

        DrawCandyCaneBand(canvas);
        canvas.Restore();

        using (var gold = Paints.Stroke(SKColor.Parse("#F7C948"), 4f))
        using (var rim = Outlines.RoundRect(SKRect.Inflate(Pane, -6, -6), PanelCorner - 6))
        {
            canvas.DrawPath(rim, gold);
        }

        Gloss.Outline(canvas, pane, SKColor.Parse("#06140F"), 2f);
        Holly.Draw(canvas, new SKPoint(Pane.Right - 46, Pane.Top + 36), 0.9f);
        Twinkle.Draw(canvas, new SKPoint(Pane.Left + 32, Pane.Top + 28), 10, 220);
    }

    public static void DrawField(SKCanvas canvas)
    {
        using var well = Outlines.RoundRect(Well, 22);
        Gloss.FillTopToBottom(canvas, well,
            [SKColor.Parse("#050E0B"), SKColor.Parse("#0B1C16"), SKColor.Parse("#10271F")], [0f, 0.5f, 1f]);
        // Shade under the top edge makes the well sit below the glass.
        canvas.Save();
        canvas.ClipPath(well, SKClipOperation.Intersect, true);
        using (var shade = Paints.Soft(SKColors.Black.WithAlpha(170), 6))
        {
            // The rectangle straddles the well's top edge, from y = -8 to 10 with the edge at 4.
            // The clip removes the part above, so only the soft lower side shows.
            canvas.DrawRect(new SKRect(Well.Left, Well.Top - 12, Well.Right, Well.Top + 6), shade);
        }

        canvas.Restore();
        Gloss.Outline(canvas, well, SKColor.Parse("#8FD3A9").WithAlpha(150), 2f);
    }

    private static void DrawCandyCaneBand(SKCanvas canvas)
    {
        // The band runs from y = 218 to 234, which clears the gold rim, whose lower line covers
        // 236 to 240.
        var top = Pane.Bottom - StripeHeight - 10;
        var band = new SKRect(Pane.Left, top, Pane.Right, top + StripeHeight);
        using (var white = Paints.Fill(SKColor.Parse("#FFF6EE")))
        {
            canvas.DrawRect(band, white);
        }

        using var red = Paints.Fill(SKColor.Parse("#D7263D"));
        canvas.Save();
        canvas.ClipRect(band);
        // Each stripe is 16 wide and leans 16 to the right, and a step of 32 leaves equal white
        // between them. Starting one stripe width to the left, at x = -6, fills the slanted left
        // end, and the clip trims what overhangs.
        for (var x = Pane.Left - StripeHeight; x < Pane.Right + StripeHeight; x += StripeHeight * 2)
        {
            using var stripe = Outlines.Build(path =>
            {
                path.MoveTo(x, band.Bottom);
                path.LineTo(x + StripeHeight, band.Bottom);
                path.LineTo(x + StripeHeight * 2, band.Top);
                path.LineTo(x + StripeHeight, band.Top);
                path.Close();
            });
            canvas.DrawPath(stripe, red);
        }

        canvas.Restore();
    }
}

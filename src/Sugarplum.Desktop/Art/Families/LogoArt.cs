/*
 * Draws the title as one vector path, built by Letters and painted in layers from back to front:
 * blurred drop, plum edge, white rim, colour fill and shine. The snow, holly and glints are then
 * placed from the bounds of the fitted path, so they follow the lettering if its shape changes.
 * The order matters, because each wide stroke is partly hidden by the layer above it.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The title on the home screen: "Sugarplum" in fat candy letters, strawberry pink running to cherry red inside a
/// white sugar rim and a deep plum edge, with a cap of snow, a sprig of holly and a few glints.
/// </summary>
internal static class LogoArt
{
    public const int Width = 960;
    public const int Height = 420;

    private const string Title = "Sugarplum";
    private static readonly SKColor Plum = SKColor.Parse("#2E0B4A");
    private static readonly SKTypeface Lettering = SKTypeface.FromFamilyName(SKTypeface.Default.FamilyName, SKFontStyle.Bold);

    public static void Draw(SKCanvas canvas)
    {
        using var letters = Letters();
        using (var drop = Paints.Soft(SKColors.Black.WithAlpha(120), 10))
        {
            drop.Style = SKPaintStyle.StrokeAndFill;
            drop.StrokeWidth = 36;
            canvas.DrawPathShifted(letters, drop, 0, 14);
        }

        // Strokes are centred on the outline, so 40 reaches 20 pixels outwards and the later 18
        // reaches 9, leaving 11 pixels of plum outside the white. The gradient fill then covers
        // the inner halves of both.
        using (var edge = Paints.Stroke(Plum, 40))
        {
            edge.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(letters, edge);
        }

        using (var rim = Paints.Stroke(SKColors.White, 18))
        {
            rim.StrokeJoin = SKStrokeJoin.Round;
            canvas.DrawPath(letters, rim);
        }

        var bounds = letters.Bounds;
        Gloss.FillTopToBottom(canvas, letters, [SKColor.Parse("#FFD0E6"), SKColor.Parse("#FF4F9A"), SKColor.Parse("#D0123E")], [0f, 0.45f, 1f]);
        Gloss.Shine(canvas, letters, 200);
        DrawSnowCap(canvas, bounds);
        Holly.Draw(canvas, new SKPoint(bounds.Right - 30, bounds.Top + 6), 1.6f);
        Twinkle.Draw(canvas, new SKPoint(bounds.Left + 40, bounds.Top + 10), 22);
        Twinkle.Draw(canvas, new SKPoint(bounds.MidX + 60, bounds.Bottom - 10), 14, 220);
    }

    private static void DrawSnowCap(SKCanvas canvas, SKRect bounds)
    {
        using var snow = Paints.Fill(SKColor.Parse("#F6F9FF"));
        // A fixed seed gives the same snow on every draw. Radius is taken before height, so
        // swapping or adding draws changes the whole row.
        var random = new Random(4);
        // Lumps 46 pixels apart with radii from 14 to 24 sometimes touch and sometimes leave gaps.
        // The row stops 80 pixels short of the right edge, where the holly hangs.
        for (var x = bounds.Left + 30; x < bounds.Right - 80; x += 46)
        {
            var r = 14 + (random.NextSingle() * 10);
            canvas.DrawCircle(x, bounds.Top + 18 + (random.NextSingle() * 8), r, snow);
        }
    }

    private static SKPath Letters()
    {
        using var font = new SKFont(Lettering, 220);
        using var raw = font.GetTextPath(Title, SKPoint.Empty);
        var bounds = raw.TightBounds;
        // The smaller ratio keeps the proportions and fits both ways. The letters get at most 870
        // by 310 pixels, leaving room for the strokes and the drop beneath.
        var scale = MathF.Min((Width - 90) / bounds.Width, (Height - 110) / bounds.Height);
        // The order counts: the glyph box is centred on the origin, scaled there, then moved to
        // the canvas centre, 10 pixels low. The caller disposes the returned path.
        var matrix = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(Width / 2f, (Height / 2f) + 10));
        return Outlines.Moved(raw, matrix);
    }
}

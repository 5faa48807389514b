using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The daily bonus's gift cards (a ribboned red card for the days won, a frosted one for the days to come) and the
/// coin prizes, from one coin to a tall heap.
/// </summary>
internal static class RewardArt
{
    public const int DayWidth = 220;
    public const int DayHeight = 290;
    public const int PrizeSize = 180;

    private static readonly Palette Berry = Palette.FromHex("#FFC2CC", "#E8304E", "#A0102E", "#4E0616");
    private static readonly Palette Frost = Palette.FromHex("#F6F2FC", "#C8C0DC", "#9088AE", "#4E4766");

    /// <summary>Coins in each heap, smallest prize first.</summary>
    private static readonly int[] HeapSizes = [1, 2, 3, 5, 7, 10];

    public static void DrawDayActive(SKCanvas canvas) => Card(canvas, Berry, SKColor.Parse("#FFC823"));

    public static void DrawDayInactive(SKCanvas canvas) => Card(canvas, Frost, SKColor.Parse("#FFFFFF").WithAlpha(170));

    public static void DrawCoins(SKCanvas canvas, int prize)
    {
        var count = HeapSizes[Math.Clamp(prize, 0, HeapSizes.Length - 1)];
        // A heap: rows from the bottom up, each row one coin narrower.
        var placed = 0;
        for (var row = 0; placed < count; row++)
        {
            var inRow = Math.Max(1, Math.Min(count - placed, 4 - row));
            for (var i = 0; i < inRow && placed < count; i++, placed++)
            {
                var x = 90 + ((i - ((inRow - 1) / 2f)) * 44);
                var y = 130 - (row * 34);
                Coin(canvas, x, y, count == 1 ? 60 : 30);
            }
        }

        Twinkle.Draw(canvas, new SKPoint(140, 40), 14);
    }

    private static void Coin(SKCanvas canvas, float x, float y, float radius)
    {
        using var coin = Outlines.Circle(x, y, radius);
        Gloss.Piece(canvas, coin, IconButtonArt.Gold);
        using var rim = Paints.Stroke(IconButtonArt.Gold.Dark.WithAlpha(200), radius * 0.1f);
        canvas.DrawCircle(x, y, radius * 0.72f, rim);
        using var star = Outlines.RoundedStar(new SKPoint(x, y), radius * 0.45f, radius * 0.2f, 1, 1);
        using var stamp = Paints.Fill(IconButtonArt.Gold.Dark.WithAlpha(210));
        canvas.DrawPath(star, stamp);
    }

    private static void Card(SKCanvas canvas, Palette palette, SKColor ribbon)
    {
        using var card = Outlines.RoundRect(SKRect.Create(10, 10, DayWidth - 20, DayHeight - 24), 26);
        Gloss.Shadow(canvas, card, 120);
        Gloss.Body(canvas, card, palette);
        canvas.Save();
        canvas.ClipPath(card, SKClipOperation.Intersect, true);
        using (var band = Paints.Fill(ribbon.WithAlpha(200)))
        {
            canvas.DrawRect(DayWidth / 2f - 12, 0, 24, DayHeight, band);
        }

        using (var top = Paints.Fill(palette.Dark.WithAlpha(140)))
        {
            canvas.DrawRect(0, 0, DayWidth, 62, top);
        }

        canvas.Restore();
        // A soft window where the prize sits, so any prize reads on the card.
        using (var window = Paints.Soft(SKColors.White.WithAlpha(120), 10))
        {
            canvas.DrawCircle(DayWidth / 2f, 140, 66, window);
        }

        Gloss.Shine(canvas, card, 120);
        Gloss.Outline(canvas, card, palette.Edge, 3);
    }
}

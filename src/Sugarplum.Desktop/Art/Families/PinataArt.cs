using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The pinatas of the bank, one for each pinata level: a plump paper star hung on a string, wrapped in bands of
/// frilled crepe paper with tassels at its points. Each level has its own colours, growing richer up the list.
/// </summary>
internal static class PinataArt
{
    public const int Size = 360;

    private static readonly string[][] Bands =
    [
        ["#FF6B8A", "#FFD35A", "#7FE0FF"],
        ["#7FE0FF", "#B86BFF", "#FFFFFF"],
        ["#36C77A", "#FFD35A", "#FF5AA5"],
        ["#FF8A1E", "#FFF1B0", "#E8283E"],
        ["#B86BFF", "#FF5AA5", "#3FC8FF"],
        ["#E8283E", "#FFFFFF", "#2FB860"],
        ["#FFC823", "#FF5AA5", "#8A3FD8"],
    ];

    public static void Draw(SKCanvas canvas, int level)
    {
        var colours = Bands[Math.Clamp(level, 0, Bands.Length - 1)];
        var centre = new SKPoint(Size / 2f, (Size / 2f) + 20);
        using (var rope = Paints.Stroke(SKColor.Parse("#8A6A4A"), 5))
        {
            canvas.DrawLine(centre.X, 0, centre.X, centre.Y - 120, rope);
        }

        using var star = Outlines.RoundedStar(centre, 150, 72, 16, 10);
        Gloss.Shadow(canvas, star, 110);
        canvas.Save();
        canvas.ClipPath(star, SKClipOperation.Intersect, true);
        for (var band = 0; band < 12; band++)
        {
            var top = centre.Y - 160 + (band * 28);
            using var paper = Paints.Fill(SKColor.Parse(colours[band % colours.Length]));
            canvas.DrawRect(0, top, Size, 30, paper);
            // The frill: a row of scallops along the bottom of each band.
            using var frill = Paints.Fill(SKColor.Parse(colours[band % colours.Length]).WithAlpha(255));
            for (var x = 0f; x < Size; x += 18)
                canvas.DrawCircle(x + 9, top + 30, 9, frill);
            using var crease = Paints.Stroke(SKColors.Black.WithAlpha(40), 2);
            canvas.DrawLine(0, top + 1, Size, top + 1, crease);
        }

        canvas.Restore();
        Gloss.Shine(canvas, star, 150);
        Gloss.Outline(canvas, star, SKColor.Parse("#3A1A55"), 4);
        for (var i = 0; i < 5; i++)
        {
            var a = (i * MathF.Tau / 5) - (MathF.PI / 2);
            var tip = new SKPoint(centre.X + (MathF.Cos(a) * 148), centre.Y + (MathF.Sin(a) * 148));
            if (i == 0)
                continue;
            DrawTassel(canvas, tip, SKColor.Parse(colours[i % colours.Length]));
        }

        Twinkle.Draw(canvas, new SKPoint(centre.X - 50, centre.Y - 60), 16);
    }

    private static void DrawTassel(SKCanvas canvas, SKPoint tip, SKColor colour)
    {
        using var strand = Paints.Stroke(colour, 4);
        strand.StrokeCap = SKStrokeCap.Round;
        for (var i = -2; i <= 2; i++)
            canvas.DrawLine(tip.X, tip.Y, tip.X + (i * 5), tip.Y + 34, strand);
        using var knot = Paints.Fill(SKColor.Parse("#3A1A55"));
        canvas.DrawCircle(tip, 5, knot);
    }
}

using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// Honey: a layer of amber honey with a faint honeycomb that covers the square edge to edge, under the piece.
/// The comb repeats every cell, so neighbouring honey cells join into one sheet.
/// </summary>
internal static class HoneyArt
{
    private const float Comb = 25f;

    public static void Draw(SKCanvas canvas)
    {
        var cell = SKRect.Create(ArtCatalog.CellPixels, ArtCatalog.CellPixels);
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(100, 100),
            [SKColor.Parse("#FFCB45"), SKColor.Parse("#F5A313"), SKColor.Parse("#D97B00")], [0f, 0.5f, 1f],
            SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawRect(cell, paint);
        }

        DrawComb(canvas);
        Layer.Bevel(canvas, cell, SKColor.Parse("#FFF0A8"), SKColor.Parse("#9A4F00"));

        using var sheen = Paints.Soft(SKColors.White.WithAlpha(120), 4f);
        canvas.DrawOval(SKRect.Create(14, 10, 44, 14), sheen);
        using var bubble = Paints.Stroke(SKColors.White.WithAlpha(150), 1.4f);
        canvas.DrawCircle(76, 72, 4, bubble);
        canvas.DrawCircle(68, 80, 2.4f, bubble);
    }

    private static void DrawComb(SKCanvas canvas)
    {
        using var comb = Outlines.Build(path =>
        {
            for (var row = -1; row <= 4; row++)
            {
                var shift = row % 2 == 0 ? 0 : Comb / 2;
                for (var column = -1; column <= 4; column++)
                {
                    AddHexagon(path, new SKPoint((column * Comb) + shift + (Comb / 2), row * Comb));
                }
            }
        });

        using var light = Paints.Stroke(SKColor.Parse("#FFE27A").WithAlpha(150), 1.6f);
        using var dark = Paints.Stroke(SKColor.Parse("#B86200").WithAlpha(90), 1.6f);
        canvas.DrawPathShifted(comb, dark, 0.8f, 1.2f);
        canvas.DrawPath(comb, light);
    }

    // Pointy-top cells, a little taller than regular, so four columns and four rows fit one board cell exactly.
    private static void AddHexagon(SKPathBuilder path, SKPoint centre)
    {
        var halfWidth = (Comb / 2) - 1.5f;
        var halfHeight = (Comb * 2 / 3) - 2f;
        path.MoveTo(centre.X, centre.Y - halfHeight);
        path.LineTo(centre.X + halfWidth, centre.Y - (halfHeight / 2));
        path.LineTo(centre.X + halfWidth, centre.Y + (halfHeight / 2));
        path.LineTo(centre.X, centre.Y + halfHeight);
        path.LineTo(centre.X - halfWidth, centre.Y + (halfHeight / 2));
        path.LineTo(centre.X - halfWidth, centre.Y - (halfHeight / 2));
        path.Close();
    }
}

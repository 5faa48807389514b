/*
 * Paints every sprite of the catalogue into one bitmap and writes it out as a PNG. Render works
 * out the grid from the cell size, then for each sprite lays down the backdrop, paints the sprite
 * over it and writes the name below. Fit and DrawLabel both work from the same swatch rectangle,
 * so picture and label share a centre line.
 */
using SkiaSharp;

namespace Sugarplum.Desktop.Art;

/// <summary>A review picture of the whole catalogue: every sprite in a labelled grid.</summary>
public static class SpriteSheet
{
    private const int Columns = 8;
    private static readonly SKColor PageColor = new(28, 28, 34);
    private static readonly SKColor MidGrey = new(128, 128, 128);
    private static readonly SKColor CheckerDark = new(34, 34, 40);
    private static readonly SKColor CheckerLight = new(58, 58, 66);
    private static readonly SKColor LabelColor = new(230, 230, 236);

    /// <summary>
    /// Saves a PNG with each sprite fitted into a square of <paramref name="cellPixels"/> pixels. Each square is
    /// half mid-grey and half dark checker, so translucent sprites show what lies under them.
    /// </summary>
    public static void Render(string pngPath, int cellPixels)
    {
        // Checked before anything is allocated or written, so a bad size leaves an existing
        // picture untouched.
        ArgumentOutOfRangeException.ThrowIfLessThan(cellPixels, 16);
        var sprites = ArtCatalog.Sprites;
        // The minimums keep small sheets legible. A cell of 100 gives a gap of 10, a label of 25
        // and pitches of 110 and 135.
        var gap = Math.Max(4, cellPixels / 10);
        var labelHeight = Math.Max(22, cellPixels / 4);
        var pitchX = cellPixels + gap;
        var pitchY = cellPixels + labelHeight + gap;
        // Rounds up so a part-filled last row still gets its space: 17 sprites make (17 + 7) / 8 =
        // 3 rows.
        var rows = (sprites.Count + Columns - 1) / Columns;

        using var bitmap = new SKBitmap(new SKImageInfo(
            gap + (Columns * pitchX), gap + (rows * pitchY), SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is closed before the bitmap is encoded, so all drawing is finished by then.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(PageColor);
            for (var i = 0; i < sprites.Count; i++)
            {
                var swatch = SKRect.Create(gap + (i % Columns * pitchX), gap + (i / Columns * pitchY), cellPixels, cellPixels);
                DrawSwatch(canvas, swatch);
                ArtPainter.Paint(sprites[i].Name, canvas, Fit(sprites[i], swatch));
                DrawLabel(canvas, sprites[i].Name, swatch, labelHeight);
            }
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Replaces a file already at this path; the folder must exist.
        using var file = File.Create(pngPath);
        data.SaveTo(file);
    }

    private static void DrawSwatch(SKCanvas canvas, SKRect swatch)
    {
        using var paint = new SKPaint { Color = MidGrey };
        canvas.DrawRect(SKRect.Create(swatch.Left, swatch.Top, swatch.Width / 2, swatch.Height), paint);

        // Squares a tenth of the swatch wide, five across and ten down, exactly fill its right
        // half.
        var square = swatch.Width / 10;
        var half = swatch.Width / 2;
        for (var y = 0; y < 10; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                paint.Color = (x + y) % 2 == 0 ? CheckerDark : CheckerLight;
                canvas.DrawRect(SKRect.Create(swatch.Left + half + (x * square), swatch.Top + (y * square), square, square), paint);
            }
        }
    }

    // Tall sprites such as the background keep their shape, centred in the square.
    private static SKRect Fit(ArtSprite sprite, SKRect swatch)
    {
        // The smaller ratio makes both sides fit: a 100 × 200 sprite in a 100 square scales by 0.5
        // to 50 × 100, leaving 25 free on each side.
        var scale = MathF.Min(swatch.Width / sprite.Width, swatch.Height / sprite.Height);
        var width = sprite.Width * scale;
        var height = sprite.Height * scale;
        return SKRect.Create(swatch.MidX - (width / 2), swatch.MidY - (height / 2), width, height);
    }

    // Long names break before a capital into two lines, so every label stays readable.
    private static void DrawLabel(SKCanvas canvas, string name, SKRect swatch, int labelHeight)
    {
        using var font = new SKFont(SKTypeface.Default, labelHeight * 0.4f);
        using var paint = new SKPaint { IsAntialias = true, Color = LabelColor };
        // Two extra pixels on each side cannot touch the neighbouring label, because the gap is at
        // least 4.
        var room = swatch.Width + 4;
        var lines = font.MeasureText(name) <= room ? [name] : SplitInTwo(name, font);
        var widest = lines.Max(line => font.MeasureText(line));
        if (widest > room)
        {
            // Shrinks in proportion when even the split name is too wide; both lines keep one size
            // because the wider sets it.
            font.Size *= room / widest;
        }

        var lineHeight = labelHeight * 0.45f;
        // A single line drops by half a line to sit midway between where two would go: for a label
        // of 25, at about 16 rather than 10.5 and 21.75.
        var baseline = swatch.Bottom + (labelHeight * 0.42f) + (lines.Length == 1 ? lineHeight / 2 : 0);
        foreach (var line in lines)
        {
            canvas.DrawText(line, swatch.MidX, baseline, SKTextAlign.Center, font, paint);
            baseline += lineHeight;
        }
    }

    private static string[] SplitInTwo(string name, SKFont font)
    {
        // Without a capital after the first letter the name is cut in the middle.
        var best = name.Length / 2;
        var bestWidth = float.MaxValue;
        // Starts at 1, since a break before the first letter would leave an empty line.
        for (var i = 1; i < name.Length; i++)
        {
            if (!char.IsUpper(name[i]))
            {
                continue;
            }

            // A break is judged by its wider half, so the most even split wins; on a tie the
            // earlier one stays.
            var width = MathF.Max(font.MeasureText(name[..i]), font.MeasureText(name[i..]));
            if (width < bestWidth)
            {
                (best, bestWidth) = (i, width);
            }
        }

        return [name[..best], name[best..]];
    }
}

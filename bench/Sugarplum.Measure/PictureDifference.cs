/*
 * Compares two image files pixel by pixel and sums up how much they differ. Of decodes both,
 * refuses files that cannot be decoded or whose sizes differ, and scans every pixel; Describe
 * turns the counts into a sentence in invariant culture.
 */
using System.Globalization;
using SkiaSharp;

namespace Sugarplum.Measure;

/// <summary>How far two pictures of one size part: the share of pixels that differ at all, and the largest step in any channel.</summary>
internal readonly record struct PictureDifference(int Pixels, int Differing, int LargestStep)
{
    public static PictureDifference Of(string firstPath, string secondPath)
    {
        using var first = SKBitmap.Decode(firstPath) ?? throw new InvalidDataException($"{firstPath} is not a picture");
        using var second = SKBitmap.Decode(secondPath) ?? throw new InvalidDataException($"{secondPath} is not a picture");
        if (first.Width != second.Width || first.Height != second.Height)
            throw new InvalidDataException($"{firstPath} is {first.Width} × {first.Height}, {secondPath} {second.Width} × {second.Height}");
        var (differing, largest) = (0, 0);
        for (var y = 0; y < first.Height; y++)
        {
            for (var x = 0; x < first.Width; x++)
            {
                var (a, b) = (first.GetPixel(x, y), second.GetPixel(x, y));
                // A pixel's step is its largest single channel difference, not a sum: (10, 20, 30,
                // 255) against (12, 20, 25, 255) gives 5. The pixel then counts once as differing,
                // however many channels changed.
                var step = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                    Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
                if (step > 0)
                    differing++;
                largest = Math.Max(largest, step);
            }
        }
        return new PictureDifference(first.Width * first.Height, differing, largest);
    }

    /// <summary>
    /// With 50 of 1000 pixels differing, this prints 5.00 %.
    /// </summary>
    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"{Differing} of {Pixels} pixels differ ({100.0 * Differing / Pixels:F2} %), by at most {LargestStep} of 255 in a channel");
}

/*
 * Walks a rectangle of a bitmap once to gather its distinct colours and its mean, so that two
 * parts of a picture can be compared by DistanceTo.
 */
using SkiaSharp;

namespace Sugarplum.Desktop.Tests.Window;

/// <summary>A part of the picture: how many colours it has, and its mean colour.</summary>
internal sealed record Region(int DistinctColours, (float R, float G, float B) Mean)
{
    public static Region Of(SKBitmap bitmap, int left, int top, int right, int bottom)
    {
        var colours = new HashSet<uint>();
        double r = 0, g = 0, b = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                // The packed value includes alpha, so pixels differing only in alpha count as two
                // colours; the mean leaves alpha out.
                colours.Add((uint)pixel);
                r += pixel.Red;
                g += pixel.Green;
                b += pixel.Blue;
            }
        }
        // Right and bottom are exclusive. The factor 255 brings the means to 0 to 1; an empty
        // rectangle gives NaN.
        var count = 255.0 * (right - left) * (bottom - top);
        return new Region(colours.Count, ((float)(r / count), (float)(g / count), (float)(b / count)));
    }

    public float DistanceTo(Region other) =>
        MathF.Abs(Mean.R - other.Mean.R) + MathF.Abs(Mean.G - other.Mean.G) + MathF.Abs(Mean.B - other.Mean.B);
}

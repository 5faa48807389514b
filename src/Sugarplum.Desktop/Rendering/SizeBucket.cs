namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Art and letters are rasterised at the size they are drawn at, rounded up to a half-octave step (16, 23, 32, 46,
/// 64, 91, 128, ...), so a picture is made once per step it is drawn at and is never shrunk by more than √2.
/// </summary>
internal static class SizeBucket
{
    // Sizes computed from float arithmetic land a hair above a whole step (64.00001 for 64).
    private const float Slack = 0.01f;

    /// <summary>The smallest step, clamped to [<paramref name="min"/>, <paramref name="max"/>], that holds <paramref name="pixels"/>.</summary>
    public static int RoundUp(float pixels, int min, int max)
    {
        if (!(pixels - Slack > min))
            return min;
        var step = (int)MathF.Ceiling(MathF.Log2(pixels - Slack) * 2);
        if (Size(step - 1) >= pixels - Slack)
            step--;
        return Math.Min(Size(step), max);
    }

    private static int Size(int halfOctaves) => (int)MathF.Ceiling(MathF.Pow(2, halfOctaves / 2f) - Slack);
}

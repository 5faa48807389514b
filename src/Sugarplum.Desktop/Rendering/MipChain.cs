namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// A picture followed by its halvings down to 1 × 1, each level averaging 2 × 2 pixels of the one above, laid end to
/// end as Raylib uploads them. Made here rather than by the GPU driver, which on software renderers spends a tenth
/// of a second compiling its mipmap path the first time; the averages are right because the pixels come
/// premultiplied.
/// </summary>
internal static class MipChain
{
    /// <summary>How many pictures the chain of a picture this big holds, itself and each halving down to 1 × 1.</summary>
    public static int Levels(int width, int height) => 1 + (int)MathF.Floor(MathF.Log2(Math.Max(width, height)));

    /// <summary>How many bytes the whole chain of a picture this big takes.</summary>
    public static int Bytes(int width, int height)
    {
        var total = 0;
        var (w, h) = (width, height);
        for (var level = Levels(width, height); level > 0; level--)
        {
            total += w * h * 4;
            (w, h) = Halved(w, h);
        }
        return total;
    }

    public static (byte[] Pixels, int Levels) Build(byte[] premultipliedRgba, int width, int height)
    {
        var levels = Levels(width, height);
        var chain = new byte[Bytes(width, height)];
        premultipliedRgba.CopyTo(chain, 0);
        var above = 0;
        var (w, h) = (width, height);
        for (var level = 1; level < levels; level++)
        {
            var here = above + w * h * 4;
            var (halfWidth, halfHeight) = Halved(w, h);
            Halve(chain.AsSpan(above, w * h * 4), w, h, chain.AsSpan(here, halfWidth * halfHeight * 4), halfWidth, halfHeight);
            above = here;
            (w, h) = (halfWidth, halfHeight);
        }
        return (chain, levels);
    }

    private static (int Width, int Height) Halved(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int halfWidth, int halfHeight)
    {
        for (var y = 0; y < halfHeight; y++)
        {
            var top = Math.Min(2 * y, height - 1) * width;
            var bottom = Math.Min(2 * y + 1, height - 1) * width;
            for (var x = 0; x < halfWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1);
                var right = Math.Min(2 * x + 1, width - 1);
                var to = (y * halfWidth + x) * 4;
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = source[(top + left) * 4 + channel] + source[(top + right) * 4 + channel] +
                        source[(bottom + left) * 4 + channel] + source[(bottom + right) * 4 + channel];
                    target[to + channel] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}

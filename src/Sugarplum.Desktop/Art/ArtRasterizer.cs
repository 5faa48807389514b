using SkiaSharp;

namespace Sugarplum.Desktop.Art;

/// <summary>Turns catalogue sprites into pixels, once, at the size the window needs.</summary>
public static class ArtRasterizer
{
    /// <summary>
    /// Paints the named sprite into a new RGBA8888 bitmap with premultiplied alpha, transparent where the sprite
    /// leaves the cell empty. The caller owns the bitmap.
    /// </summary>
    /// <exception cref="ArgumentException">No sprite in the catalogue has that name.</exception>
    public static SKBitmap Rasterize(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        try
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            ArtPainter.Paint(name, canvas, SKRect.Create(width, height));
            return bitmap;
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
    }

    /// <summary>
    /// The named sprite as width × height × 4 bytes: R, G, B, A per pixel with straight (not premultiplied)
    /// alpha, rows from the top, no padding between rows — the layout a texture upload expects.
    /// </summary>
    /// <exception cref="ArgumentException">No sprite in the catalogue has that name.</exception>
    public static byte[] RasterizeRgba(string name, int width, int height)
    {
        using var bitmap = Rasterize(name, width, height);
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[straight.BytesSize];
        using var pixels = bitmap.PeekPixels();
        unsafe
        {
            fixed (byte* destination = bytes)
            {
                if (!pixels.ReadPixels(straight, (IntPtr)destination, straight.RowBytes))
                {
                    throw new InvalidOperationException($"Could not convert sprite \"{name}\" to straight alpha.");
                }
            }
        }

        return bytes;
    }
}

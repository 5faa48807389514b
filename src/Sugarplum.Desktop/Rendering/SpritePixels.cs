using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Makes a sprite's pixels ready to upload at a size: premultiplied, with its mip chain (a full-screen picture
/// without one, see <see cref="SpriteKey.IsFullScreen"/>). They come from the disk
/// cache when it has them, else from the rasteriser, and then go into the cache in the background. Art that is
/// missing or fails shows as a magenta square, said once per sprite in the log, and is never cached. Safe to use
/// from any thread, so several sprites can be made at once.
/// </summary>
internal sealed class SpritePixels(SpriteRasterizer rasterize, ArtCache? cache, ILogger log)
{
    private readonly ConcurrentDictionary<string, bool> _reportedMissing = new(StringComparer.Ordinal);

    public (byte[] Chain, int Levels) Make(string name, int width, int height)
    {
        var fullScreen = SpriteKey.IsFullScreen(width, height);
        var levels = fullScreen ? 1 : MipChain.Levels(width, height);
        if (cache?.ReadSprite(name, width, height, fullScreen ? width * height * 4 : MipChain.Bytes(width, height)) is { } cached)
            return (cached, levels);
        var (straight, drawn) = Rasterize(name, width, height);
        Premultiply(straight);
        var chain = fullScreen ? straight : MipChain.Build(straight, width, height).Pixels;
        if (drawn)
            cache?.WriteSprite(name, width, height, chain);
        return (chain, levels);
    }

    /// <summary>The sprite's straight-alpha pixels, and whether they are its art (not the stand-in square).</summary>
    private (byte[] Pixels, bool Drawn) Rasterize(string name, int width, int height)
    {
        byte[]? pixels = null;
        try
        {
            pixels = rasterize(name, width, height);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            if (_reportedMissing.TryAdd(name, true))
                log.LogError(error, "The sprite {Sprite} could not be drawn; it shows as a magenta square", name);
        }
        if (pixels is not null && pixels.Length == width * height * 4)
            return (pixels, true);
        if (_reportedMissing.TryAdd(name, true))
        {
            log.LogWarning(pixels is null
                ? "There is no art for the sprite {Sprite}; it shows as a magenta square"
                : "The art for the sprite {Sprite} came back at the wrong size; it shows as a magenta square", name);
        }
        return (Placeholder(width, height), false);
    }

    private static byte[] Placeholder(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = 255;
            pixels[i + 2] = 255;
            pixels[i + 3] = 255;
        }
        return pixels;
    }

    private static void Premultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var alpha = rgba[i + 3];
            rgba[i] = (byte)((rgba[i] * alpha + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * alpha + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * alpha + 127) / 255);
        }
    }
}

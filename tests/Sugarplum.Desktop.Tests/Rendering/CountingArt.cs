using System.Collections.Concurrent;

namespace Sugarplum.Desktop.Tests.Rendering;

/// <summary>Art that draws every sprite in one colour, except "Missing", and counts what it was asked to draw.</summary>
internal sealed class CountingArt
{
    public ConcurrentBag<(string Name, int Width, int Height)> Drawn { get; } = [];

    public byte[]? Rasterize(string name, int width, int height)
    {
        Drawn.Add((name, width, height));
        if (name == "Missing")
            return null;
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4)
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (200, 100, 50, 128);
        return pixels;
    }
}

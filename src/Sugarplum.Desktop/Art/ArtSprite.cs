using SkiaSharp;

namespace Sugarplum.Desktop.Art;

/// <summary>
/// One sprite of the game's art: its resource name and its size in pixels at nominal scale.
/// Its drawing code paints into a canvas whose units are those nominal pixels, from (0, 0) to (Width, Height).
/// </summary>
public sealed class ArtSprite
{
    private readonly Action<SKCanvas> _draw;

    internal ArtSprite(string name, int width, int height, Action<SKCanvas> draw)
    {
        Name = name;
        Width = width;
        Height = height;
        _draw = draw;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    internal void Draw(SKCanvas canvas) => _draw(canvas);
}

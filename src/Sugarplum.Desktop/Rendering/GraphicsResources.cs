using Microsoft.Extensions.Logging;
using Raylib_cs;
using Sugarplum.Desktop.Measuring;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Owns every texture and font on the GPU (Raylib handles have no owner of their own) and unloads them all at the
/// end. Sprites are rasterised the first time they are drawn at a size step and kept; the font is rasterised once
/// per size step. Nothing here is made again in later frames.
/// </summary>
internal sealed unsafe class GraphicsResources : IDisposable
{
    private const int MinSpritePixels = 4;
    private const int MaxSpritePixels = 2048;
    private const int MinFontPixels = 12;
    private const int MaxFontPixels = 256;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly SpriteRasterizer _rasterize;
    private readonly string _fontFile;
    private readonly ILogger _log;
    private readonly Dictionary<(string Name, int Width, int Height), Texture2D> _sprites = [];
    private readonly Dictionary<int, FontAtlas> _fonts = [];
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    public GraphicsResources(SpriteRasterizer rasterize, string fontFile, ILogger log)
    {
        _rasterize = rasterize;
        _fontFile = fontFile;
        _log = log;
        if (!File.Exists(fontFile))
            _log.LogWarning("The font {FontFile} is missing; text is drawn in Raylib's built-in font", fontFile);
    }

    /// <summary>Where the drawers note what they draw, when a frame is being counted; null in play.</summary>
    public DrawCensus? Census { get; set; }

    /// <summary>The sprite's texture for drawing it at about <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public Texture2D SpriteTexture(Sprite sprite, float width, float height)
    {
        var key = (Name: sprite.Name, Width: SizeBucket.RoundUp(width, MinSpritePixels, MaxSpritePixels),
            Height: SizeBucket.RoundUp(height, MinSpritePixels, MaxSpritePixels));
        if (!_sprites.TryGetValue(key, out var texture))
        {
            texture = Upload(Rasterize(sprite.Name, key.Width, key.Height), key.Width, key.Height);
            _sprites.Add(key, texture);
        }
        return texture;
    }

    /// <summary>The font rasterised at a size step at or above <paramref name="pixelSize"/>.</summary>
    public FontAtlas Font(float pixelSize)
    {
        var size = SizeBucket.RoundUp(pixelSize, MinFontPixels, MaxFontPixels);
        if (!_fonts.TryGetValue(size, out var atlas))
        {
            atlas = new FontAtlas(LoadFont(size));
            _fonts.Add(size, atlas);
        }
        return atlas;
    }

    public void Dispose()
    {
        foreach (var texture in _sprites.Values)
            Raylib.UnloadTexture(texture);
        _sprites.Clear();
        foreach (var atlas in _fonts.Values)
        {
            if (atlas.Font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                Raylib.UnloadFont(atlas.Font);
        }
        _fonts.Clear();
    }

    private byte[] Rasterize(string name, int width, int height)
    {
        byte[]? pixels = null;
        try
        {
            pixels = _rasterize(name, width, height);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            if (_reportedMissing.Add(name))
                _log.LogError(error, "The sprite {Sprite} could not be drawn; it shows as a magenta square", name);
        }
        if (pixels is not null && pixels.Length == width * height * 4)
            return pixels;
        if (_reportedMissing.Add(name))
        {
            _log.LogWarning(pixels is null
                ? "There is no art for the sprite {Sprite}; it shows as a magenta square"
                : "The art for the sprite {Sprite} came back at the wrong size; it shows as a magenta square", name);
        }
        return Placeholder(width, height);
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

    private static Texture2D Upload(byte[] straightRgba, int width, int height)
    {
        for (var i = 0; i < straightRgba.Length; i += 4)
        {
            var alpha = straightRgba[i + 3];
            straightRgba[i] = (byte)((straightRgba[i] * alpha + 127) / 255);
            straightRgba[i + 1] = (byte)((straightRgba[i + 1] * alpha + 127) / 255);
            straightRgba[i + 2] = (byte)((straightRgba[i + 2] * alpha + 127) / 255);
        }
        var (pixels, levels) = MipChain.Build(straightRgba, width, height);
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private Font LoadFont(int size)
    {
        if (!File.Exists(_fontFile))
            return Raylib.GetFontDefault();
        var font = Raylib.LoadFontEx(_fontFile, size, Codepoints, Codepoints.Length);
        // Raylib rasterises letters as white with coverage in alpha; the frame blends premultiplied.
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageAlphaPremultiply(ref atlas);
        Raylib.UnloadTexture(font.Texture);
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Latin letters with their accents, and the punctuation, currency and arrows a game's texts use.</summary>
    private static int[] BuildCodepoints()
    {
        var codepoints = new List<int>();
        void Range(int first, int last)
        {
            for (var c = first; c <= last; c++)
                codepoints.Add(c);
        }
        Range(0x20, 0x7E);
        // ģ (U+0123) is taller than a line in this font, and Raylib warns about it at every size.
        Range(0xA0, 0x122);
        Range(0x124, 0x17F);
        Range(0x2013, 0x2015);
        Range(0x2018, 0x201E);
        Range(0x2020, 0x2022);
        Range(0x2026, 0x2026);
        Range(0x20AC, 0x20AC);
        Range(0x2122, 0x2122);
        Range(0x2190, 0x2193);
        Range(0x221E, 0x221E);
        return [.. codepoints];
    }
}

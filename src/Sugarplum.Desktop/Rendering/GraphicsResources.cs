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
/// <remarks>
/// While <see cref="Gathering"/>, a frame drawn off the screen only notes which sprites and font sizes it needs and
/// gets stand-ins; <see cref="PrepareGathered"/> then makes them all at once, spread over the processor's cores, so
/// the frame drawn next finds everything ready.
/// </remarks>
internal sealed unsafe class GraphicsResources : IDisposable
{
    private const int MinSpritePixels = 4;
    private const int MaxSpritePixels = 2048;
    private const int MinFontPixels = 12;
    private const int MaxFontPixels = 256;

    /// <summary>How long closing waits for the art still being written to the disk cache.</summary>
    private static readonly TimeSpan CacheWritePatience = TimeSpan.FromSeconds(5);

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly SpritePixels _pixels;
    private readonly ArtCache? _cache;
    private readonly byte[]? _fontData;
    private readonly string _fontKey = "";
    private readonly Dictionary<(string Name, int Width, int Height), Texture2D> _sprites = [];
    private readonly Dictionary<int, FontAtlas> _fonts = [];
    private readonly HashSet<(string Name, int Width, int Height)> _wantedSprites = [];
    private readonly HashSet<int> _wantedFonts = [];
    private FirstFrameArt? _firstFrame;
    private Texture2D? _standIn;
    private FontAtlas? _standInFont;

    /// <param name="rasterize">Draws a sprite's pixels.</param>
    /// <param name="fontFile">The game's font; Raylib's built-in one stands in when it is missing.</param>
    /// <param name="log">Where missing art and fonts are said.</param>
    /// <param name="cache">Where rasterised art is kept between starts; null for nowhere.</param>
    public GraphicsResources(SpriteRasterizer rasterize, string fontFile, ILogger log, ArtCache? cache = null)
    {
        _cache = cache;
        _pixels = new SpritePixels(rasterize, cache, log);
        if (File.Exists(fontFile))
        {
            _fontData = File.ReadAllBytes(fontFile);
            _fontKey = ArtCache.Hash(_fontData);
        }
        else
        {
            log.LogWarning("The font {FontFile} is missing; text is drawn in Raylib's built-in font", fontFile);
        }
    }

    /// <summary>Where the drawers note what they draw, when a frame is being counted; null in play.</summary>
    public DrawCensus? Census { get; set; }

    /// <summary>While set, what is not made yet is only noted, and a stand-in is given for it.</summary>
    public bool Gathering { get; set; }

    /// <summary>
    /// Starts making, in the background, what the first frame drew the last time a window of this size opened,
    /// so that <see cref="PrepareGathered"/> finds it ready. Needs no window: call it before the window opens.
    /// </summary>
    public void PrefetchFirstFrame(int width, int height)
    {
        if (_cache is not null)
            _firstFrame = FirstFrameArt.Start(_cache, width, height, _pixels, MakeLetters);
    }

    /// <summary>The sprite's texture for drawing it at about <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public Texture2D SpriteTexture(Sprite sprite, float width, float height)
    {
        var key = (Name: sprite.Name, Width: SizeBucket.RoundUp(width, MinSpritePixels, MaxSpritePixels),
            Height: SizeBucket.RoundUp(height, MinSpritePixels, MaxSpritePixels));
        if (!_sprites.TryGetValue(key, out var texture))
        {
            if (Gathering)
            {
                _wantedSprites.Add(key);
                return _standIn ??= StandIn();
            }
            var (chain, levels) = _pixels.Make(key.Name, key.Width, key.Height);
            texture = Upload(chain, levels, key.Width, key.Height);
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
            if (Gathering)
            {
                _wantedFonts.Add(size);
                return _standInFont ??= new FontAtlas(Raylib.GetFontDefault());
            }
            atlas = new FontAtlas(Upload(MakeLetters(size)));
            _fonts.Add(size, atlas);
        }
        return atlas;
    }

    /// <summary>
    /// Makes every sprite and font size noted while <see cref="Gathering"/>: what the background has not made
    /// already is made on all cores at once, then everything is uploaded here, on the window's thread. The first
    /// time, what was noted becomes the list made ahead at the next start in a window of
    /// <paramref name="width"/> × <paramref name="height"/>, the size the frame is drawn at.
    /// </summary>
    public void PrepareGathered(int width, int height)
    {
        var fonts = new List<(int Size, Task<FontRasterizer.Rasterized> Letters)>();
        foreach (var size in _wantedFonts)
        {
            if (_firstFrame?.TryTakeFont(size, out var ready) == true)
                fonts.Add((size, Task.FromResult(ready)));
            else
                fonts.Add((size, Task.Run(() => MakeLetters(size))));
        }
        var sprites = _wantedSprites.ToArray();
        var pixels = new (byte[] Chain, int Levels)[sprites.Length];
        Parallel.For(0, sprites.Length, i =>
            pixels[i] = _firstFrame?.TryTakeSprite(sprites[i], out var ready) == true ? ready : _pixels.Make(sprites[i].Name, sprites[i].Width, sprites[i].Height));
        for (var i = 0; i < sprites.Length; i++)
            _sprites.Add(sprites[i], Upload(pixels[i].Chain, pixels[i].Levels, sprites[i].Width, sprites[i].Height));
        foreach (var (size, letters) in fonts)
            _fonts.Add(size, new FontAtlas(Upload(letters.Result)));
        _firstFrame?.Remember(_wantedSprites, _wantedFonts, width, height);
        _firstFrame = null;
        _wantedSprites.Clear();
        _wantedFonts.Clear();
    }

    public void Dispose()
    {
        _firstFrame?.DiscardRest();
        _cache?.WaitForWrites(CacheWritePatience);
        foreach (var texture in _sprites.Values)
            Raylib.UnloadTexture(texture);
        _sprites.Clear();
        if (_standIn is { } standIn)
            Raylib.UnloadTexture(standIn);
        foreach (var atlas in _fonts.Values)
        {
            if (atlas.Font.Texture.Id != Raylib.GetFontDefault().Texture.Id)
                Raylib.UnloadFont(atlas.Font);
        }
        _fonts.Clear();
    }

    private FontRasterizer.Rasterized MakeLetters(int size) =>
        _fontData is null ? default : FontRasterizer.Make(_fontData, _fontKey, size, Codepoints, _cache);

    private Font Upload(in FontRasterizer.Rasterized letters)
    {
        if (letters.IsEmpty)
            return Raylib.GetFontDefault();
        var font = FontRasterizer.Upload(letters);
        Census?.Sampled(font.Texture, FontRasterizer.Filter, TextureWrap.Repeat);
        return font;
    }

    private static Texture2D StandIn()
    {
        var image = Raylib.GenImageColor(1, 1, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    private Texture2D Upload(byte[] chain, int levels, int width, int height)
    {
        Texture2D texture;
        fixed (byte* data = chain)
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
        Census?.Sampled(texture, TextureFilter.Trilinear, TextureWrap.Clamp);
        return texture;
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

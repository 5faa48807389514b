using Microsoft.Extensions.Logging;
using Raylib_cs;
using Sugarplum.Desktop.Measuring;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Owns every texture and font on the GPU (Raylib handles have no owner of their own) and unloads them all at the
/// end. Sprites are made at the size step they are drawn at (a full-screen picture at its exact size) and the font
/// once per size step; what is made ahead of play shares atlas pages, one set per size step, so a frame binds few
/// textures. Nothing here is made again in later frames.
/// </summary>
/// <remarks>
/// While <see cref="Gathering"/>, a frame drawn off the screen only notes which sprites and font sizes it needs and
/// gets stand-ins; <see cref="Expect(Sprite, float, float)"/> and <see cref="ExpectFont"/> note what later frames
/// will need. <see cref="PrepareGathered"/> then makes them all at once, spread over the processor's cores, so the
/// frames drawn next find everything ready. In play, a sprite or font wanted at a step that was not made ahead is
/// drawn from the nearest step that was; only one never made at any step is made inside the frame.
/// </remarks>
internal sealed unsafe class GraphicsResources : IDisposable
{
    private const int MinFontPixels = 12;
    private const int MaxFontPixels = 256;

    /// <summary>Room kept for the sprites and fonts a frame may meet, so a first use never grows a table.</summary>
    private const int SpareEntries = 64;

    /// <summary>How long closing waits for the art still being written to the disk cache.</summary>
    private static readonly TimeSpan CacheWritePatience = TimeSpan.FromSeconds(5);

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly SpritePixels _pixels;
    private readonly SpritesOffTheFrame _offTheFrame;
    private readonly ArtCache? _cache;
    private readonly ILogger _log;
    private readonly byte[]? _fontData;
    private readonly string _fontKey = "";
    private readonly Dictionary<SpriteKey, SpriteImage> _sprites = [];
    private readonly Dictionary<string, List<SpriteKey>> _stepsOf = new(StringComparer.Ordinal);
    private readonly List<Texture2D> _textures = [];
    private readonly Dictionary<int, FontAtlas> _fonts = [];
    private readonly List<int> _fontSizes = [];
    private readonly HashSet<SpriteKey> _wantedSprites = [];
    private readonly HashSet<int> _wantedFonts = [];
    private FirstFrameArt? _firstFrame;
    private int _firstFrameSpritesMadeAhead;
    private Texture2D? _standIn;
    private FontAtlas? _standInFont;

    /// <param name="rasterize">Draws a sprite's pixels.</param>
    /// <param name="fontFile">The game's font; Raylib's built-in one stands in when it is missing.</param>
    /// <param name="log">Where missing art and fonts are said.</param>
    /// <param name="cache">Where rasterised art is kept between starts; null for nowhere.</param>
    public GraphicsResources(SpriteRasterizer rasterize, string fontFile, ILogger log, ArtCache? cache = null)
    {
        _cache = cache;
        _log = log;
        _pixels = new SpritePixels(rasterize, cache, log);
        _offTheFrame = new SpritesOffTheFrame(_pixels, log);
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

    /// <summary>How many sprites and font sizes a frame asked for that were not made ahead of it.</summary>
    public int MadeInFrames { get; private set; }

    /// <summary>
    /// While set, a frame that asks for a sprite not made ahead waits for it, made off the frame, and draws it, so a
    /// scripted run draws the same frames every time; otherwise the frames go on without it until it is made.
    /// </summary>
    public bool WaitForSpritesNotMadeAhead { get; set; }

    /// <summary>How many textures sprites are drawn from: atlas pages and sprites with a texture of their own.</summary>
    public int SpriteTextureCount => _textures.Count;

    /// <summary>
    /// Starts making, in the background, what the first frame drew the last time a window of this size opened,
    /// so that <see cref="PrepareGathered"/> finds it ready. Needs no window: call it before the window opens.
    /// </summary>
    public void PrefetchFirstFrame(int width, int height)
    {
        if (_cache is not null)
            _firstFrame = FirstFrameArt.Start(_cache, width, height, _pixels, MakeLetters);
    }

    /// <summary>How many of the first frame's sprites were made while the window opened, from the list the last start kept.</summary>
    public int FirstFrameSpritesMadeAhead => _firstFrameSpritesMadeAhead;

    /// <summary>The sprite's picture for drawing it at about <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public SpriteImage SpriteTexture(Sprite sprite, float width, float height)
    {
        var key = SpriteKey.For(sprite.Name, width, height);
        if (_sprites.TryGetValue(key, out var image))
            return image;
        if (Gathering)
        {
            _wantedSprites.Add(key);
            return new SpriteImage(_standIn ??= StandIn(), new Rectangle(0, 0, 1, 1));
        }
        // A sprite shrinking or swelling for a moment is drawn from the step it rests at.
        if (Nearest(key) is { } made)
            return _sprites[made];
        // What was made off the frame since is taken in before anything is asked for, so the asking itself adds nothing.
        TakeWhatWasMadeOffTheFrame();
        if (_sprites.TryGetValue(key, out image))
            return image;
        if (_offTheFrame.Ask(key))
        {
            MadeInFrames++;
            if (_log.IsEnabled(LogLevel.Debug))
                _log.LogDebug("The sprite {Sprite} at {Width} × {Height} was not made ahead; it is made off the frame", key.Name, key.Width, key.Height);
        }
        while (WaitForSpritesNotMadeAhead)
        {
            _offTheFrame.WaitForOne();
            TakeWhatWasMadeOffTheFrame();
            if (_sprites.TryGetValue(key, out image))
                return image;
        }
        return new SpriteImage(_standIn ??= StandIn(), new Rectangle(0, 0, 1, 1));
    }

    /// <summary>Notes that later frames will draw the sprite at about this size, so the next <see cref="PrepareGathered"/> makes it.</summary>
    public void Expect(Sprite sprite, float width, float height)
    {
        var key = SpriteKey.For(sprite.Name, width, height);
        if (!_sprites.ContainsKey(key))
            _wantedSprites.Add(key);
    }

    /// <summary>Notes that later frames will write letters about this many pixels high.</summary>
    public void ExpectFont(float pixelSize)
    {
        var size = SizeBucket.RoundUp(pixelSize, MinFontPixels, MaxFontPixels);
        if (!_fonts.ContainsKey(size))
            _wantedFonts.Add(size);
    }

    /// <summary>The font rasterised at a size step at or above <paramref name="pixelSize"/>.</summary>
    public FontAtlas Font(float pixelSize)
    {
        var size = SizeBucket.RoundUp(pixelSize, MinFontPixels, MaxFontPixels);
        if (_fonts.TryGetValue(size, out var atlas))
            return atlas;
        if (Gathering)
        {
            _wantedFonts.Add(size);
            return _standInFont ??= new FontAtlas(Raylib.GetFontDefault());
        }
        if (NearestFont(size) is { } made)
            return _fonts[made];
        MadeInFrames++;
        _log.LogDebug("Letters {Size} pixels high are made inside a frame", size);
        atlas = new FontAtlas(Upload(MakeLetters(size)));
        KeepFont(size, atlas);
        return atlas;
    }

    /// <summary>
    /// Makes every sprite and font size noted while <see cref="Gathering"/> or expected: what the background has not
    /// made already is made on all cores at once, then everything is uploaded here, on the window's thread, the
    /// sprites that fit packed onto atlas pages. The first time, what was noted becomes the list made ahead at the
    /// next start in a window of <paramref name="width"/> × <paramref name="height"/>, the size the frame is drawn at.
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
        {
            if (_firstFrame?.TryTakeSprite(sprites[i].AsTuple, out var ready) == true)
            {
                pixels[i] = ready;
                Interlocked.Increment(ref _firstFrameSpritesMadeAhead);
            }
            else
                pixels[i] = _pixels.Make(sprites[i].Name, sprites[i].Width, sprites[i].Height);
        });
        UploadSprites(sprites, pixels);
        foreach (var (size, letters) in fonts)
            KeepFont(size, new FontAtlas(Upload(letters.Result)));
        _firstFrame?.Remember(_wantedSprites.Select(key => key.AsTuple), _wantedFonts, width, height);
        _firstFrame = null;
        _wantedSprites.Clear();
        _wantedFonts.Clear();
        _sprites.EnsureCapacity(_sprites.Count + SpareEntries);
        _fonts.EnsureCapacity(_fonts.Count + SpareEntries);
    }

    /// <summary>Forgets what was noted while <see cref="Gathering"/> without making it: it was drawn at sizes not kept.</summary>
    public void DiscardGathered()
    {
        _wantedSprites.Clear();
        _wantedFonts.Clear();
    }

    public void Dispose()
    {
        _offTheFrame.Dispose();
        _firstFrame?.DiscardRest();
        _cache?.WaitForWrites(CacheWritePatience);
        foreach (var texture in _textures)
            Raylib.UnloadTexture(texture);
        _textures.Clear();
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

    /// <summary>
    /// Uploads freshly made sprites: those of one size step that fit share atlas pages (with mip levels, as they are
    /// also drawn shrinking), bigger ones get a texture each.
    /// </summary>
    private void UploadSprites(SpriteKey[] sprites, (byte[] Chain, int Levels)[] pixels)
    {
        var byStep = new Dictionary<(int Width, int Height), List<int>>();
        for (var i = 0; i < sprites.Length; i++)
        {
            var (width, height) = (sprites[i].Width, sprites[i].Height);
            if (pixels[i].Levels > 1 && AtlasPacking.Fits(width, height))
            {
                if (!byStep.TryGetValue((width, height), out var members))
                    byStep.Add((width, height), members = []);
                members.Add(i);
            }
            else
            {
                Keep(sprites[i], Upload(pixels[i].Chain, pixels[i].Levels, width, height));
            }
        }
        foreach (var ((width, height), members) in byStep)
        {
            var (places, pages) = AtlasPacking.Pack(members.Select(_ => (width, height)).ToList());
            var pagePixels = pages.Select(page => new byte[page.Width * page.Height * 4]).ToArray();
            for (var m = 0; m < members.Count; m++)
            {
                var place = places[m];
                AtlasPacking.Copy(pixels[members[m]].Chain, width, height, pagePixels[place.Page], pages[place.Page].Width, place.X, place.Y);
            }
            var textures = new Texture2D[pages.Count];
            for (var p = 0; p < pages.Count; p++)
            {
                var (chain, levels) = MipChain.Build(pagePixels[p], pages[p].Width, pages[p].Height);
                textures[p] = Upload(chain, levels, pages[p].Width, pages[p].Height);
                _textures.Add(textures[p]);
            }
            for (var m = 0; m < members.Count; m++)
            {
                var place = places[m];
                Remember(sprites[members[m]], new SpriteImage(textures[place.Page], new Rectangle(place.X, place.Y, width, height)));
            }
        }
    }

    private void TakeWhatWasMadeOffTheFrame()
    {
        while (_offTheFrame.TryTake(out var done))
            KeepMadeOffTheFrame(done.Key, done.Chain, done.Levels);
    }

    /// <summary>A sprite that could not be made is kept as the stand-in, so it is not asked for again.</summary>
    private void KeepMadeOffTheFrame(SpriteKey key, byte[] chain, int levels)
    {
        // Made meanwhile with the rest of a screen that was prepared again (the window was resized, say).
        if (_sprites.ContainsKey(key))
            return;
        if (levels == 0)
            Remember(key, new SpriteImage(_standIn ??= StandIn(), new Rectangle(0, 0, 1, 1)));
        else
            Keep(key, Upload(chain, levels, key.Width, key.Height));
    }

    private void Keep(SpriteKey key, Texture2D texture)
    {
        _textures.Add(texture);
        Remember(key, new SpriteImage(texture, new Rectangle(0, 0, texture.Width, texture.Height)));
    }

    private void Remember(SpriteKey key, SpriteImage image)
    {
        _sprites.Add(key, image);
        if (!_stepsOf.TryGetValue(key.Name, out var steps))
            _stepsOf.Add(key.Name, steps = []);
        steps.Add(key);
    }

    private void KeepFont(int size, FontAtlas atlas)
    {
        _fonts.Add(size, atlas);
        _fontSizes.Add(size);
    }

    /// <summary>The smallest step made of this sprite that is at least as wide as the key, else the widest made; null when none is.</summary>
    private SpriteKey? Nearest(SpriteKey key)
    {
        if (!_stepsOf.TryGetValue(key.Name, out var steps))
            return null;
        SpriteKey? above = null, widest = null;
        foreach (var step in steps)
        {
            if (step.Width >= key.Width && (above is null || step.Width < above.Value.Width))
                above = step;
            if (widest is null || step.Width > widest.Value.Width)
                widest = step;
        }
        return above ?? widest;
    }

    private int? NearestFont(int size)
    {
        int? above = null, largest = null;
        foreach (var made in _fontSizes)
        {
            if (made >= size && (above is null || made < above))
                above = made;
            if (largest is null || made > largest)
                largest = made;
        }
        return above ?? largest;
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
        // A full-screen picture is made at the very size it is drawn, so it needs no filtering at all.
        var filter = levels > 1 ? TextureFilter.Trilinear : TextureFilter.Point;
        Raylib.SetTextureFilter(texture, filter);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        Census?.Sampled(texture, filter, TextureWrap.Clamp);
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

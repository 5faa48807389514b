using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// What the first frame drew the last time the game showed one in a window of this size: the list is kept in the art
/// cache, and at the next start its sprites and letters are read back (or made) in the background while the window
/// opens, so the first frame finds them in memory. Whatever the first frame turns out not to need is let go.
/// </summary>
internal sealed class FirstFrameArt
{
    private readonly ArtCache _cache;
    private readonly string _fileName;
    private readonly ConcurrentDictionary<(string Name, int Width, int Height), (byte[] Chain, int Levels)> _sprites = new();
    private readonly ConcurrentDictionary<int, FontRasterizer.Rasterized> _fonts = new();
    private Task _making = Task.CompletedTask;
    private string _listed = "";

    private FirstFrameArt(ArtCache cache, string fileName)
    {
        _cache = cache;
        _fileName = fileName;
    }

    /// <summary>Starts making, in the background, what the list for a window of this size names.</summary>
    public static FirstFrameArt Start(ArtCache cache, int width, int height, SpritePixels pixels, Func<int, FontRasterizer.Rasterized> makeFont)
    {
        var art = new FirstFrameArt(cache, ListName(width, height));
        art._making = Task.Run(() =>
        {
            art._listed = cache.Read(art._fileName) is { } file ? Encoding.UTF8.GetString(file) : "";
            var (sprites, fonts) = Parse(art._listed, width, height);
            var fontsMade = fonts.Select(size => Task.Run(() => art._fonts[size] = makeFont(size))).ToArray();
            Parallel.ForEach(sprites, key => art._sprites[key] = pixels.Make(key.Name, key.Width, key.Height));
            Task.WaitAll(fontsMade);
        });
        return art;
    }

    public bool TryTakeSprite((string Name, int Width, int Height) key, out (byte[] Chain, int Levels) pixels)
    {
        _making.Wait();
        return _sprites.TryRemove(key, out pixels);
    }

    public bool TryTakeFont(int size, out FontRasterizer.Rasterized letters)
    {
        _making.Wait();
        return _fonts.TryRemove(size, out letters);
    }

    /// <summary>
    /// Keeps the list of what the first frame needed this time, drawn in a window of <paramref name="windowWidth"/> ×
    /// <paramref name="windowHeight"/>, and lets go of what it did not, in the background: the frame need not wait.
    /// The window may have got another size than it asked for (the desktop, or a short screen, shrank it): the list is
    /// kept under the size asked for, which the next start with no remembered window asks for again, and under the
    /// size got, which the next start that remembers the window asks for.
    /// </summary>
    public void Remember(IEnumerable<(string Name, int Width, int Height)> sprites, IEnumerable<int> fonts, int windowWidth, int windowHeight)
    {
        (string Name, int Width, int Height)[] spritesNeeded = [.. sprites];
        int[] fontsNeeded = [.. fonts];
        _cache.Later(() =>
        {
            var list = new StringBuilder();
            foreach (var (name, width, height) in spritesNeeded.Order())
                list.Append(CultureInfo.InvariantCulture, $"sprite\t{name}\t{width}\t{height}\n");
            foreach (var size in fontsNeeded.Order())
                list.Append(CultureInfo.InvariantCulture, $"font\t{size}\n");
            var text = list.ToString();
            _making.Wait();
            var got = ListName(windowWidth, windowHeight);
            if (text != _listed)
                _cache.Write(_fileName, Encoding.UTF8.GetBytes(text));
            if (got != _fileName)
                _cache.Write(got, Encoding.UTF8.GetBytes(text));
            DiscardRest();
        });
    }

    /// <summary>Frees what was made and not taken.</summary>
    public void DiscardRest()
    {
        _making.Wait();
        _sprites.Clear();
        foreach (var size in _fonts.Keys)
        {
            if (_fonts.TryRemove(size, out var letters))
                FontRasterizer.Discard(letters);
        }
    }

    private static string ListName(int width, int height) => $"first-frame-{width}x{height}.list";

    /// <summary>
    /// What the list names. A list is only a guess of what to make early, and a damaged one must not make the start
    /// take gigabytes: a sprite is never made larger than twice the window's longer side (a background that covers
    /// a window of another shape runs past its edges), nor letters taller than half its shorter side.
    /// </summary>
    internal static (List<(string Name, int Width, int Height)> Sprites, List<int> Fonts) Parse(string listed, int windowWidth, int windowHeight)
    {
        var largestSprite = 2 * Math.Max(windowWidth, windowHeight);
        var largestFont = Math.Min(windowWidth, windowHeight) / 2;
        var sprites = new List<(string, int, int)>();
        var fonts = new List<int>();
        foreach (var line in listed.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = line.Split('\t');
            if (parts is ["sprite", var name, var width, var height] && Size(width, largestSprite) is { } w && Size(height, largestSprite) is { } h)
                sprites.Add((name, w, h));
            else if (parts is ["font", var size] && Size(size, largestFont) is { } pixels)
                fonts.Add(pixels);
        }
        return (sprites, fonts);
    }

    private static int? Size(string text, int largest) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) && value > 0 && value <= largest ? value : null;
}

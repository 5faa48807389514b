using Sugarplum.Desktop.Rendering;
using Sugarplum.Desktop.Tests.Persistence;

namespace Sugarplum.Desktop.Tests.Rendering;

public sealed class SpritePixelsTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly CapturingLogger _log = new();
    private readonly List<ArtCache> _caches = [];

    // What a test left writing in the background lands before its folder goes.
    public void Dispose()
    {
        foreach (var cache in _caches)
            cache.WaitForWrites(TimeSpan.FromSeconds(10));
        _root.Dispose();
    }

    [Fact]
    public void A_second_start_reads_the_pixels_the_first_drew_without_drawing_again()
    {
        var firstArt = new CountingArt();
        var first = Cache();
        var drawn = new SpritePixels(firstArt.Rasterize, first, _log).Make("Game/RedCandy", 23, 16);
        first.WaitForWrites(TimeSpan.FromSeconds(10));

        // A separate counter for the second start, so that any drawing it does shows up by itself.
        var nextArt = new CountingArt();
        var read = new SpritePixels(nextArt.Rasterize, Cache(), _log).Make("Game/RedCandy", 23, 16);

        Assert.Single(firstArt.Drawn);
        Assert.Empty(nextArt.Drawn);
        Assert.Equal(drawn.Levels, read.Levels);
        Assert.Equal(drawn.Chain, read.Chain);
        // Premultiplied as the frame blends: 200 × 128 / 255, and the chain's halvings follow the picture.
        Assert.Equal([100, 50, 25, 128], drawn.Chain[..4]);
        Assert.Equal(MipChain.Bytes(23, 16), drawn.Chain.Length);
    }

    [Fact]
    public void Missing_art_shows_as_a_magenta_square_is_said_once_and_is_never_kept()
    {
        var art = new CountingArt();
        var cache = Cache();
        var pixels = new SpritePixels(art.Rasterize, cache, _log);

        var (chain, _) = pixels.Make("Missing", 8, 8);
        // Another size is another request to the art, yet the log must still hold one entry for
        // the name.
        pixels.Make("Missing", 16, 16);
        cache.WaitForWrites(TimeSpan.FromSeconds(10));

        Assert.Equal([255, 0, 255, 255], chain[..4]);
        Assert.Single(_log.Entries);
        // Passes whether the folder was never made or was made and left empty.
        Assert.False(Directory.Exists(cache.Folder) && Directory.EnumerateFiles(cache.Folder).Any());
    }

    private ArtCache Cache()
    {
        var cache = new ArtCache(_root.Path, "0123456789abcdef", _log);
        _caches.Add(cache);
        return cache;
    }
}

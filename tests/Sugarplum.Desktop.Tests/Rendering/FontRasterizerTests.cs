using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Rendering;
using Sugarplum.Desktop.Tests.Persistence;

namespace Sugarplum.Desktop.Tests.Rendering;

public sealed unsafe class FontRasterizerTests : IDisposable
{
    private static readonly int[] Letters = [.. Enumerable.Range(0x20, 0x5F)];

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

    [Theory]
    [InlineData(12)]
    [InlineData(46)]
    public void Letters_read_from_the_cache_are_the_letters_that_were_rasterised(int size)
    {
        var font = File.ReadAllBytes(Path.Combine(GameContent.ShippedFolder, DesktopHost.FontFile));
        var first = Cache();
        var rasterised = FontRasterizer.Make(font, "comfortaa", size, Letters, first);
        first.WaitForWrites(TimeSpan.FromSeconds(10));
        var read = FontRasterizer.Make(font, "comfortaa", size, Letters, Cache());
        try
        {
            Assert.False(read.IsEmpty);
            Assert.Equal((rasterised.Size, rasterised.Count), (read.Size, read.Count));
            for (var i = 0; i < read.Count; i++)
            {
                var (a, b) = (rasterised.Glyphs[i], read.Glyphs[i]);
                Assert.Equal((a.Value, a.OffsetX, a.OffsetY, a.AdvanceX), (b.Value, b.OffsetX, b.OffsetY, b.AdvanceX));
                Assert.Equal(rasterised.Recs[i], read.Recs[i]);
            }
            var (atlas, readAtlas) = (rasterised.Atlas, read.Atlas);
            Assert.Equal((atlas.Width, atlas.Height, atlas.Format), (readAtlas.Width, readAtlas.Height, readAtlas.Format));
            var bytes = atlas.Width * atlas.Height * 4;
            Assert.True(new ReadOnlySpan<byte>(atlas.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(readAtlas.Data, bytes)));
        }
        finally
        {
            FontRasterizer.Discard(rasterised);
            FontRasterizer.Discard(read);
        }
    }

    [Fact]
    public void Letters_kept_for_another_size_are_rasterised_afresh()
    {
        var font = File.ReadAllBytes(Path.Combine(GameContent.ShippedFolder, DesktopHost.FontFile));
        var cache = Cache();
        var small = FontRasterizer.Make(font, "comfortaa", 23, Letters, cache);
        cache.WaitForWrites(TimeSpan.FromSeconds(10));
        // A file under the bigger size's name that holds the smaller letters, as a damaged cache might.
        File.Copy(Path.Combine(cache.Folder, "font-comfortaa-23.letters"), Path.Combine(cache.Folder, "font-comfortaa-32.letters"));

        var bigger = FontRasterizer.Make(font, "comfortaa", 32, Letters, cache);
        try
        {
            Assert.Equal(32, bigger.Size);
            var letterA = 'A' - Letters[0];
            Assert.True(bigger.Recs[letterA].Height > small.Recs[letterA].Height);
        }
        finally
        {
            FontRasterizer.Discard(small);
            FontRasterizer.Discard(bigger);
        }
    }

    private ArtCache Cache()
    {
        var cache = new ArtCache(_root.Path, "0123456789abcdef", _log);
        _caches.Add(cache);
        return cache;
    }
}

/*
 * Checks the letters the game draws text with: that they survive the disk cache unchanged, that
 * letters of the wrong size are refused, and that their two-byte pixels match what Raylib itself
 * would make. Make goes through an ArtCache and Rasterize works from the font alone. Both return
 * glyphs, rectangles and an atlas in native memory that the garbage collector does not free, so
 * each test hands its results to Discard in a finally block. The font is the one shipped with the
 * game.
 */
using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Rendering;
using Sugarplum.Desktop.Tests.Persistence;

namespace Sugarplum.Desktop.Tests.Rendering;

public sealed unsafe class FontRasterizerTests : IDisposable
{
    /// <summary>
    /// 0x5F codes from 0x20 reach 0x7E, the 95 printable ASCII characters. Glyphs and rectangles
    /// come back in this order, so a letter's index is its code less 0x20.
    /// </summary>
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
        // The new cache object has only the files on disk to go by, so these letters come from
        // what the first call wrote.
        var read = FontRasterizer.Make(font, "comfortaa", size, Letters, Cache());
        try
        {
            // The checks below follow pointers, so an empty result has to stop the test here.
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
            // One byte count serves both atlases, because width, height and format were just found
            // equal. Without that check the comparison could read past the end of the smaller one.
            var bytes = Raylib_cs.Raylib.GetPixelDataSize(atlas.Width, atlas.Height, atlas.Format);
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
        // The file copied next exists only once the background write is done.
        cache.WaitForWrites(TimeSpan.FromSeconds(10));
        // A file under the bigger size's name that holds the smaller letters, as a damaged cache might.
        File.Copy(Path.Combine(cache.Folder, "font-comfortaa-23.letters"), Path.Combine(cache.Folder, "font-comfortaa-32.letters"));

        var bigger = FontRasterizer.Make(font, "comfortaa", 32, Letters, cache);
        try
        {
            Assert.Equal(32, bigger.Size);
            // 'A' is 65 and the first letter 32, so this is index 33.
            var letterA = 'A' - Letters[0];
            // Had the copied file been accepted, both heights would be those of size 23 and equal.
            Assert.True(bigger.Recs[letterA].Height > small.Recs[letterA].Height);
        }
        finally
        {
            FontRasterizer.Discard(small);
            FontRasterizer.Discard(bigger);
        }
    }

    [Theory]
    [InlineData(23)]
    [InlineData(64)]
    public void Letters_kept_as_grey_and_alpha_read_as_the_premultiplied_rgba_Raylib_makes_of_them(int size)
    {
        var font = File.ReadAllBytes(Path.Combine(GameContent.ShippedFolder, DesktopHost.FontFile));
        var letters = FontRasterizer.Rasterize(font, size, Letters);
        var rgba = RaylibPremultipliedRgba(font, size);
        try
        {
            // Two bytes a pixel here, grey then alpha, against four in Raylib's image. Each span
            // is measured by its own atlas, and the equal sizes asserted below keep the loop
            // inside both.
            var greyAlpha = new ReadOnlySpan<byte>(letters.Atlas.Data, letters.Atlas.Width * letters.Atlas.Height * 2);
            var expected = new ReadOnlySpan<byte>(rgba.Data, rgba.Width * rgba.Height * 4);
            Assert.Equal((rgba.Width, rgba.Height), (letters.Atlas.Width, letters.Atlas.Height));
            var partlyCovered = 0;
            for (var pixel = 0; pixel < rgba.Width * rgba.Height; pixel++)
            {
                var (grey, alpha) = (greyAlpha[2 * pixel], greyAlpha[2 * pixel + 1]);
                var colour = expected.Slice(4 * pixel, 4);
                if (colour[0] != grey || colour[1] != grey || colour[2] != grey || colour[3] != alpha)
                    Assert.Fail($"Pixel {pixel} is ({grey}, {alpha}) where Raylib makes ({colour[0]}, {colour[1]}, {colour[2]}, {colour[3]})");
                // Pixels fully clear or fully solid would match even if the premultiplying were
                // wrong, so those in between are counted to show that the comparison tests
                // something.
                partlyCovered += alpha is > 0 and < 255 ? 1 : 0;
            }
            Assert.True(partlyCovered > 100, "the letters' soft edges are compared, not only empty and solid pixels");
        }
        finally
        {
            FontRasterizer.Discard(letters);
            Raylib_cs.Raylib.UnloadImage(rgba);
        }
    }

    // The atlas as Raylib's own font loading leaves it for a premultiplied frame: RGBA, premultiplied by Raylib.
    private static Raylib_cs.Image RaylibPremultipliedRgba(byte[] font, int size)
    {
        // The caller owns the returned image and must unload it.
        Raylib_cs.GlyphInfo* glyphs;
        // Raylib gets raw pointers into managed arrays, which must stay pinned until the call
        // returns.
        fixed (byte* data = font)
        fixed (int* wanted = Letters)
            glyphs = Raylib_cs.Raylib.LoadFontData(data, font.Length, size, wanted, Letters.Length, Raylib_cs.FontType.Default);
        Raylib_cs.Rectangle* recs;
        // The 4 is the padding round each glyph and the 0 the packing method. Both affect the
        // atlas's size and layout, so they have to agree with what FontRasterizer uses or the
        // comparison fails.
        var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, Letters.Length, size, 4, 0);
        // The atlas holds its own pixels, so the glyphs and rectangles can go as soon as it is
        // built.
        Raylib_cs.Raylib.UnloadFontData(glyphs, Letters.Length);
        Raylib_cs.Raylib.MemFree(recs);
        // Gives the image four bytes a pixel, which the caller's span length relies on.
        Raylib_cs.Raylib.ImageFormat(&atlas, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        Raylib_cs.Raylib.ImageAlphaPremultiply(&atlas);
        return atlas;
    }

    private ArtCache Cache()
    {
        var cache = new ArtCache(_root.Path, "0123456789abcdef", _log);
        _caches.Add(cache);
        return cache;
    }
}

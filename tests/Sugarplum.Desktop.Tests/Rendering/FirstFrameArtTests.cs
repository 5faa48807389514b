/*
 * Checks that art drawn for one start's first frame is made ahead at the next start. Remember
 * stores a list of sprites under the window's size, Start reads the list for its own size and
 * prepares what it names, and TryTakeSprite hands each sprite over. A later start is played by new
 * ArtCache objects on the same folder, and CountingArt records what was drawn for it. The list is
 * written in the background, so tests wait for it before starting again.
 */
using Sugarplum.Desktop.Rendering;
using Sugarplum.Desktop.Tests.Persistence;

namespace Sugarplum.Desktop.Tests.Rendering;

public sealed class FirstFrameArtTests : IDisposable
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
    public void What_the_last_first_frame_drew_is_ready_before_the_next_first_frame_asks()
    {
        var cache = Cache();
        var firstStart = FirstFrameArt.Start(cache, 540, 960, Pixels(new CountingArt(), cache), NoLetters);
        // Nothing was listed before this start, so Remember supplies the list: the sprites, no
        // fonts, and the size the window had.
        firstStart.Remember([("Game/RedCandy", 64, 64), ("Backgrounds/Game", 725, 1024)], [], 540, 960);
        cache.WaitForWrites(TimeSpan.FromSeconds(10));

        var art = new CountingArt();
        var next = FirstFrameArt.Start(Cache(), 540, 960, Pixels(art, Cache()), NoLetters);

        Assert.True(next.TryTakeSprite(("Game/RedCandy", 64, 64), out var candy));
        // What is handed over is the whole mip chain, not just the 64 × 64 image.
        Assert.Equal(MipChain.Bytes(64, 64), candy.Chain.Length);
        Assert.True(next.TryTakeSprite(("Backgrounds/Game", 725, 1024), out _));
        Assert.False(next.TryTakeSprite(("Game/RedCandy", 64, 64), out _), "each is handed over once");
        Assert.False(next.TryTakeSprite(("Game/BlueCandy", 64, 64), out _), "nothing unlisted is made");
        // Counted after the two refused takes, so it also shows that asking for a sprite that is
        // not ready draws nothing.
        Assert.Equal(2, art.Drawn.Count);
    }

    // A damaged list must not make the start draw gigabytes of art: nothing larger than the window can show.
    [Theory]
    [InlineData("sprite\tBackgrounds/Game\t725\t1024\n", 1, 0)]
    [InlineData("sprite\tBackgrounds/Game\t1920\t1920\n", 1, 0)]
    [InlineData("sprite\tBackgrounds/Game\t4096\t4096\n", 0, 0)]
    [InlineData("sprite\tBackgrounds/Game\t64\t1921\n", 0, 0)]
    [InlineData("font\t48\nfont\t270\n", 0, 2)]
    [InlineData("font\t271\nfont\t2048\nfont\t4096\n", 0, 0)]
    [InlineData("sprite\tGame/RedCandy\t-4\t4\nfont\t0\nfont\tbig\n", 0, 0)]
    public void Sizes_in_the_list_are_bounded_by_what_a_window_of_540_by_960_can_show(string list, int sprites, int fonts)
    {
        // The rows pin the limits for this window. A sprite of 1920 × 1920 passes and a height of
        // 1921 does not, so the limit is twice the longer side, 960. A font of 270, half the width
        // of 540, passes and 271 does not. Negative, zero and unreadable sizes are dropped without
        // an exception.
        var (listedSprites, listedFonts) = FirstFrameArt.Parse(list, 540, 960);

        Assert.Equal((sprites, fonts), (listedSprites.Count, listedFonts.Count));
    }

    [Fact]
    public void A_window_of_another_size_makes_nothing_ahead()
    {
        var cache = Cache();
        FirstFrameArt.Start(cache, 540, 960, Pixels(new CountingArt(), cache), NoLetters).Remember([("Game/RedCandy", 64, 64)], [], 540, 960);
        cache.WaitForWrites(TimeSpan.FromSeconds(10));

        var art = new CountingArt();
        // Same folder and build as before, but the only list there is for 540 × 960, so this start
        // finds nothing to prepare.
        var wider = FirstFrameArt.Start(Cache(), 1280, 720, Pixels(art, Cache()), NoLetters);

        Assert.False(wider.TryTakeSprite(("Game/RedCandy", 64, 64), out _));
        Assert.Empty(art.Drawn);
    }

    [Fact]
    public void A_window_that_opened_smaller_than_asked_is_ready_next_time_whether_it_asks_again_or_opens_at_the_size_it_got()
    {
        var cache = Cache();
        // Started for 540 × 960 but remembered at 522 × 928, the size the window really got. The
        // list has to be found under both sizes, as the two starts below check.
        FirstFrameArt.Start(cache, 540, 960, Pixels(new CountingArt(), cache), NoLetters).Remember([("Game/RedCandy", 64, 64)], [], 522, 928);
        cache.WaitForWrites(TimeSpan.FromSeconds(10));

        var art = new CountingArt();
        var next = FirstFrameArt.Start(Cache(), 522, 928, Pixels(art, Cache()), NoLetters);

        Assert.True(next.TryTakeSprite(("Game/RedCandy", 64, 64), out _));
        Assert.True(FirstFrameArt.Start(Cache(), 540, 960, Pixels(art, Cache()), NoLetters).TryTakeSprite(("Game/RedCandy", 64, 64), out _));
    }

    [Fact]
    public void A_damaged_list_makes_only_the_lines_it_can_read()
    {
        var cache = Cache();
        // Written with a sound checksum: the lines themselves are what is wrong.
        cache.Write("first-frame-540x960.list", System.Text.Encoding.UTF8.GetBytes(
            "sprite\tGame/RedCandy\t64\t64\nsprite\tGame/BlueCandy\t-3\t64\nsprite\tGame/Huge\t99999\t64\nnonsense\nfont\tbig\nsprite\tGame/Cut\t64"));

        var art = new CountingArt();
        var next = FirstFrameArt.Start(cache, 540, 960, Pixels(art, cache), NoLetters);

        Assert.True(next.TryTakeSprite(("Game/RedCandy", 64, 64), out _));
        Assert.Equal([("Game/RedCandy", 64, 64)], art.Drawn);
    }

    /// <summary>
    /// Stands in for the font rasterizer; no test here takes letters, so an empty result will do.
    /// </summary>
    private static FontRasterizer.Rasterized NoLetters(int size) => default;

    /// <summary>
    /// Drawn fills only when the art's Rasterize is called, so it counts real drawings and not
    /// sprites handed over.
    /// </summary>
    private SpritePixels Pixels(CountingArt art, ArtCache cache) => new(art.Rasterize, cache, _log);

    /// <summary>
    /// Every cache has the same root and build, so a new one finds what an earlier one wrote. Each
    /// is also listed for Dispose to wait on.
    /// </summary>
    private ArtCache Cache()
    {
        var cache = new ArtCache(_root.Path, "0123456789abcdef", _log);
        _caches.Add(cache);
        return cache;
    }
}

/*
 * Checks that ArtCache gives back exactly what was stored and answers null for everything else,
 * which leaves the caller to draw the art again. Sprites are kept on disk in a folder named for
 * the build, and are asked for by name, size and byte count. Writing goes on in the background, so
 * a test calls WaitForWrites before it reads, damages or lists files. xUnit makes a new instance
 * for each case, so no case sees another's folder or log.
 */
using Microsoft.Extensions.Logging;
using Sugarplum.Desktop.Rendering;
using Sugarplum.Desktop.Tests.Persistence;

namespace Sugarplum.Desktop.Tests.Rendering;

public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// One 4 × 4 sprite at four bytes a pixel, 64 bytes in all. The values run from 0 to 189
    /// without wrapping, so no two are alike and a shifted or swapped byte would show.
    /// </summary>
    private static readonly byte[] Pixels = [.. Enumerable.Range(0, 64).Select(i => (byte)(i * 3))];

    private readonly TempFolder _root = new();
    private readonly CapturingLogger _log = new();

    public void Dispose() => _root.Dispose();

    [Fact]
    public void A_sprite_written_by_one_start_is_read_back_by_the_next()
    {
        var first = new ArtCache(_root.Path, "0123456789abcdef", _log);
        first.WriteSprite("Game/RedCandy", 4, 4, Pixels);
        first.WaitForWrites(TimeSpan.FromSeconds(10));

        // A second cache on the same root and build, so the pixels have to come from the disk and
        // not from the first object's memory.
        var next = new ArtCache(_root.Path, "0123456789abcdef", _log);

        Assert.Equal(Pixels, next.ReadSprite("Game/RedCandy", 4, 4, Pixels.Length));
        Assert.Empty(Directory.GetFiles(next.Folder, "*.part"));
    }

    // Each asks the cache that holds Game/RedCandy at 4 × 4 for something it must not hand back.
    [Theory]
    [InlineData("Game/RedCandy", 4, 8, 64, "another size")]
    [InlineData("Game/BlueCandy", 4, 4, 64, "another sprite")]
    [InlineData("Game/RedCandy", 4, 4, 128, "more bytes than were kept")]
    [InlineData("Game_002fRedCandy", 4, 4, 64, "a name that looks like the file's")]
    public void Only_the_sprite_and_size_asked_for_is_read(string sprite, int width, int height, int bytes, string why)
    {
        // Each row differs from the stored sprite in one argument only. 4 × 8 still asks for 64
        // bytes, for instance, so the height alone has to cause the miss.
        var cache = Written();

        Assert.True(cache.ReadSprite(sprite, width, height, bytes) is null, why);
    }

    [Fact]
    public void Another_builds_art_is_never_read()
    {
        Written();

        Assert.Null(new ArtCache(_root.Path, "fedcba9876543210", _log).ReadSprite("Game/RedCandy", 4, 4, Pixels.Length));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(16)]
    [InlineData(79)]
    public void A_cut_short_or_damaged_file_is_drawn_afresh_rather_than_shown(int keptBytes)
    {
        var cache = Written();
        var path = Path.Combine(cache.Folder, ArtCache.SpriteFileName("Game/RedCandy", 4, 4));
        var file = File.ReadAllBytes(path);
        // The file is at least 80 bytes long, as the checksum test overwrites 64 bytes from offset
        // 16 in one like it, so even 79 is a real cut.
        File.WriteAllBytes(path, file[..keptBytes]);
        Assert.Null(cache.ReadSprite("Game/RedCandy", 4, 4, Pixels.Length));

        // The array still holds the whole file, so this copy has its full length and one inverted
        // byte: checking the length alone would let it through.
        file[0] ^= 0xFF;
        File.WriteAllBytes(path, file);
        Assert.Null(cache.ReadSprite("Game/RedCandy", 4, 4, Pixels.Length));
    }

    // A valid beginning and random contents after it: what another program or a failing disk leaves.
    [Theory]
    [InlineData("sprite", 16)]
    [InlineData("font-0123-24.letters", 0)]
    [InlineData("first-frame-540x960.list", 0)]
    public void A_file_whose_contents_do_not_match_its_checksum_is_made_again_not_shown(string file, int keptBytes)
    {
        var cache = new ArtCache(_root.Path, "0123456789abcdef", _log);
        // "sprite" only marks the row whose file name has to be worked out; the other rows give
        // the name itself.
        var fileName = file == "sprite" ? ArtCache.SpriteFileName("Game/RedCandy", 4, 4) : file;
        if (file == "sprite")
            cache.WriteSprite("Game/RedCandy", 4, 4, Pixels);
        else
            cache.WriteLater(fileName, Pixels);
        cache.WaitForWrites(TimeSpan.FromSeconds(10));
        var path = Path.Combine(cache.Folder, fileName);
        var bytes = File.ReadAllBytes(path);
        // The file must be readable before the damage, or the null below would prove nothing.
        Assert.NotNull(cache.Read(fileName));

        // The fixed seed gives the same bytes on each run. Exactly 64 bytes are replaced and the
        // length stays as it was, so only the contents can give the damage away.
        new Random(16).NextBytes(bytes.AsSpan(keptBytes, Pixels.Length));
        File.WriteAllBytes(path, bytes);

        Assert.Null(cache.Read(fileName));
        Assert.Null(cache.ReadSprite("Game/RedCandy", 4, 4, Pixels.Length));
    }

    [PipeFact]
    public void A_pipe_in_place_of_a_cached_file_is_named_in_the_log_and_the_art_is_made_afresh()
    {
        var cache = Written();
        var path = Path.Combine(cache.Folder, ArtCache.SpriteFileName("Game/RedCandy", 4, 4));
        File.Delete(path);
        FileKinds.MakePipe(path);

        // Opening a pipe to read normally blocks until something opens it to write, and nothing
        // here does, so the cache has to notice the pipe rather than wait on it.
        Assert.Null(cache.ReadSprite("Game/RedCandy", 4, 4, Pixels.Length));
        Assert.Contains(_log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_is_said_once_and_the_game_goes_on()
    {
        // A file where the cache's folder should be.
        File.WriteAllText(_root.File("blocked"), "");
        var cache = new ArtCache(_root.File("blocked"), "0123456789abcdef", _log);

        cache.WriteSprite("Game/RedCandy", 4, 4, Pixels);
        cache.WriteSprite("Game/BlueCandy", 4, 4, Pixels);
        cache.WaitForWrites(TimeSpan.FromSeconds(10));

        Assert.Null(cache.ReadSprite("Game/RedCandy", 4, 4, Pixels.Length));
        // Two failed writes and a missed read add up to one warning, so a folder that cannot be
        // written does not fill the log.
        Assert.Single(_log.Entries, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void Other_builds_folders_are_removed_and_nothing_else()
    {
        var cache = Written();
        Directory.CreateDirectory(Path.Combine(_root.Path, "fedcba9876543210"));
        // Both folders are empty and differ only in name: the one named like a build goes, and
        // this one has to stay.
        Directory.CreateDirectory(Path.Combine(_root.Path, "notes"));

        cache.RemoveOtherVersions();

        Assert.Equal(["0123456789abcdef", "notes"], Directory.GetDirectories(_root.Path).Select(Path.GetFileName).Order());
        Assert.NotNull(cache.ReadSprite("Game/RedCandy", 4, 4, Pixels.Length));
    }

    [Fact]
    public void Each_sprite_and_size_has_a_file_name_of_its_own_that_stays_in_the_folder()
    {
        // Pairs that a careless naming scheme would merge: a slash against an underscore, and
        // "RedCandy" at 44 × 4 against "RedCandy4" at 4 × 4, which both become "RedCandy444" when
        // name and sizes are joined without separators.
        string[] names =
        [
            ArtCache.SpriteFileName("Game/RedCandy", 4, 4), ArtCache.SpriteFileName("Game_RedCandy", 4, 4),
            ArtCache.SpriteFileName("Game/RedCandy", 44, 4), ArtCache.SpriteFileName("Game/RedCandy4", 4, 4),
            ArtCache.SpriteFileName("../../etc/passwd", 4, 4),
        ];

        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.All(names, name => Assert.Equal(name, Path.GetFileName(name)));
        Assert.All(names, name => Assert.DoesNotContain("..", name, StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns only once the sprite's file has landed, since callers go on to cut, replace or read
    /// it at once.
    /// </summary>
    private ArtCache Written()
    {
        var cache = new ArtCache(_root.Path, "0123456789abcdef", _log);
        cache.WriteSprite("Game/RedCandy", 4, 4, Pixels);
        cache.WaitForWrites(TimeSpan.FromSeconds(10));
        return cache;
    }
}

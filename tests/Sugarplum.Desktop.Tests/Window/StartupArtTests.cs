/*
 * Starts level 1 in a window of the test process and records which sprites are rasterised until
 * the first screen shows. StartToFirstFrame puts a recording function in front of ArtRasterizer
 * and returns its list, which both tests judge. The cache test runs it twice in turn over one
 * folder, so only what the first start left on disk can spare the second its drawing.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Art;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Rendering;
using Sugarplum.Desktop.Tests.Persistence;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game;

namespace Sugarplum.Desktop.Tests.Window;

[Collection(WindowInThisProcess.Name)]
public sealed class StartupArtTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees the folder of another.
    /// </summary>
    private readonly TempFolder _cacheRoot = new();

    public void Dispose() => _cacheRoot.Dispose();

    [InProcessWindowFact]
    public void The_first_frame_of_a_level_draws_each_sprite_once_at_the_one_size_it_shows()
    {
        var drawn = StartToFirstFrame(cache: null);

        Assert.NotEmpty(drawn);
        // Entries are equal only if name, width and height all agree; the background is then
        // looked up by name alone, so drawing it at a second size fails.
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        Assert.Single(drawn, sprite => sprite.Name == "Backgrounds/Game");
    }

    [InProcessWindowFact]
    public void A_second_start_reads_every_sprite_of_its_first_frame_from_the_cache()
    {
        // Both caches get the same version and folder but are separate objects, so nothing held in
        // memory passes from one start to the next.
        var version = ArtCache.ArtVersion();
        var first = StartToFirstFrame(new ArtCache(_cacheRoot.Path, version, NullLogger.Instance));

        var second = StartToFirstFrame(new ArtCache(_cacheRoot.Path, version, NullLogger.Instance));

        // Without this an empty second list would prove nothing, as the first start might have
        // drawn nothing either.
        Assert.NotEmpty(first);
        Assert.Empty(second);
    }

    /// <summary>Starts level 1 in a window and runs it to the first frame that shows it; gives every sprite rasterised.</summary>
    private static List<(string Name, int Width, int Height)> StartToFirstFrame(ArtCache? cache)
    {
        // A concurrent queue lets sprites be recorded from whichever threads rasterise them.
        var drawn = new ConcurrentQueue<(string, int, int)>();
        byte[] Rasterize(string name, int width, int height)
        {
            drawn.Enqueue((name, width, height));
            return ArtRasterizer.RasterizeRgba(name, width, height);
        }
        var services = new HostServices(Task.FromResult<IPreferences>(new InMemoryPreferences()), Rasterize, NullLoggerFactory.Instance,
            runtime =>
            {
                SugarplumGame.Install(runtime);
                SugarplumGame.Start(runtime, new GameStartOptions { Level = 1 });
            },
            cache);
        using (var host = DesktopHost.Open(new LaunchOptions { Frames = int.MaxValue, Seed = 1, Mute = true }, services))
        {
            Assert.NotNull(host);
            // Stops at the frame that first shows the screen, so later art is not counted; ten
            // frames is the limit, after which the assertion below fails.
            for (var frame = 0; frame < 10 && !host.FirstScreenShown; frame++)
                host.RunFrame();
            Assert.True(host.FirstScreenShown);
        }
        // Read after the host is disposed, so the list also holds what was drawn up to its
        // closing.
        return [.. drawn];
    }
}

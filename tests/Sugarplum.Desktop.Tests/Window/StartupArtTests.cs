using System.Collections.Concurrent;
using Microsoft.Extensions.Logging.Abstractions;
using Raylib_cs;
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
        var (drawn, _) = StartToFirstFrame(cache: null);

        Assert.NotEmpty(drawn);
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        Assert.Single(drawn, sprite => sprite.Name == "Backgrounds/Game");
    }

    [InProcessWindowFact]
    public void A_second_start_reads_every_sprite_of_its_first_frame_from_the_cache()
    {
        var version = ArtCache.ArtVersion();
        var (first, _) = StartToFirstFrame(new ArtCache(_cacheRoot.Path, version, NullLogger.Instance));

        var (second, _) = StartToFirstFrame(new ArtCache(_cacheRoot.Path, version, NullLogger.Instance));

        Assert.NotEmpty(first);
        Assert.Empty(second);
    }

    /// <summary>
    /// A new player's window asks for the usual size and the desktop shrinks it, at every start: the sprites of the
    /// first frame are still made while the window opens, from the list the start before kept.
    /// </summary>
    [InProcessWindowFact]
    public void A_start_whose_window_the_desktop_resized_finds_the_first_frame_list_the_last_such_start_kept()
    {
        var version = ArtCache.ArtVersion();
        var shrunk = new WindowSize(500, 900);
        var (first, firstMadeAhead) = StartToFirstFrame(new ArtCache(_cacheRoot.Path, version, NullLogger.Instance), shrunk);

        var (_, secondMadeAhead) = StartToFirstFrame(new ArtCache(_cacheRoot.Path, version, NullLogger.Instance), shrunk);

        Assert.Equal(0, firstMadeAhead);
        Assert.Equal(first.Count, secondMadeAhead);
    }

    /// <summary>
    /// Starts level 1 in a window, resized (as a desktop would) as soon as it is open if a size is given, and runs it to
    /// the first frame that shows it; gives every sprite rasterised and how many of the first frame's were made ahead.
    /// </summary>
    private static (List<(string Name, int Width, int Height)> Drawn, int MadeAhead) StartToFirstFrame(ArtCache? cache, WindowSize? resizedTo = null)
    {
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
            if (resizedTo is { } size)
            {
                Raylib.SetWindowSize(size.Width, size.Height);
                Raylib.PollInputEvents();
            }
            for (var frame = 0; frame < 10 && !host.FirstScreenShown; frame++)
                host.RunFrame();
            Assert.True(host.FirstScreenShown);
            Assert.Equal(resizedTo?.Width ?? WindowSize.Portrait.Width, host.Runtime.Screen.Width);
            return ([.. drawn], host.Graphics.FirstFrameSpritesMadeAhead);
        }
    }
}

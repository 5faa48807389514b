using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Art;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Rendering;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game;

namespace Sugarplum.Desktop.Tests.Window;

[Collection(WindowInThisProcess.Name)]
public sealed class SteadyFrameTests
{
    [InProcessWindowFact]
    public void A_steady_frame_of_every_drawing_feature_allocates_nothing() =>
        AssertSteadyFramesAllocateNothing(ScratchArt.Rasterize, ScratchScreen.Build);

    [InProcessWindowFact]
    public void A_steady_frame_of_a_level_in_play_allocates_nothing() =>
        AssertSteadyFramesAllocateNothing(ArtRasterizer.RasterizeRgba, runtime =>
        {
            SugarplumGame.Install(runtime);
            SugarplumGame.Start(runtime, new GameStartOptions { Level = 1 });
        });

    [InProcessWindowFact]
    public void A_steady_frame_of_the_home_screen_under_its_daily_bonus_allocates_nothing() =>
        AssertSteadyFramesAllocateNothing(ArtRasterizer.RasterizeRgba, runtime =>
        {
            SugarplumGame.Install(runtime);
            SugarplumGame.Start(runtime, new GameStartOptions());
        });

    [InProcessWindowFact]
    public void A_steady_frame_of_the_level_map_allocates_nothing() =>
        AssertSteadyFramesAllocateNothing(ArtRasterizer.RasterizeRgba, runtime =>
        {
            SugarplumGame.Install(runtime);
            SugarplumGame.Start(runtime, new GameStartOptions { Screen = "LevelScene" });
        });

    private static void AssertSteadyFramesAllocateNothing(SpriteRasterizer art, Action<GameRuntime> startGame)
    {
        var services = new HostServices(new InMemoryPreferences(), art, NullLoggerFactory.Instance, startGame);
        using var host = DesktopHost.Open(new LaunchOptions { Frames = int.MaxValue, Seed = 1, Mute = true }, services);
        Assert.NotNull(host);
        // Long enough for every sprite, particle size and font size to have been drawn once, for timed effects
        // (the scratch screen's dial, its letter-by-letter reveal) to have gone round a full cycle, and for a level's
        // opening to have played out: its goals popup (2.4 s) and the first idle hint five seconds after play starts.
        for (var i = 0; i < 480; i++)
            host.RunFrame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
            host.RunFrame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}

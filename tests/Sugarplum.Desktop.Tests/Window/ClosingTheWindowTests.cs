/*
 * Plays a level in a real window inside the test process, closes it, and reads the saved values
 * back from disk. The host runs on a SqlitePreferences store that the test opens itself, so it can
 * read the lives during play and change a setting just before closing. The store is then closed
 * and opened again on the same folder, so the final checks see only what was saved.
 */
using Brackwell.Game.Common;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Art;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Persistence;
using Sugarplum.Game;
using Sugarplum.Game.Screens.Game;

namespace Sugarplum.Desktop.Tests.Window;

[Collection(WindowInThisProcess.Name)]
public sealed class ClosingTheWindowTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("sugarplum-close-");

    public void Dispose() => _folder.Delete(recursive: true);

    [InProcessWindowFact]
    public void Closing_the_window_in_the_middle_of_a_level_costs_a_life_and_every_saved_value_is_there_next_time()
    {
        int livesInPlay;
        using (var store = SqlitePreferences.Open(_folder.FullName, TimeProvider.System, NullLogger.Instance))
        {
            var services = new HostServices(store, ArtRasterizer.RasterizeRgba, NullLoggerFactory.Instance, runtime =>
            {
                SugarplumGame.Install(runtime);
                SugarplumGame.Start(runtime, new GameStartOptions { Level = 1 });
            });
            // With this many frames the run does not end by itself, so disposing the host is what
            // ends the level.
            var host = DesktopHost.Open(new LaunchOptions { Frames = int.MaxValue, Seed = 1, Mute = true }, services);
            Assert.NotNull(host);
            for (var frame = 0; frame < 30; frame++)
                host.RunFrame();
            Assert.NotNull(host.Runtime.Find(GameSceneLayout.Name));
            livesInPlay = store.GetInt(PreferenceKeys.NumLives);
            store.SetInt(PreferenceKeys.SoundEnabled, 0);

            // What the window's close button leads to.
            host.Dispose();
        }

        using var reopened = SqlitePreferences.Open(_folder.FullName, TimeProvider.System, NullLogger.Instance);
        // With no lives in play there would be none to lose, and the next check would mean little.
        Assert.True(livesInPlay > 0);
        Assert.Equal(livesInPlay - 1, reopened.GetInt(PreferenceKeys.NumLives));
        Assert.Equal(0, reopened.GetInt(PreferenceKeys.SoundEnabled));
        Assert.True(reopened.HasKey(PreferenceKeys.NextLifeTime));
    }
}

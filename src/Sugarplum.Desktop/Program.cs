using System.Diagnostics;
using Brackwell.Game.Common;
using Microsoft.Extensions.Logging;
using Sugarplum.Desktop.Art;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Persistence;
using Sugarplum.Desktop.Rendering;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game;
using Sugarplum.Game.Framework.Audio;
using Sugarplum.Game.Screens;

namespace Sugarplum.Desktop;

internal static class Program
{
    public static int Main(string[] args)
    {
        var sinceStart = Stopwatch.StartNew();
        var command = new LaunchCommand((options, output) => Launch(options, sinceStart, output),
            [.. SugarplumGame.ScreenNames], overlay => PuzzleMatchManager.CountLevels(GameContent.Open(overlay)));
        return command.Command.Parse(args).Invoke();
    }

    private static int Launch(LaunchOptions options, Stopwatch sinceStart, TextWriter output)
    {
        // The console logging sets itself up while the window opens.
        using var loggerFactory = new DeferredLoggerFactory(Task.Run(() => LoggerFactory.Create(logging => logging
            .SetMinimumLevel(LogLevel.Information)
            .AddSimpleConsole(console =>
            {
                console.SingleLine = true;
                console.TimestampFormat = "HH:mm:ss ";
            }))));
        var log = loggerFactory.CreateLogger("Sugarplum");
        if (options.SpriteSheetPath is { } sheetPath)
        {
            SpriteSheet.Render(sheetPath, 128);
            log.LogInformation("Drew every sprite on {Path}", sheetPath);
            return 0;
        }
        // The sounds are synthesised, and the store is opened, while the window opens.
        _ = SoundLibrary.Prepare();
        var opening = Task.Run(() => SqlitePreferences.Open(DataDirectory.Resolve(options.DataDirectory), TimeProvider.System, log));
        var artCache = new ArtCache(Path.Combine(CacheDirectory.Resolve(), "art"), ArtCache.ArtVersion(), log);
        _ = Task.Run(artCache.RemoveOtherVersions);
        var services = new HostServices(opening.ContinueWith(IPreferences (store) => store.GetAwaiter().GetResult(), TaskScheduler.Default),
            ArtRasterizer.RasterizeRgba, loggerFactory, runtime => StartGame(runtime, options, opening.GetAwaiter().GetResult().RecoveryNotice),
            artCache);
        try
        {
            return DesktopHost.Run(options, services, sinceStart, output);
        }
        catch (Exception error)
        {
            log.LogCritical(error, "Sugarplum stopped: {Message}", error.Message);
            return 1;
        }
        finally
        {
            // Closed whether or not a window ever opened; a store that failed to open has nothing to close.
            Task.WaitAny(opening);
            if (opening.IsCompletedSuccessfully)
                opening.Result.Dispose();
        }
    }

    private static void StartGame(GameRuntime runtime, LaunchOptions options, string? recoveryNotice)
    {
        SugarplumGame.Install(runtime);
        SugarplumGame.Start(runtime, new GameStartOptions { Level = options.Level, Screen = options.Screen });
        if (recoveryNotice is not null)
            NoticeBanner.Show(runtime, recoveryNotice);
    }
}

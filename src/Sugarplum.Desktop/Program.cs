using System.Diagnostics;
using Brackwell.Game.Common;
using Microsoft.Extensions.Logging;
using Sugarplum.Desktop.Art;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Persistence;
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
        using var loggerFactory = LoggerFactory.Create(logging => logging
            .SetMinimumLevel(LogLevel.Information)
            .AddSimpleConsole(console =>
            {
                console.SingleLine = true;
                console.TimestampFormat = "HH:mm:ss ";
            }));
        var log = loggerFactory.CreateLogger("Sugarplum");
        if (options.SpriteSheetPath is { } sheetPath)
        {
            SpriteSheet.Render(sheetPath, 128);
            log.LogInformation("Drew every sprite on {Path}", sheetPath);
            return 0;
        }
        // The sounds are synthesised while the window opens.
        _ = SoundLibrary.Prepare();
        using var preferences = SqlitePreferences.Open(DataDirectory.Resolve(options.DataDirectory), TimeProvider.System, log);
        using var journal = options.SaveJournalPath is { } journalPath ? new SaveJournal(preferences, journalPath) : null;
        var services = new HostServices((IPreferences?)journal ?? preferences, ArtRasterizer.RasterizeRgba, loggerFactory,
            runtime => StartGame(runtime, options, preferences));
        try
        {
            return DesktopHost.Run(options, services, sinceStart, output);
        }
        catch (Exception error)
        {
            log.LogCritical(error, "Sugarplum stopped: {Message}", error.Message);
            return 1;
        }
    }

    private static void StartGame(GameRuntime runtime, LaunchOptions options, SqlitePreferences preferences)
    {
        SugarplumGame.Install(runtime);
        SugarplumGame.Start(runtime, new GameStartOptions { Level = options.Level, Screen = options.Screen });
        if (preferences.RecoveryNotice is not null)
            NoticeBanner.Show(runtime, preferences.RecoveryNotice);
        SavingStoppedNotice.Watch(runtime, preferences);
    }
}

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
        try
        {
            return Run(options, sinceStart, output, loggerFactory, log);
        }
        catch (StartupFailure failure)
        {
            // The reason is the whole story: the player is told in one sentence, with no stack trace.
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        catch (Exception error)
        {
            log.LogCritical(error, "Sugarplum stopped: {Message}", error.Message);
            Console.Error.WriteLine($"Sugarplum stopped: {error.Message}");
            return 1;
        }
    }

    private static int Run(LaunchOptions options, Stopwatch sinceStart, TextWriter output, ILoggerFactory loggerFactory, ILogger log)
    {
        if (options.SpriteSheetPath is { } sheetPath)
        {
            OutputFile.EnsureWritable(sheetPath, "The sprite sheet");
            SpriteSheet.Render(sheetPath, 128);
            log.LogInformation("Drew every sprite on {Path}", sheetPath);
            return 0;
        }
        // Every file asked for is checked before the window opens, so a wrong path costs no start-up.
        if (options.ScreenshotPath is { } screenshotPath)
            OutputFile.EnsureWritable(screenshotPath, "The screenshot");
        if (options.StatusFile is { } statusPath)
            OutputFile.EnsureWritable(statusPath, "The status file");
        var dataDirectory = DataDirectory.Resolve(options.DataDirectory);
        // The sounds are synthesised while the window opens.
        _ = SoundLibrary.Prepare();
        if (options.SaveJournalPath is { } journalPath)
            OutputFile.EnsureWritable(journalPath, "The save journal");
        using var preferences = SqlitePreferences.Open(dataDirectory, TimeProvider.System, log);
        using var journal = options.SaveJournalPath is { } journalFile ? new SaveJournal(preferences, journalFile) : null;
        var services = new HostServices((IPreferences?)journal ?? preferences, ArtRasterizer.RasterizeRgba, loggerFactory,
            runtime => StartGame(runtime, options, preferences));
        return DesktopHost.Run(options, services, sinceStart, output);
    }

    private static void StartGame(GameRuntime runtime, LaunchOptions options, SqlitePreferences preferences)
    {
        SugarplumGame.Install(runtime);
        SugarplumGame.Start(runtime, new GameStartOptions { Level = options.Level, Screen = options.Screen, DeveloperConsole = options.DeveloperConsole });
        if (preferences.RecoveryNotice is not null)
            NoticeBanner.Show(runtime, preferences.RecoveryNotice);
        SavingStoppedNotice.Watch(runtime, preferences);
    }
}

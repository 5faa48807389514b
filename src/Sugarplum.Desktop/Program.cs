using System.Diagnostics;
using Brackwell.Game.Common;
using Microsoft.Extensions.Logging;
using Sugarplum.Desktop.Art;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Persistence;
using Sugarplum.Desktop.Rendering;
using Sugarplum.Desktop.Services;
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
        // Listened for from the first moment: a signal during the start closes the game once it can close.
        using var signals = CloseSignals.Listen();
        // The console logging sets itself up while the window opens. A player is told only what they can act on,
        // and what the game did at the frames asked for; --verbose tells everything.
        using var loggerFactory = new DeferredLoggerFactory(Task.Run(() => LoggerFactory.Create(logging => logging
            .SetMinimumLevel(options.Verbose ? LogLevel.Debug : LogLevel.Information)
            .AddSimpleConsole(console =>
            {
                console.SingleLine = true;
                console.TimestampFormat = "HH:mm:ss ";
            }))));
        var log = loggerFactory.CreateLogger("Sugarplum");
        try
        {
            return Run(options, sinceStart, output, loggerFactory, log, signals);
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

    private static int Run(LaunchOptions options, Stopwatch sinceStart, TextWriter output, ILoggerFactory loggerFactory, ILogger log,
        CloseSignals signals)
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
        // Held until the save is closed, after the last change is written.
        using var instance = InstanceLock.Take(dataDirectory);
        // The store is opened while the window opens. It is on the way to the first frame (the game is made with
        // it), so it has a thread of its own rather than a place in the queue.
        if (options.SaveJournalPath is { } journalPath)
            OutputFile.EnsureWritable(journalPath, "The save journal");
        var opening = Task.Factory.StartNew(() => SqlitePreferences.Open(dataDirectory, TimeProvider.System, log),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        // A scripted run's journal stands between the game and the store, noting every change and when it is saved.
        var store = opening.ContinueWith(IPreferences (task) =>
        {
            var preferences = task.GetAwaiter().GetResult();
            return options.SaveJournalPath is { } journalFile ? new SaveJournal(preferences, journalFile) : preferences;
        }, TaskScheduler.Default);
        // The game's own online services open beside the store, on a thread of their own.
        var services = ServicesHosting.Start(dataDirectory, loggerFactory);
        try
        {
            var artCache = new ArtCache(Path.Combine(CacheDirectory.Resolve(), "art"), ArtCache.ArtVersion(), log);
            _ = Task.Run(artCache.RemoveOtherVersions);
            var host = new HostServices(store, ArtRasterizer.RasterizeRgba, loggerFactory,
                runtime => StartGame(runtime, options, opening.GetAwaiter().GetResult(), services), artCache, () => MakeSounds(log),
                () => signals.Requested);
            return DesktopHost.Run(options, host, sinceStart, output);
        }
        finally
        {
            services.DisposeAsync().AsTask().GetAwaiter().GetResult();
            // Closed whether or not a window ever opened; a store that failed to open has nothing to close.
            Task.WaitAny(store);
            if (store.IsCompletedSuccessfully && store.Result is SaveJournal journal)
                journal.Dispose();
            if (opening.IsCompletedSuccessfully)
                opening.Result.Dispose();
        }
    }

    /// <summary>
    /// The sounds are synthesised once the first frame is on screen, so they take no core from the window while it
    /// opens; a sound played before its samples are in waits for them a moment, and the music until they come.
    /// </summary>
    private static void MakeSounds(ILogger log) =>
        SoundLibrary.Prepare().ContinueWith(made => log.LogError(made.Exception, "Some sounds could not be made; they stay silent"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    private static void StartGame(GameRuntime runtime, LaunchOptions options, SqlitePreferences preferences, ServicesHosting services)
    {
        services.Register(runtime, options.Server, preferences);
        runtime.Instances.Register(DesktopServices.Platform(runtime.Log, services.EventSink(options.Server, preferences)));
        SugarplumGame.Install(runtime);
        SugarplumGame.Start(runtime, new GameStartOptions { Level = options.Level, Screen = options.Screen, DeveloperConsole = options.DeveloperConsole });
        if (preferences.RecoveryNotice is not null)
            NoticeBanner.Show(runtime, preferences.RecoveryNotice);
        SavingStoppedNotice.Watch(runtime, preferences);
    }
}

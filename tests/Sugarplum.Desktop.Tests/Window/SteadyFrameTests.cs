using System.Text.RegularExpressions;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Desktop.Art;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Desktop.Rendering;
using Sugarplum.Desktop.Tests.Persistence;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game;
using Sugarplum.Game.Board;
using Sugarplum.Testing;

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

    /// <summary>
    /// Drawn as well as played: swaps, their cascades, specials, compliments and changing counters, and on a timed
    /// level its running clock. The moves are played a few times over to warm up, and the playing after them is measured.
    /// </summary>
    [InProcessWindowTheory]
    [InlineData("Moves")]
    [InlineData("Time")]
    public void Frames_of_moves_and_their_cascades_drawn_in_the_window_allocate_nothing(string limitType)
    {
        using var overlay = new TempFolder();
        // Level 1 with a goal and a limit (300 moves, or five minutes) that a few moves never reach, so the level
        // never ends while it is measured.
        var shipped = File.ReadAllText(Path.Combine(GameContent.ShippedFolder, "Levels", "1.json"));
        var level = Regex.Replace(Regex.Replace(shipped, "\"score\": \\d+ }", "\"score\": 10000000 }"), "\"limit\": \\d+", "\"limit\": 300")
            .Replace("\"limitType\": \"Moves\"", $"\"limitType\": \"{limitType}\"", StringComparison.Ordinal);
        // A level reworked out of this shape would end while it is measured: say so rather than measure its end.
        Assert.Contains("\"limit\": 300", level, StringComparison.Ordinal);
        Assert.Contains("\"score\": 10000000 }", level, StringComparison.Ordinal);
        Assert.Contains($"\"limitType\": \"{limitType}\"", level, StringComparison.Ordinal);
        Directory.CreateDirectory(overlay.File("Levels"));
        File.WriteAllText(overlay.File("Levels/1.json"), level);
        // No welcome over the board: the presses of the moves would read it through instead of swapping.
        File.WriteAllText(overlay.File(Sugarplum.Headless.QuietStory.Path + ".json"), Sugarplum.Headless.QuietStory.Script);
        var services = new HostServices(Task.FromResult<IPreferences>(new InMemoryPreferences()), ArtRasterizer.RasterizeRgba, NullLoggerFactory.Instance, runtime =>
        {
            SugarplumGame.Install(runtime);
            SugarplumGame.Start(runtime, new GameStartOptions { Level = 1 });
        });
        using var host = DesktopHost.Open(new LaunchOptions { Frames = int.MaxValue, Seed = 1, Mute = true, ContentOverlay = overlay.Path }, services);
        Assert.NotNull(host);
        for (var i = 0; i < 480; i++)
            host.RunFrame();
        var boards = new List<GameBoard>();
        host.Runtime.FindAll(boards);
        var board = Assert.Single(boards);
        Assert.True(board.gameScene.gameStarted);
        var madeBeforePlay = host.Graphics.MadeInFrames;

        // Each playing deals a fresh board, and one cascade can reach pieces, effects and pictures the ones before it
        // never did, so the moves are played several times over before the pools and the art are warm.
        for (var warmUp = 0; warmUp < WarmUps; warmUp++)
        {
            PlayMoves(host, board);
            board.ResetLevelData();
            board.StartGame();
        }
        var limitBefore = board.gameUi!.limitText.Text;
        var played = 0;
        AllocationMeter.AssertAllocatesNothing($"{Moves} moves played", () => played = PlayMoves(host, board));

        Assert.Equal(Moves, played);
        // The moves counted down, or the clock ran, while the frames were measured.
        Assert.NotEqual(limitBefore, board.gameUi.limitText.Text);
        // Every picture and size of letters any of the playing drew, warm-ups included, was made before play began.
        Assert.Equal(madeBeforePlay, host.Graphics.MadeInFrames);
    }

    private const int Moves = 6;

    private const int WarmUps = 6;

    /// <summary>Drags the first listed swap, a frame per step, and runs frames until the board is still, a few times over.</summary>
    private static int PlayMoves(DesktopHost host, GameBoard board)
    {
        var (runtime, played) = (host.Runtime, 0);
        for (var move = 0; move < Moves && board.possibleSwaps.Count > 0; move++)
        {
            var swap = board.possibleSwaps[0];
            var camera = runtime.World.MainCamera!;
            var from = camera.WorldToScreen(board.tilePositions[board.tiles.IndexOf(swap.tileB)]);
            var to = camera.WorldToScreen(board.tilePositions[board.tiles.IndexOf(swap.tileA)]);
            runtime.Input.PointerDown(from);
            host.RunFrame();
            runtime.Input.PointerMove(to);
            host.RunFrame();
            runtime.Input.PointerUp(to);
            host.RunFrame();
            for (var frame = 0; frame < 3600 && (board.inputLocked || board.currentlySwapping || runtime.Tweens.Count > 0); frame++)
                host.RunFrame();
            played++;
        }
        return played;
    }

    private static void AssertSteadyFramesAllocateNothing(SpriteRasterizer art, Action<GameRuntime> startGame)
    {
        var services = new HostServices(Task.FromResult<IPreferences>(new InMemoryPreferences()), art, NullLoggerFactory.Instance, startGame);
        using var host = DesktopHost.Open(new LaunchOptions { Frames = int.MaxValue, Seed = 1, Mute = true }, services);
        Assert.NotNull(host);
        // Long enough for every sprite, particle size and font size to have been drawn once, for timed effects
        // (the scratch screen's dial, its letter-by-letter reveal) to have gone round a full cycle, and for a level's
        // opening to have played out: its goals popup (2.4 s) and the first idle hint five seconds after play starts.
        for (var i = 0; i < 480; i++)
            host.RunFrame();

        AllocationMeter.AssertStepsAllocateNothing("steady frames", "frame", 300, _ =>
        {
            host.RunFrame();
            return true;
        });
    }
}

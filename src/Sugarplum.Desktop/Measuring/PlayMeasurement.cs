using System.Diagnostics;
using System.Text.Json;
using Sugarplum.Desktop.Hosting;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Desktop.Measuring;

/// <summary>
/// Plays a few moves in the real window as a player would (press, drag, let go on the board's first listed swap),
/// times every frame of each move's cascade and counts what each of those frames draws, counts the bytes every frame
/// of play allocates, and saves the picture of one frame in the middle of the first cascade. Each timed frame is drawn
/// again at once, call by call, from the same textures, and that drawing timed too: the game's frame and its bare
/// drawing alternate frame by frame, so whatever else the machine does weighs on both alike. A move that is not
/// played, or that scores nothing (a level that talks over its board would swallow the presses), fails the run.
/// The frames run at the fixed step, as fast as they can.
/// </summary>
internal sealed class PlayMeasurement
{
    private const int Moves = 6;

    /// <summary>About 0.45 s after the swap is let go: the first match has burst and the pieces are falling in.</summary>
    private const int PictureFrame = 27;

    private const int MostFrames = 20_000;

    private readonly DesktopHost _host;
    private readonly string _path;
    private readonly DrawCensus _census;
    private readonly FrameSamples _samples;
    private readonly List<GameBoard> _boards = [];
    private GameBoard? _board;
    private int _movesDone;
    private int _dragStep = -1;
    private int _framesSinceSwap = -1;
    private (int X, int Y) _from;
    private (int X, int Y) _to;
    private (int Limit, int Score) _beforeSwap;
    private string? _unplayed;

    private PlayMeasurement(DesktopHost host, DrawCensus census, string path)
    {
        _host = host;
        _path = path;
        _census = census;
        _samples = new FrameSamples { Census = census };
    }

    /// <summary>
    /// Plays and measures the moves, then writes what it saw to <paramref name="path"/> as JSON; beside it, the
    /// counted frame's picture (<see cref="CountedFramePicture"/>) and the pixels of the textures that frame sampled.
    /// </summary>
    public static int Run(DesktopHost host, DrawCensus census, string path, TextWriter output)
    {
        var measurement = new PlayMeasurement(host, census, path);
        for (var frame = 0; frame < MostFrames && measurement._movesDone < Moves && measurement._unplayed is null; frame++)
        {
            if (!measurement.RunFrame())
                return 1;
        }
        if (measurement._unplayed is { } unplayed)
        {
            output.WriteLine(unplayed);
            return 1;
        }
        if (measurement._movesDone < Moves)
        {
            output.WriteLine($"Only {measurement._movesDone} of {Moves} moves were played in {MostFrames} frames");
            return 1;
        }
        if (!host.ScreenshotSaved)
        {
            output.WriteLine($"The counted frame's picture could not be saved to {CountedFramePicture(path)}");
            return 1;
        }
        measurement._samples.ResidentBytes = Environment.WorkingSet;
        census.SavePixels(Path.GetDirectoryName(Path.GetFullPath(path))!, TexturesFolder(path));
        File.WriteAllText(path, JsonSerializer.Serialize(measurement._samples));
        output.WriteLine($"Measured {measurement._samples.FrameMilliseconds.Count} frames of {Moves} moves into {path}");
        return 0;
    }

    /// <summary>The picture of the counted frame, saved beside the samples at <paramref name="samplesPath"/>.</summary>
    public static string CountedFramePicture(string samplesPath) => Path.ChangeExtension(samplesPath, null) + "-counted.png";

    private static string TexturesFolder(string samplesPath) => Path.GetFileNameWithoutExtension(samplesPath) + "-textures";

    private bool RunFrame()
    {
        var inMove = Steer();
        var picture = _framesSinceSwap == PictureFrame && _movesDone == 0;
        var timed = inMove && !picture && _framesSinceSwap >= 0;
        if (picture)
            _host.CaptureNextFrame = CountedFramePicture(_path);
        if (timed || picture)
            _census.BeginFrame(picture);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        var running = _host.RunFrame();
        var elapsed = Stopwatch.GetElapsedTime(start);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        if (timed || picture)
            _census.EndFrame();
        // The picture's frame saves itself and its texts, so it stands out of the samples.
        if (inMove && !picture)
        {
            _samples.FrameBytes.Add(bytes);
            if (timed)
            {
                _samples.FrameMilliseconds.Add(elapsed.TotalMilliseconds);
                _samples.ReplayMilliseconds.Add(Replay(_census.Frames[^1]));
            }
        }
        return running;
    }

    private double Replay(in CensusFrame frame)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib_cs.Raylib.BeginDrawing();
        CensusReplay.Draw(frame, _census.Quads, _census.SampledTextures);
        Raylib_cs.Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Gives this frame's part of a move to the game; true while a move is being played.</summary>
    private bool Steer()
    {
        var runtime = _host.Runtime;
        if (_board is null)
        {
            runtime.FindAll(_boards);
            _board = _boards.Count > 0 ? _boards[0] : null;
            if (_board is null)
                return false;
        }
        var board = _board;
        var scene = board.gameScene;
        if (_framesSinceSwap >= 0)
        {
            _framesSinceSwap++;
            if (_framesSinceSwap > 1 && Settled(board, runtime))
            {
                _framesSinceSwap = -1;
                _movesDone++;
                if (board.currentLimit != _beforeSwap.Limit - 1 || board.gameState.score <= _beforeSwap.Score)
                {
                    _unplayed ??= $"Move {_movesDone} was not played out: the moves left went from {_beforeSwap.Limit} to {board.currentLimit} " +
                        $"and the score from {_beforeSwap.Score} to {board.gameState.score}";
                }
                return false;
            }
            return true;
        }
        if (_dragStep >= 0)
            return Drag(board, runtime);
        if (scene.currentPopups.Count > 0 && scene.currentPopups[^1].Get<LevelGoalsPopup>() is { } goals)
        {
            goals.Close();
            return false;
        }
        if (!scene.gameStarted || scene.canvas.Entity.Children.Count > 0 || !Settled(board, runtime) || board.possibleSwaps.Count == 0)
            return false;
        var swap = board.possibleSwaps[0];
        var (a, b) = (swap.tileB.Get<Tile>()!, swap.tileA.Get<Tile>()!);
        (_from, _to) = ((a.x, a.y), (b.x, b.y));
        _beforeSwap = (board.currentLimit, board.gameState.score);
        _dragStep = 0;
        return Drag(board, runtime);
    }

    private bool Drag(GameBoard board, GameRuntime runtime)
    {
        var camera = runtime.World.MainCamera!;
        var width = board.level.width;
        var from = camera.WorldToScreen(board.tilePositions[_from.X + _from.Y * width]);
        var to = camera.WorldToScreen(board.tilePositions[_to.X + _to.Y * width]);
        switch (_dragStep++)
        {
            case 0:
                runtime.Input.PointerDown(from);
                break;
            case 1:
                runtime.Input.PointerMove(to);
                break;
            default:
                runtime.Input.PointerUp(to);
                _dragStep = -1;
                _framesSinceSwap = 0;
                break;
        }
        return true;
    }

    private static bool Settled(GameBoard board, GameRuntime runtime) =>
        !board.inputLocked && !board.currentlySwapping && runtime.Tweens.Count == 0;
}

using System.Diagnostics;
using Sugarplum.Headless;

namespace Sugarplum.Measure;

/// <summary>
/// The processor time of a player's move with its cascades on a 9 × 9 board already in play, with the animations
/// fast-forwarded: each move is the first listed swap of the board the last one left, dragged in three frames, then
/// each frame steps far enough that every wait and tween finishes within it. The same number of idle frames is
/// timed right after each move, to show what the frames themselves cost.
/// </summary>
internal static class MoveLogic
{
    /// <summary>Long enough for the runtime to have compiled the hot paths for good before anything is counted.</summary>
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);

    /// <summary>Each move's time and the time of as many idle frames, in microseconds, and the frames a move took on average.</summary>
    public static (List<double> Moves, List<double> IdleFrames, double FramesPerMove) Measure(int moves)
    {
        using var game = HeadlessGame.StartPlaying(new HeadlessOptions
        {
            Recording = false,
            Fixtures = new Dictionary<string, string> { ["Levels/1"] = FastForwardedMoves.EndlessLevel() },
        });
        var board = game.Board;
        for (var warming = Stopwatch.StartNew(); warming.Elapsed < WarmUp;)
            FastForwardedMoves.PlayFirstSwapForever(game, board);
        var (spent, idle) = (new List<double>(moves), new List<double>(moves));
        var frames = 0;
        for (var move = 0; move < moves; move++)
        {
            var started = ThreadClock.Microseconds();
            var moveFrames = FastForwardedMoves.PlayFirstSwapForever(game, board);
            spent.Add(ThreadClock.Microseconds() - started);
            started = ThreadClock.Microseconds();
            for (var frame = 0; frame < moveFrames; frame++)
                game.Runtime.Tick(FastForwardedMoves.Frame);
            idle.Add(ThreadClock.Microseconds() - started);
            frames += moveFrames;
        }
        return (spent, idle, frames / (double)moves);
    }
}

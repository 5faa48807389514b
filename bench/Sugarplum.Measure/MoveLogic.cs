using Sugarplum.Game.Board;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Headless;

namespace Sugarplum.Measure;

/// <summary>
/// The processor time of a whole move with its cascades on level 1's 9 × 9 board, with the animations run to their
/// ends: the swap is dragged in three frames, then each frame steps far enough that every wait and tween finishes
/// within it. The same number of idle frames is timed right after, and taken off, so what is left is the move's
/// own work rather than the frame loop's.
/// </summary>
internal static class MoveLogic
{
    private const float FastForward = 1f;
    private const int MostFrames = 200;
    private const int WarmUpMoves = 5;

    /// <summary>Each move's logic, and its frames and the cost of as many idle frames, in microseconds.</summary>
    public static (List<double> Logic, List<double> Frames, List<double> IdleFrames, double FramesPerMove) Measure(string endlessLevelOne, int moves)
    {
        using var game = HeadlessGame.StartPlaying(new HeadlessOptions { Fixtures = new Dictionary<string, string> { ["Levels/1"] = endlessLevelOne } });
        var board = game.Board;
        var (logic, spent, idle) = (new List<double>(moves), new List<double>(moves), new List<double>(moves));
        var frames = 0;
        for (var move = -WarmUpMoves; move < moves; move++)
        {
            // The same board each time, so the first listed swap is the same move.
            board.ResetLevelData();
            var limit = board.currentLimit;
            var started = ThreadClock.Microseconds();
            var moveFrames = Play(game, board);
            var moveTime = ThreadClock.Microseconds() - started;
            if (board.currentLimit == limit)
                throw new InvalidOperationException("The move was not played.");
            started = ThreadClock.Microseconds();
            game.Frames(moveFrames);
            var idleTime = ThreadClock.Microseconds() - started;
            if (move < 0)
                continue;
            frames += moveFrames;
            logic.Add(moveTime - idleTime);
            spent.Add(moveTime);
            idle.Add(idleTime);
        }
        return (logic, spent, idle, frames / (double)moves);
    }

    private static int Play(HeadlessGame game, GameBoard board)
    {
        var swap = board.possibleSwaps[0];
        var (from, to) = (swap.tileB.Get<Tile>()!, swap.tileA.Get<Tile>()!);
        game.Drag(from.x, from.y, to.x, to.y);
        var frames = 3;
        do
        {
            game.Time.Advance(TimeSpan.FromSeconds(FastForward));
            game.Runtime.Tick(FastForward);
            frames++;
        }
        while ((board.inputLocked || board.currentlySwapping || game.Runtime.Tweens.Count > 0) && frames < MostFrames);
        if (frames >= MostFrames)
            throw new InvalidOperationException("The move did not settle.");
        return frames;
    }
}

/*
 * Drains the timeline's waiting work: two loops take items one at a time and pass them to a single
 * dispatcher, which calls the handler for each kind.
 */
using Sugarplum.Rules.Play;

namespace Sugarplum.Rules;

public sealed partial class LevelModel
{
    /// <summary>Plays the board's waiting work in order until nothing but the idle hint and the clock is left.</summary>
    private void RunWhileBusy()
    {
        // BoardBusy is read again before each take, so work a handler queues that keeps the board
        // busy is played before Swap returns.
        while (_timeline.BoardBusy && _timeline.TryTakeNext(long.MaxValue, out var item))
            Run(item);
    }

    /// <summary>
    /// Unlike RunWhileBusy this ignores BoardBusy, so hint and clock items can run on a still
    /// board, up to the frame bound.
    /// </summary>
    private void RunUntil(long lastFrame)
    {
        while (_timeline.TryTakeNext(lastFrame, out var item))
            Run(item);
    }

    private void Run(TimedItem item)
    {
        switch (item.Work)
        {
            case TimedWork.SwapLands:
                SwapLanded();
                break;
            case TimedWork.PassFalls:
                PassFalls(item.Order);
                break;
            case TimedWork.PassSettles:
                PassSettles();
                break;
            case TimedWork.GeneratedExplode:
                ExplodeGenerated();
                break;
            case TimedWork.Award:
                AwardContinues(item.Order, (AwardStep)item.Step);
                break;
            case TimedWork.Hint:
                ShowHint();
                break;
            case TimedWork.Reshuffle:
                Reshuffle();
                break;
            case TimedWork.Clock:
                ClockTicks(item.Order);
                break;
        }
    }
}

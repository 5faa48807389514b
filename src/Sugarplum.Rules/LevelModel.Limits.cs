using Brackwell.Game.Common;
using Sugarplum.Rules.Moves;
using Sugarplum.Rules.Play;
using Sugarplum.Rules.Progress;

namespace Sugarplum.Rules;

public sealed partial class LevelModel
{
    /// <summary>The level is played relaxed: no move or second is counted, so its limit never runs out. Set before play starts.</summary>
    public bool Relaxed { get; set; }

    /// <summary>Play begins once the goals have been shown: a timed level's clock starts, and so does the idle hint.</summary>
    public MoveResult Start()
    {
        _result.Clear();
        _result.Played = true;
        if (_level.limitType == LimitType.Time && !Relaxed)
            RestartClock();
        ArmHint();
        return _result;
    }

    /// <summary>
    /// Lets <paramref name="seconds"/> of real play pass with no move: the clock of a timed level runs, and an idle
    /// player is shown a hint or has a stuck board reshuffled.
    /// </summary>
    public MoveResult Wait(float seconds)
    {
        _result.Clear();
        _result.Played = true;
        var until = _timeline.Frame + Timeline.FramesFor(seconds, Timeline.RealSecondsPerFrame);
        RunUntil(until);
        _timeline.MoveTo(until);
        return _result;
    }

    /// <summary>A bought continuation: the spent limit is set to the extra moves or seconds, and a clock runs again.</summary>
    public MoveResult Continue(int extraMovesOrSeconds)
    {
        _result.Clear();
        _result.Played = true;
        Progress.Reopen(extraMovesOrSeconds);
        if (_level.limitType == LimitType.Time)
            RestartClock();
        return _result;
    }

    /// <summary>
    /// A timed level's clock: one second off at once, so a minute reads 00:59 as play starts, then one every second;
    /// a second after it reads zero the end is decided. It never pauses, not for falling pieces nor for anything else.
    /// </summary>
    private void RestartClock()
    {
        _timeline.Cancel(TimedWork.Clock);
        ClockTicks(_timeline.Begin());
    }

    private void ClockTicks(long order)
    {
        if (Progress.LimitLeft > 0)
        {
            Progress.LimitLeft--;
            _timeline.AfterRealSeconds(1, TimedWork.Clock, order);
            return;
        }
        CheckEndGame();
    }

    /// <summary>
    /// The end-of-level decision, after every settle of the board and when the clock runs out: all goals met wins (a
    /// moves level may first turn its moves left into special candies); a spent limit ends the level. A moves level
    /// whose last move still cascades waits for the board to be still.
    /// </summary>
    private void CheckEndGame()
    {
        if (Progress.IsOver)
            return;
        var complete = Progress.AreGoalsMet();
        if (!complete && Progress.LimitLeft == 0 && _level.limitType == LimitType.Moves && _inputLocked)
            return;
        if (Progress.LimitLeft == 0)
            EndGame();
        if (complete)
        {
            EndGame();
            Progress.Decide(Outcome.Won);
            _result.Add(MoveStepKind.Ended, value: (int)Outcome.Won);
            // Relaxed play counts no moves, so it has none left to award.
            if (_level.limitType == LimitType.Moves && _level.awardSpecialCandies && Progress.LimitLeft >= 1 && !Relaxed)
                StartAward();
        }
        else if (Progress.IsOver)
        {
            var outcome = _level.limitType == LimitType.Moves ? Outcome.OutOfMoves : Outcome.OutOfTime;
            Progress.Decide(outcome);
            _result.Add(MoveStepKind.Ended, value: (int)outcome);
        }
    }

    private void EndGame()
    {
        Progress.End();
        _timeline.Cancel(TimedWork.Clock);
    }
}

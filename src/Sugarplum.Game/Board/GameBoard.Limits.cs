using System.Collections;
using Brackwell.Game.Common;
using Sugarplum.Engine.Routines;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    // Frame times summed can land a hair short of a whole second; this much counts as arrived.
    private const float ClockTolerance = 1e-5f;

    /// <summary>The running clock of a timed level, or null.</summary>
    public RoutineHandle? countdownCoroutine;

    /// <summary>The level is played relaxed: no move or second is counted, so its limit never runs out.</summary>
    public bool relaxed;

    /// <summary>Play begins once the goals have been shown: a timed level's clock starts, and so does the idle hint.</summary>
    public void StartGame()
    {
        if (level.limitType == LimitType.Time && !relaxed)
            RestartCountdown();
        // A board dealt with no possible move is reshuffled by the same routine once the player has waited for a hint.
        StopHint();
        HighlightRandomMatchAsync();
    }

    /// <summary>
    /// A timed level's clock: one second off at once, so a minute reads 00:59 as play starts, then one every real
    /// second, however fast the game is set to move; at zero the game screen decides the end. It runs on under falling
    /// pieces and under any dialog, but a conversation or first-time card that holds the board holds the clock too:
    /// the player is reading, not playing.
    /// </summary>
    public IEnumerator StartCountdown()
    {
        while (currentLimit > 0)
        {
            currentLimit--;
            UpdateLimitText();
            var secondLeft = 1f;
            while (secondLeft > ClockTolerance)
            {
                yield return null;
                if (!gameScene.IsStoryHoldingPlay)
                    secondLeft -= Runtime.Clock.RealDeltaTime;
            }
        }
        gameScene.CheckEndGame();
    }

    /// <summary>Moves read as a plain number; time as minutes and seconds within the hour.</summary>
    public void UpdateLimitText()
    {
        if (gameUi is null)
            return;
        if (relaxed)
        {
            gameUi.SetRelaxed();
            return;
        }
        if (level.limitType == LimitType.Moves)
        {
            gameUi.SetLimit(currentLimit);
            return;
        }
        var left = TimeSpan.FromSeconds(currentLimit);
        gameUi.SetClock(left.Minutes, left.Seconds);
    }

    /// <summary>The level is over: the clock stops.</summary>
    public void EndGame()
    {
        StopRoutine(countdownCoroutine);
        countdownCoroutine = null;
    }

    /// <summary>A bought continuation: the spent limit is set to the extra moves or seconds, and a clock runs again.</summary>
    public void Continue()
    {
        currentLimit = level.limitType == LimitType.Moves ? gameConfig.numExtraMoves : gameConfig.numExtraTime;
        UpdateLimitText();
        if (level.limitType == LimitType.Time)
            RestartCountdown();
    }

    private void RestartCountdown()
    {
        StopRoutine(countdownCoroutine);
        countdownCoroutine = StartRoutine(StartCountdown());
    }
}

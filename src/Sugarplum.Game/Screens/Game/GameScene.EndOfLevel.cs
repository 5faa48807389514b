using System.Collections;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Routines;

namespace Sugarplum.Game.Screens.Game;

public sealed partial class GameScene
{
    public const string WinPopupPath = "Popups/WinPopup";
    public const string NoMovesOrTimePopupPath = "Popups/NoMovesOrTimePopup";

    private static readonly IWait EndPopupWait = Wait.Seconds(GameplayConstants.EndGamePopupDelay);

    /// <summary>Play has started: the goals have been shown.</summary>
    public bool gameStarted;

    /// <summary>The level has ended, won or out of moves or time; a continuation clears it.</summary>
    public bool gameFinished;

    public void StartGame()
    {
        gameStarted = true;
        board.StartGame();
    }

    /// <summary>
    /// The end-of-level decision, after every settle of the board and when the clock runs out: all goals met wins
    /// (a moves level may first turn its moves left into special candies); a spent limit ends the level and offers
    /// a continuation. On a timed level the clock decides at once, even mid-cascade.
    /// </summary>
    public void CheckEndGame()
    {
        if (gameFinished)
            return;
        var complete = AreGoalsComplete();
        // The cascade of the last move may still meet the goals, so a moves level waits for the board to be still.
        if (!complete && board.currentLimit == 0 && board.level.limitType == LimitType.Moves &&
            (board.inputLocked || board.currentlySwapping))
            return;
        if (board.currentLimit == 0)
            EndGame();
        if (complete)
        {
            EndGame();
            if (board.level.limitType == LimitType.Moves && board.level.awardSpecialCandies && board.currentLimit >= 1)
            {
                board.AwardSpecialCandies();
                return;
            }
            StartRoutine(OpenWinPopupAsync());
        }
        else if (gameFinished)
        {
            StartRoutine(OpenNoMovesOrTimePopupAsync());
        }
    }

    public void EndGame()
    {
        gameFinished = true;
        board.EndGame();
    }

    /// <summary>The player paid to go on: the limit is refilled and play resumes where it stopped.</summary>
    public void Continue()
    {
        gameFinished = false;
        board.Continue();
    }

    public void OpenWinPopup() => OpenPopup<Popup>(WinPopupPath);

    public IEnumerator OpenWinPopupAsync()
    {
        yield return EndPopupWait;
        OpenWinPopup();
    }

    public void OpenNoMovesOrTimePopup() => OpenPopup<Popup>(NoMovesOrTimePopupPath);

    public IEnumerator OpenNoMovesOrTimePopupAsync()
    {
        yield return EndPopupWait;
        OpenNoMovesOrTimePopup();
    }

    /// <summary>Goals are checked in order, stopping at the first one not met.</summary>
    private bool AreGoalsComplete()
    {
        foreach (var goal in board.level.goals)
        {
            if (!goal.IsComplete(board.gameState))
                return false;
        }
        return true;
    }
}

using Brackwell.Game.Common;

namespace Sugarplum.Game.Screens.Game;

public sealed partial class GameScene
{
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
        if (!complete && gameBoard.currentLimit == 0 && gameBoard.level.limitType == LimitType.Moves &&
            (gameBoard.inputLocked || gameBoard.currentlySwapping))
            return;
        if (gameBoard.currentLimit == 0)
            EndGame();
        if (complete)
        {
            EndGame();
            _won = true;
            RecordWin();
            // Relaxed play counts no moves, so it has none left to award.
            if (gameBoard.level.limitType == LimitType.Moves && gameBoard.level.awardSpecialCandies && gameBoard.currentLimit >= 1
                && !gameBoard.relaxed)
            {
                gameBoard.AwardSpecialCandies();
                return;
            }
            StartRoutine(OpenWinPopupAsync());
        }
        else if (gameFinished)
        {
            StartRoutine(OpenNoMovesOrTimePopupAsync());
        }
    }

    /// <summary>The level is over: the clock stops, and a booster still armed is put away unspent.</summary>
    public void EndGame()
    {
        gameFinished = true;
        if (boosterMode)
            DisableBoosterMode();
        gameBoard.EndGame();
    }

    /// <summary>The player paid to go on: the limit is refilled and play resumes where it stopped.</summary>
    public void Continue()
    {
        gameFinished = false;
        gameBoard.Continue();
    }

    /// <summary>Goals are checked in order, stopping at the first one not met.</summary>
    private bool AreGoalsComplete()
    {
        foreach (var goal in gameBoard.level.goals)
        {
            if (!goal.IsComplete(gameBoard.gameState))
                return false;
        }
        return true;
    }
}

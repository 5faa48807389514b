using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Board;

public sealed partial class GameBoard
{
    /// <summary>The score and counts of this attempt; one for the board's whole life, reset at every level set-up.</summary>
    public readonly GameState gameState = new();

    /// <summary>The heads-up display, set in the layout; a board without one keeps only its state.</summary>
    public GameUi? gameUi;

    /// <summary>Adds to the score (0 only refreshes the displays) and shows it on the score text and the bar.</summary>
    public void UpdateScore(int score)
    {
        gameState.score += score;
        if (gameUi is null)
            return;
        gameUi.SetScore(gameState.score);
        gameUi.SetProgressBar(gameState.score);
    }

    /// <summary>
    /// Level set-up's step for the score and goals, once the level is read: forgets the last attempt's counts, gives
    /// the display the level's limit, goals and star scores, and shows a score of 0.
    /// </summary>
    public void ResetGameState()
    {
        gameState.Reset();
        gameUi?.SetLevel(level);
        if (relaxed)
            UpdateLimitText();
        UpdateScore(0);
    }
}

using Brackwell.Game.Common;

namespace Sugarplum.Game.Screens.Game;

/// <summary>
/// What leaving a level costs, decided here alone, whichever way it is left: its exit, closing the game, the end
/// dialogs. An attempt costs at most one life: a loss costs it, and leaving costs it only when the level was not
/// won and a move was made; the introduction of a level the player never touched is free to leave, and a level
/// played relaxed costs nothing at all.
/// </summary>
public sealed partial class GameScene
{
    private bool _won;
    private bool _lifeTaken;

    /// <summary>The level is lost.</summary>
    private void ChargeForLoss() => TakeLife();

    /// <summary>The player leaves the level, through its exit or by closing the game.</summary>
    public void ChargeForLeaving()
    {
        if (!_won && gameBoard.moveMade)
            TakeLife();
    }

    /// <summary>The game closes while this level is on screen: the same as leaving it.</summary>
    protected override void OnApplicationQuit() => ChargeForLeaving();

    private void StartNewAttempt() => (_won, _lifeTaken) = (false, false);

    private void TakeLife()
    {
        if (_lifeTaken || gameBoard.relaxed)
            return;
        _lifeTaken = true;
        PuzzleMatchManager.Instance(Runtime).livesSystem.RemoveLife();
    }
}

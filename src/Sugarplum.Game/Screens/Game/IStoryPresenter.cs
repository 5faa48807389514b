namespace Sugarplum.Game.Screens.Game;

/// <summary>
/// What the game screen asks of the conversation presenter on the entity named "StoryController": to set up for
/// the level being played, to stop any conversation when the player leaves the level, and whether one is showing.
/// </summary>
public interface IStoryPresenter
{
    void SetupForLevel(int levelId);

    void FinishAndDisable();

    /// <summary>Something of a conversation is on the screen: the board waits while the player reads it.</summary>
    bool IsHoldingPlay => false;

    /// <summary>Ends what is being said at once (Esc while a conversation holds the board).</summary>
    void Skip() { }
}

namespace Sugarplum.Game.Screens.Game;

/// <summary>
/// What the game screen asks of the conversation presenter on the entity named "StoryController": to set up for
/// the level being played, and to stop any conversation when the player leaves the level.
/// </summary>
public interface IStoryPresenter
{
    void SetupForLevel(int levelId);

    void FinishAndDisable();
}

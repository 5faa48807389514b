using Brackwell.Core;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>Asks before the player leaves the level, which costs a life once a move was made.</summary>
public sealed class ExitGamePopup : Popup
{
    public void OnExitButtonPressed()
    {
        (parentScene as GameScene)?.ChargeForLeaving();
        Entity.Get<SceneTransition>()!.PerformTransition();
    }

    public void OnResumeButtonPressed() => Close();

    public void OnCloseButtonPressed() => Close();
}

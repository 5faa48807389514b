using Brackwell.Core;
using Brackwell.Game.Common;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>Asks before the player leaves the level, which always costs a life.</summary>
public sealed class ExitGamePopup : Popup
{
    public void OnExitButtonPressed()
    {
        if (!RelaxedPlay.IsOn(Runtime.Preferences))
            PuzzleMatchManager.Instance(Runtime).livesSystem.RemoveLife();
        Entity.Get<SceneTransition>()!.PerformTransition();
    }

    public void OnResumeButtonPressed() => Close();

    public void OnCloseButtonPressed() => Close();
}

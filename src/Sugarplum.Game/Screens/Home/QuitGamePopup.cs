using Brackwell.Core;

namespace Sugarplum.Game.Screens.Home;

/// <summary>Esc at home: leave the game, or stay; staying is the answer Enter gives.</summary>
public sealed class QuitGamePopup : Popup
{
    public const string Path = "Popups/QuitGamePopup";

    public void OnQuitPressed()
    {
        if (IsClosing)
            return;
        Runtime.RequestQuit();
        Close();
    }

    public void OnStayPressed() => Close();
}

using Brackwell.Core;

namespace Sugarplum.Game.Screens.Home;

/// <summary>How to play: the controls, the goals, the special candies and what two of them do together.</summary>
public sealed class HelpPopup : Popup
{
    public const string Path = "Popups/HelpPopup";

    public void OnOkPressed() => Close();
}

using Brackwell.Core;
using Sugarplum.Engine.UI;

namespace Brackwell.Game.Popups;

/// <summary>A message with a title and one button; the button and the close cross both close it.</summary>
public sealed class AlertPopup : Popup
{
    public TextLabel titleText = null!;
    public TextLabel bodyText = null!;

    public void SetTitle(string text) => titleText.Text = text;

    public void SetText(string text) => bodyText.Text = text;

    public void OnButtonPressed() => Close();

    public void OnCloseButtonPressed() => Close();
}

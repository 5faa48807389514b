using Brackwell.Core;
using Sugarplum.Engine.UI;

namespace Brackwell.Game.Popups;

/// <summary>
/// A short notice that closes itself. The close is set for the time the popup holds when it is made (its
/// template's); <see cref="SetTime"/> later changes the value it holds and not the close already set.
/// </summary>
public class ToastPopup : Popup
{
    public TextLabel titleText = null!;
    public TextLabel bodyText = null!;

    /// <summary>Seconds the notice stays.</summary>
    public float toastTime = 2;

    protected override void Awake()
    {
        base.Awake();
        Invoke(Close, toastTime);
    }

    public void SetTitle(string text) => titleText.Text = text;

    public void SetText(string text) => bodyText.Text = text;

    public void SetTime(int seconds) => toastTime = seconds;
}

/*
 * Shows the prize a spin gave: the template supplies the picture list and wires the button,
 * SetInfo fills in picture and amount, and the button closes the popup.
 */
using System.Globalization;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Economy.Daily;

/// <summary>Shows what the wheel gave.</summary>
public sealed class SpinWheelPrizePopup : Popup
{
    public const string Path = "Popups/SpinWheelPrizePopup";

    /// <summary>Prize pictures, by <see cref="DailyBonusType"/>.</summary>
    public List<Sprite> sprites = [];
    public Image image = null!;
    public TextLabel text = null!;

    public void SetInfo(SpinWheelItem item)
    {
        // A type past the end of the list leaves the picture from the template in place, and the
        // amount is still written.
        if ((int)item.type < sprites.Count)
            image.Sprite = sprites[(int)item.type];
        text.Text = item.amount.ToString(CultureInfo.InvariantCulture);
    }

    public void OnButtonPressed() => Close();
}

using Brackwell.Game.Common;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Screens.Game.Boosters;

/// <summary>The four booster buttons under the board, in the order lollipop, bomb, switch, colour bomb.</summary>
public sealed class BoosterBar : Component
{
    public BuyBoosterButton button1 = null!;
    public BuyBoosterButton button2 = null!;
    public BuyBoosterButton button3 = null!;
    public BuyBoosterButton button4 = null!;

    /// <summary>Shows the buttons of the boosters the level offers, each with the stock the player holds.</summary>
    public void SetData(Level level)
    {
        Show(button1, level);
        Show(button2, level);
        Show(button3, level);
        Show(button4, level);
    }

    private void Show(BuyBoosterButton button, Level level)
    {
        var offered = level.availableBoosters.GetValueOrDefault(button.boosterType);
        button.Entity.SetActive(offered);
        if (offered)
            button.UpdateAmount(Runtime.Preferences.GetInt(PreferenceKeys.NumBoosters(button.boosterType)));
    }
}

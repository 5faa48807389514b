using System.Globalization;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens.Game.Boosters;

/// <summary>
/// One booster's button under the board: with some in stock it shows how many and arms the booster; with none it
/// shows a "+" and opens the shop for that booster.
/// </summary>
public sealed class BuyBoosterButton : Component
{
    public BoosterType boosterType;
    public GameScene gameScene = null!;
    public Entity amountGroup = null!;
    public Entity moreGroup = null!;
    public TextLabel amountText = null!;

    public void OnButtonPressed()
    {
        if (gameScene.gameBoard.CurrentlyAwarding)
            return;
        if (Runtime.Preferences.GetInt(PreferenceKeys.NumBoosters(boosterType)) > 0)
            gameScene.EnableBoosterMode(this);
        else
            gameScene.OpenBuyBoostersPopup(this);
    }

    /// <summary>A stock of none (or less, which nothing should leave) reads as an offer to buy.</summary>
    public void UpdateAmount(int amount)
    {
        var inStock = amount > 0;
        amountGroup.SetActive(inStock);
        moreGroup.SetActive(!inStock);
        if (inStock)
            amountText.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}

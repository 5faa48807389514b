/*
 * Shows one booster pack and carries out its purchase. SetBooster must be called with a shop
 * button before the buy button can be pressed: it fills in the texts and the picture and remembers
 * that button for OnBuyButtonPressed. A purchase takes the coins through the coins system, adds
 * the pack to the stock kept in the preferences, and passes the new stock back to the remembered
 * button.
 */
using System.Globalization;
using System.Numerics;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Game;
using Sugarplum.Game.Screens.Game.Boosters;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Economy.Shop;

/// <summary>The booster shop: one booster's picture, what it does, and a pack of it for coins.</summary>
public sealed class BuyBoostersPopup : Popup
{
    public const string Path = "Popups/BuyBoostersPopup";

    public Sprite lollipopSprite = null!;
    public Sprite bombSprite = null!;
    public Sprite switchSprite = null!;
    public Sprite colorBombSprite = null!;
    public TextLabel boosterNameText = null!;
    public TextLabel boosterDescriptionText = null!;
    public Image boosterImage = null!;
    public TextLabel boosterAmountText = null!;
    public TextLabel boosterCostText = null!;
    public TextLabel numCoinsText = null!;
    public SparkleBurst? coinParticles;
    public BuyBoosterButton? buyButton;

    protected override void Start()
    {
        base.Start();
        // Read once, so the figure stays as it was on opening; OnBuyButtonPressed checks the
        // stored balance again.
        numCoinsText.Text = Runtime.Preferences.GetInt(PreferenceKeys.NumCoins).ToString(CultureInfo.InvariantCulture);
    }

    public void SetBooster(BuyBoosterButton button)
    {
        buyButton = button;
        // The last arm takes every type not named above it, so a new booster type would appear as
        // a color bomb until it gets its own arm.
        var (sprite, name, description) = button.boosterType switch
        {
            BoosterType.Lollipop => (lollipopSprite, "Lollipop", "Destroy one candy of your choice on the board."),
            BoosterType.Bomb => (bombSprite, "Bomb", "Destroy all the adjacent candies."),
            BoosterType.Switch => (switchSprite, "Switch", "Switch two candies."),
            _ => (colorBombSprite, "Color bomb", "Destroy all the candies of the same random color."),
        };
        boosterImage.Sprite = sprite;
        // Follows the sprite's own pixel size, so pictures of different shapes are not stretched
        // into one box.
        boosterImage.Entity.Get<RectTransform>()!.SizeDelta = new Vector2(sprite.PixelWidth, sprite.PixelHeight);
        boosterNameText.Text = name;
        boosterDescriptionText.Text = description;
        var config = PuzzleMatchManager.Instance(Runtime).gameConfig;
        boosterAmountText.Text = config.ingameBoosterAmount[button.boosterType].ToString(CultureInfo.InvariantCulture);
        boosterCostText.Text = config.ingameBoosterCost[button.boosterType].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Buys one pack if the coins reach; a purchase the player cannot afford only plays the button's sound.</summary>
    public void OnBuyButtonPressed()
    {
        var type = buyButton!.boosterType;
        var preferences = Runtime.Preferences;
        var key = PreferenceKeys.NumBoosters(type);
        // Closing comes first, so the popup goes away on every path below, whether or not anything
        // is bought.
        Close();
        // Only the game screen has booster buttons to sell for.
        if (parentScene is not GameScene)
            return;
        var config = PuzzleMatchManager.Instance(Runtime).gameConfig;
        var cost = config.ingameBoosterCost[type];
        var sounds = SoundManager.Instance(Runtime);
        // A balance equal to the cost is enough: at a cost of 100, 100 coins buy the pack and 99
        // do not.
        if (preferences.GetInt(PreferenceKeys.NumCoins) < cost)
        {
            sounds.PlaySound("Button");
            return;
        }
        PuzzleMatchManager.Instance(Runtime).coinsSystem.SpendCoins(cost);
        coinParticles?.Play();
        sounds.PlaySound("CoinsPopButton");
        var stock = preferences.AddTo(key, config.ingameBoosterAmount[type]);
        buyButton.UpdateAmount(stock);
    }
}

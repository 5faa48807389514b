using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Economy.Popups;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Boosters;
using Sugarplum.Game.Screens.Game.Popups;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Economy.Shop;

/// <summary>
/// The booster shop in the dialogs' shared frame: the booster's name on the ribbon, its picture with the size of
/// the pack, what it does, the coins the player holds, and the buy button with the price. Canvas units of the popup
/// canvas, from the content area's centre, y up.
/// </summary>
public static class BuyBoostersPopupTemplate
{
    private const int BurstCoins = 10;

    private static readonly Vector2 DialogSize = new(900, 1000);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The plum ink of text printed on the dialog's page, and the warm red of the figure that matters.</summary>
    private static readonly Color Ink = Color.FromHex("#5B2A4E");
    private static readonly Color Highlight = Color.FromHex("#D8284A");

    public static EntityTemplate Create() => new(BuyBoostersPopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "BuyBoostersPopup", DialogSize);
        var name = layout.Title("");
        var content = layout.Content;

        var picture = Pinned(runtime, "BoosterImage", content, Centre, Centre,
            new Vector2(BoosterSprites.IconPixels, BoosterSprites.IconPixels), new Vector2(-50, 230)).Picture(null, Color.White);
        Label(runtime, content, "Times", "x", 60, new Vector2(95, 180), Ink, 60);
        var amount = Label(runtime, content, "BoosterAmountText", "", 96, new Vector2(190, 186), Highlight, 140);
        amount.Alignment = TextAlignment.Left;
        var description = Label(runtime, content, "BoosterDescriptionText", "", 52, new Vector2(0, 20), Ink, 700);
        description.Entity.Get<RectTransform>()!.SizeDelta = new Vector2(700, 150);

        Pinned(runtime, "Coin", content, Centre, Centre, new Vector2(90, 90), new Vector2(-60, -110)).Picture(GamePopupSprites.Coin, Color.White);
        var cost = Label(runtime, content, "BoosterCostText", "", 80, new Vector2(80, -110), Highlight, 180);
        cost.Alignment = TextAlignment.Left;

        Label(runtime, content, "CoinsTitle", "You have", 42, new Vector2(-90, -200), Ink, 240);
        Pinned(runtime, "HeldCoin", content, Centre, Centre, new Vector2(56, 56), new Vector2(60, -200)).Picture(GamePopupSprites.Coin, Color.White);
        var coins = Label(runtime, content, "NumCoinsText", "", 46, new Vector2(170, -200), Ink, 150);
        coins.Alignment = TextAlignment.Left;

        var buy = layout.Button("Buy");
        var close = layout.CloseButton();

        var popup = layout.Root.Add(new BuyBoostersPopup
        {
            lollipopSprite = runtime.Resources.GetSprite(BoosterSprites.Icon(BoosterType.Lollipop)),
            bombSprite = runtime.Resources.GetSprite(BoosterSprites.Icon(BoosterType.Bomb)),
            switchSprite = runtime.Resources.GetSprite(BoosterSprites.Icon(BoosterType.Switch)),
            colorBombSprite = runtime.Resources.GetSprite(BoosterSprites.Icon(BoosterType.ColorBomb)),
            boosterNameText = name,
            boosterDescriptionText = description,
            boosterImage = picture,
            boosterAmountText = amount,
            boosterCostText = cost,
            numCoinsText = coins,
            coinParticles = Burst(runtime, buy.Entity),
            defaultButton = buy,
        });
        buy.onClick += popup.OnBuyButtonPressed;
        close.onClick += popup.Close;
        return layout.Root;
    });

    private static TextLabel Label(GameRuntime runtime, Entity content, string name, string text, float fontSize, Vector2 position,
        Color color, float width) =>
        Pinned(runtime, name, content, Centre, Centre, new Vector2(width, fontSize * 1.3f), position)
            .Add(new TextLabel { Text = text, FontSize = fontSize, Color = color });

    /// <summary>Coins that spring from the buy button when a pack is bought.</summary>
    private static HeartBurst Burst(GameRuntime runtime, Entity button)
    {
        var origin = Pinned(runtime, "CoinParticles", button, Centre, Centre, Vector2.Zero);
        var pieces = new List<Image>();
        for (var i = 0; i < BurstCoins; i++)
        {
            var coin = Pinned(runtime, "Coin", origin, Centre, Centre, new Vector2(60, 60)).Picture(GamePopupSprites.Coin, Color.White);
            coin.Entity.SetActive(false);
            pieces.Add(coin);
        }
        return origin.Add(new HeartBurst { hearts = pieces });
    }
}

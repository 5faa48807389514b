using System.Numerics;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Economy.Popups;
using Sugarplum.Game.Screens.Game.Boosters;
using Sugarplum.Game.Screens.Game.Popups;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Economy.Shop;

/// <summary>
/// The booster shop on the tall card: the booster's name on the ribbon, its picture with the size of the pack, what
/// it does, the coins the player holds, and the gold buy button with the price. Canvas units from the card's centre.
/// </summary>
public static class BuyBoostersPopupTemplate
{
    private const int BurstCoins = 10;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 CardSize = new(900, 1200);
    private static readonly Vector2 PillSize = new(470, 145);
    private static readonly Color Cream = Color.FromHex("#FFF4D6");

    public static EntityTemplate Create() => new(BuyBoostersPopup.Path, runtime =>
    {
        var card = runtime.CreateEntity("BuyBoostersPopup");
        card.Add(new RectTransform { SizeDelta = CardSize });
        card.Add(new Image { Sprite = runtime.Resources.GetSprite(PopupSprites.PanelTall) });

        var ribbon = Pinned(runtime, "Ribbon", card, Centre, Centre, new Vector2(820, 180), new Vector2(0, (CardSize.Y / 2) - 40));
        ribbon.Picture(PopupSprites.Ribbon, Color.White);
        var name = Pinned(runtime, "BoosterNameText", ribbon, Centre, Centre, new Vector2(640, 110), new Vector2(0, 12)).Text("", 72);

        var picture = Pinned(runtime, "BoosterImage", card, Centre, Centre, new Vector2(BoosterSprites.IconPixels, BoosterSprites.IconPixels),
            new Vector2(-40, 290)).Picture(null, Color.White);
        Pinned(runtime, "Times", card, Centre, Centre, new Vector2(60, 80), new Vector2(105, 230)).Text("x", 64);
        var amount = Pinned(runtime, "BoosterAmountText", card, Centre, Centre, new Vector2(140, 110), new Vector2(195, 236))
            .Text("", 96, TextAlignment.Left);

        var description = Pinned(runtime, "BoosterDescriptionText", card, Centre, Centre, new Vector2(740, 220), new Vector2(0, 40))
            .Text("", 56);
        description.Color = Cream;

        var held = Pinned(runtime, "Coins", card, Centre, Centre, new Vector2(400, 100), new Vector2(0, -170));
        held.Picture(EconomySprites.BalanceBar, Color.White);
        Pinned(runtime, "Coin", held, Centre, Centre, new Vector2(86, 86), new Vector2(-150, 0)).Picture(PopupSprites.Coin, Color.White);
        var coins = Pinned(runtime, "NumCoinsText", held, Centre, Centre, new Vector2(260, 90), new Vector2(40, 2)).Text("", 60);

        var popup = card.Add(new BuyBoostersPopup
        {
            lollipopSprite = runtime.Resources.GetSprite(BoosterSprites.Icon(BoosterType.Lollipop)),
            bombSprite = runtime.Resources.GetSprite(BoosterSprites.Icon(BoosterType.Bomb)),
            switchSprite = runtime.Resources.GetSprite(BoosterSprites.Icon(BoosterType.Switch)),
            colorBombSprite = runtime.Resources.GetSprite(BoosterSprites.Icon(BoosterType.ColorBomb)),
            boosterNameText = name,
            boosterDescriptionText = description,
            boosterImage = picture,
            boosterAmountText = amount,
            numCoinsText = coins,
        });

        var buy = Button(runtime, card, "BuyButton", PopupSprites.ButtonGold, new Vector2(0, -400), PillSize, popup.OnBuyButtonPressed);
        Pinned(runtime, "BuyLabel", buy.Entity, Centre, Centre, new Vector2(200, 100), new Vector2(-105, 8)).Text("Buy", 60);
        Pinned(runtime, "Coin", buy.Entity, Centre, Centre, new Vector2(70, 70), new Vector2(30, 8)).Picture(PopupSprites.Coin, Color.White);
        popup.boosterCostText = Pinned(runtime, "BoosterCostText", buy.Entity, Centre, Centre, new Vector2(150, 100), new Vector2(155, 8))
            .Text("", 60, TextAlignment.Left);
        popup.defaultButton = buy;
        popup.coinParticles = Burst(runtime, card, new Vector2(0, -400));

        Button(runtime, card, "CloseButton", PopupSprites.CloseButton, new Vector2((CardSize.X / 2) - 70, (CardSize.Y / 2) - 110),
            new Vector2(130, 130), popup.Close);
        return card;
    });

    private static AnimatedButton Button(GameRuntime runtime, Entity card, string name, string sprite, Vector2 position,
        Vector2 size, Action onClick)
    {
        var entity = Pinned(runtime, name, card, Centre, Centre, size, position);
        entity.Add(new Image { Sprite = runtime.Resources.GetSprite(sprite) });
        var button = entity.Add(new AnimatedButton { animator = entity.Add<Animator>() });
        button.onClick += onClick;
        return button;
    }

    /// <summary>Coins that spring from the buy button when a pack is bought.</summary>
    private static HeartBurst Burst(GameRuntime runtime, Entity card, Vector2 at)
    {
        var origin = Pinned(runtime, "CoinParticles", card, Centre, Centre, Vector2.Zero, at);
        var pieces = new List<Image>();
        for (var i = 0; i < BurstCoins; i++)
        {
            var coin = Pinned(runtime, "Coin", origin, Centre, Centre, new Vector2(60, 60)).Picture(PopupSprites.Coin, Color.White);
            coin.Entity.SetActive(false);
            pieces.Add(coin);
        }
        return origin.Add(new HeartBurst { hearts = pieces });
    }
}

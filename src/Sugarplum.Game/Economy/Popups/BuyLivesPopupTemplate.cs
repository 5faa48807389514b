using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Economy.Popups;

/// <summary>
/// The lives offer on the short card: the title ribbon, a row of five hearts (empty until lives light them), the
/// time to the next life, and the gold refill button with its price in coins. Canvas units from the card's centre.
/// </summary>
public static class BuyLivesPopupTemplate
{
    private const float HeartSize = 130;
    private const float HeartsY = 130;
    private const int BurstHearts = 12;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 CardSize = new(900, 720);
    private static readonly Vector2 PillSize = new(470, 145);
    private static readonly Color Cream = Color.FromHex("#FFF4D6");

    public static EntityTemplate Create() => new(BuyLivesPopup.Path, runtime =>
    {
        var card = runtime.CreateEntity("BuyLivesPopup");
        card.Add(new RectTransform { SizeDelta = CardSize });
        card.Add(new Image { Sprite = runtime.Resources.GetSprite(PopupSprites.PanelShort) });

        var ribbon = Pinned(runtime, "Ribbon", card, Centre, Centre, new Vector2(820, 180), new Vector2(0, (CardSize.Y / 2) - 40));
        ribbon.Picture(PopupSprites.Ribbon, Color.White);
        Pinned(runtime, "Title", ribbon, Centre, Centre, new Vector2(640, 110), new Vector2(0, 12)).Text("Lives", 72);

        var hearts = new List<Image>();
        for (var i = 0; i < 5; i++)
        {
            var x = (i - 2) * (HeartSize + 14);
            hearts.Add(Pinned(runtime, "Life" + (i + 1), card, Centre, Centre, new Vector2(HeartSize, HeartSize), new Vector2(x, HeartsY))
                .Picture(EconomySprites.EmptyHeart, Color.White));
        }

        Pinned(runtime, "NextLifeTitle", card, Centre, Centre, new Vector2(600, 64), new Vector2(0, 10)).Text("Next life in", 48).Color = Cream;
        var time = Pinned(runtime, "TimeToNextLifeText", card, Centre, Centre, new Vector2(600, 96), new Vector2(0, -60)).Text("", 80);

        var popup = card.Add(new BuyLivesPopup
        {
            lifeSprite = runtime.Resources.GetSprite(EconomySprites.Heart),
            lifeImages = hearts,
            timeToNextLifeText = time,
            refillButtonDisabledSprite = runtime.Resources.GetSprite(EconomySprites.ButtonDisabled),
            lifeParticles = Burst(runtime, card),
        });

        var refill = Button(runtime, card, "RefillButton", PopupSprites.ButtonGold, new Vector2(0, -220), PillSize, popup.OnRefillButtonPressed);
        Pinned(runtime, "RefillLabel", refill.Entity, Centre, Centre, new Vector2(220, 100), new Vector2(-95, 8)).Text("Refill", 60);
        Pinned(runtime, "Coin", refill.Entity, Centre, Centre, new Vector2(70, 70), new Vector2(50, 8)).Picture(PopupSprites.Coin, Color.White);
        popup.refillCostText = Pinned(runtime, "RefillCostText", refill.Entity, Centre, Centre, new Vector2(130, 100), new Vector2(150, 8))
            .Text("", 60, TextAlignment.Left);
        popup.refillButton = refill;
        popup.refillButtonImage = refill.Entity.Get<Image>()!;
        popup.defaultButton = refill;

        Button(runtime, card, "CloseButton", PopupSprites.CloseButton, new Vector2((CardSize.X / 2) - 70, (CardSize.Y / 2) - 110),
            new Vector2(130, 130), popup.OnCloseButtonPressed);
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

    /// <summary>Hearts that fly out of the row when the lives are refilled.</summary>
    private static HeartBurst Burst(GameRuntime runtime, Entity card)
    {
        var origin = Pinned(runtime, "LifeParticles", card, Centre, Centre, Vector2.Zero, new Vector2(0, HeartsY));
        var hearts = new List<Image>();
        for (var i = 0; i < BurstHearts; i++)
        {
            var heart = Pinned(runtime, "Heart", origin, Centre, Centre, new Vector2(64, 64)).Picture(EconomySprites.Heart, Color.White);
            heart.Entity.SetActive(false);
            hearts.Add(heart);
        }
        return origin.Add(new HeartBurst { hearts = hearts });
    }
}

using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;
using DialogSprites = Sugarplum.Game.Framework.Popups.PopupSprites;
using IconSprites = Sugarplum.Game.Screens.Game.Popups.GamePopupSprites;

namespace Sugarplum.Game.Economy.Popups;

/// <summary>
/// The lives offer in the dialogs' shared frame: the title ribbon, a row of five hearts (empty until lives light
/// them), the time to the next life, the price in coins and the refill button. Canvas units of the popup canvas,
/// from the content area's centre, y up.
/// </summary>
public static class BuyLivesPopupTemplate
{
    private const int Hearts = 5;
    private const float HeartSize = 130;
    private const float HeartGap = 14;
    private const float HeartsY = 140;
    private const int BurstHearts = 12;

    private static readonly Vector2 DialogSize = new(900, 820);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The plum ink of text printed on the dialog's page, and the warm red of the figure that matters.</summary>
    private static readonly Color Ink = Color.FromHex("#5B2A4E");
    private static readonly Color Highlight = Color.FromHex("#D8284A");

    public static EntityTemplate Create() => new(BuyLivesPopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "BuyLivesPopup", DialogSize);
        layout.Title("Lives");
        var content = layout.Content;

        var hearts = new List<Image>();
        for (var i = 0; i < Hearts; i++)
        {
            var x = (i - ((Hearts - 1) / 2f)) * (HeartSize + HeartGap);
            hearts.Add(Pinned(runtime, "Life" + (i + 1), content, Centre, Centre, new Vector2(HeartSize, HeartSize), new Vector2(x, HeartsY))
                .Picture(EconomySprites.EmptyHeart, Color.White));
        }

        Label(runtime, content, "NextLifeTitle", "Next life", 46, new Vector2(0, 25), Ink);
        var time = Label(runtime, content, "TimeToNextLifeText", "", 84, new Vector2(0, -45), Highlight);

        Pinned(runtime, "Coin", content, Centre, Centre, new Vector2(80, 80), new Vector2(-70, -140)).Picture(IconSprites.Coin, Color.White);
        var cost = Label(runtime, content, "RefillCostText", "", 64, new Vector2(55, -140), Ink, width: 170);
        cost.Alignment = TextAlignment.Left;

        var refill = layout.Button("Refill");
        var close = layout.CloseButton();
        var popup = layout.Root.Add(new BuyLivesPopup
        {
            lifeSprite = runtime.Resources.GetSprite(EconomySprites.Heart),
            lifeImages = hearts,
            timeToNextLifeText = time,
            refillCostText = cost,
            lifeParticles = Burst(runtime, content),
            refillButton = refill,
            refillButtonImage = refill.Entity.Get<Image>()!,
            refillButtonDisabledSprite = runtime.Resources.GetSprite(DialogSprites.ButtonDisabled),
            defaultButton = refill,
        });
        refill.onClick += popup.OnRefillButtonPressed;
        close.onClick += popup.OnCloseButtonPressed;
        return layout.Root;
    });

    private static TextLabel Label(GameRuntime runtime, Entity content, string name, string text, float fontSize, Vector2 position,
        Color color, float width = 700) =>
        Pinned(runtime, name, content, Centre, Centre, new Vector2(width, fontSize * 1.3f), position)
            .Add(new TextLabel { Text = text, FontSize = fontSize, Color = color });

    /// <summary>Hearts that fly out of the row when the lives are refilled.</summary>
    private static HeartBurst Burst(GameRuntime runtime, Entity content)
    {
        var origin = Pinned(runtime, "LifeParticles", content, Centre, Centre, Vector2.Zero, new Vector2(0, HeartsY));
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

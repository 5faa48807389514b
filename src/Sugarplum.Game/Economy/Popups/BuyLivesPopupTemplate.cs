/*
 * Builds the refill dialog's entity tree and connects it to the BuyLivesPopup that runs it. The
 * builder first creates the pieces that change at run time and keeps their references, then adds
 * the popup to the dialog's root with those references set, and last ties the two buttons to its
 * handlers. The countdown and price labels start empty because the popup writes both.
 */
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Economy.Popups;

/// <summary>
/// The lives offer in the dialogs' shared frame: the title ribbon, a row of five hearts (empty until lives light
/// them), the time to the next life, the price in coins and the refill button. Canvas units of the popup canvas,
/// from the content area's centre, y up.
/// </summary>
public static class BuyLivesPopupTemplate
{
    /// <summary>
    /// BuyLivesPopup lights at most its own ShownHearts, also five, so a larger number here would
    /// leave the extra hearts empty.
    /// </summary>
    private const int Hearts = 5;
    private const float HeartSize = 130;
    private const float HeartGap = 14;
    private const float HeartsY = 140;

    private static readonly Vector2 DialogSize = new(900, 820);

    public static EntityTemplate Create() => new(BuyLivesPopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "BuyLivesPopup", DialogSize);
        layout.Title("Lives");
        var content = layout.Content;

        var hearts = new List<Image>();
        for (var i = 0; i < Hearts; i++)
        {
            // Centres the row on x = 0: with five hearts, i = 0 gives (0 - 2) * 144 = -288 and i =
            // 4 gives 288. Dividing by 2f keeps the half step that an even count needs.
            var x = (i - ((Hearts - 1) / 2f)) * (HeartSize + HeartGap);
            hearts.Add(PopupParts.Picture(runtime, content, "Life" + (i + 1), EconomySprites.EmptyHeart, new Vector2(x, HeartsY),
                new Vector2(HeartSize, HeartSize)));
        }
        var burst = PopupParts.Sparkles(runtime, content, "LifeParticles", new Vector2(0, HeartsY), EconomySprites.Heart, Color.White, 12, 380);

        PopupParts.Label(runtime, content, "NextLifeTitle", "Next life", 46, new Vector2(0, 25), new Vector2(700, 60), PopupParts.Ink);
        var time = PopupParts.Label(runtime, content, "TimeToNextLifeText", "", 84, new Vector2(0, -45), new Vector2(700, 110),
            PopupParts.Highlight);

        PopupParts.Picture(runtime, content, "Coin", GamePopupSprites.Coin, new Vector2(-70, -175), new Vector2(80, 80));
        var cost = PopupParts.Label(runtime, content, "RefillCostText", "", 64, new Vector2(55, -175), new Vector2(170, 84), PopupParts.Ink);
        cost.Alignment = TextAlignment.Left;

        var refill = layout.Button("Refill");
        refill.spends = true;
        var close = layout.CloseButton();
        // The refill button's entity must carry an Image, because the popup swaps that picture for
        // the disabled one when no refill is on offer.
        var popup = layout.Root.Add(new BuyLivesPopup
        {
            lifeSprite = runtime.Resources.GetSprite(EconomySprites.Heart),
            lifeImages = hearts,
            timeToNextLifeText = time,
            refillCostText = cost,
            lifeParticles = burst.Get<SparkleBurst>()!,
            refillButton = refill,
            refillButtonImage = refill.Entity.Get<Image>()!,
            refillButtonDisabledSprite = runtime.Resources.GetSprite(PopupSprites.ButtonDisabled),
            defaultButton = refill,
        });
        refill.onClick += popup.OnRefillButtonPressed;
        close.onClick += popup.OnCloseButtonPressed;
        return layout.Root;
    });
}

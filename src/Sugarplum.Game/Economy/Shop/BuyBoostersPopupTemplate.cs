/*
 * Builds one shop dialog that serves any booster type and connects it to the BuyBoostersPopup that
 * runs it. The texts that depend on the booster start empty and the picture starts as the
 * lollipop; SetBooster replaces them, while the coins held are written when the popup starts. The
 * popup is added to the dialog's root after its pieces exist, and the buttons are tied to it last.
 */
using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Boosters;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Economy.Shop;

/// <summary>
/// The booster shop in the dialogs' shared frame: the booster's name on the ribbon, its picture with the size of
/// the pack, what it does, the price, the coins the player holds, and the buy button. Canvas units of the popup
/// canvas, from the content area's centre, y up.
/// </summary>
public static class BuyBoostersPopupTemplate
{
    private static readonly Vector2 DialogSize = new(900, 1000);
    /// <summary>
    /// Shared by the price's coin and its sparkles, so both move together; the cost label beside
    /// them repeats the -110 and has to be moved by hand.
    /// </summary>
    private static readonly Vector2 PriceCoin = new(-60, -110);

    public static EntityTemplate Create() => new(BuyBoostersPopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "BuyBoostersPopup", DialogSize);
        // The title label is kept because SetBooster writes the booster's name on it.
        var name = layout.Title("");
        var content = layout.Content;

        var icon = new Vector2(BoosterSprites.IconPixels, BoosterSprites.IconPixels);
        var picture = PopupParts.Picture(runtime, content, "BoosterImage", BoosterSprites.Icon(BoosterType.Lollipop), new Vector2(-50, 230), icon);
        // The sign is its own label, so SetBooster can write the bare number into the one beside
        // it.
        PopupParts.Label(runtime, content, "Times", "x", 60, new Vector2(95, 180), new Vector2(60, 80), PopupParts.Ink);
        var amount = PopupParts.Label(runtime, content, "BoosterAmountText", "", 96, new Vector2(190, 186), new Vector2(140, 125),
            PopupParts.Highlight);
        // Left-aligned so that the first digit stays next to the sign, however long the number is.
        amount.Alignment = TextAlignment.Left;
        var description = PopupParts.Label(runtime, content, "BoosterDescriptionText", "", 52, new Vector2(0, 20), new Vector2(700, 150),
            PopupParts.Ink);

        PopupParts.Picture(runtime, content, "Coin", GamePopupSprites.Coin, PriceCoin, new Vector2(90, 90));
        var burst = PopupParts.Sparkles(runtime, content, "CoinParticles", PriceCoin, GamePopupSprites.Coin, Color.White, 10, 320);
        var cost = PopupParts.Label(runtime, content, "BoosterCostText", "", 80, new Vector2(80, -110), new Vector2(180, 104),
            PopupParts.Highlight);
        cost.Alignment = TextAlignment.Left;

        PopupParts.Label(runtime, content, "CoinsTitle", "You have", 42, new Vector2(-90, -200), new Vector2(240, 56), PopupParts.Ink);
        PopupParts.Picture(runtime, content, "HeldCoin", GamePopupSprites.Coin, new Vector2(60, -200), new Vector2(56, 56));
        var coins = PopupParts.Label(runtime, content, "NumCoinsText", "", 46, new Vector2(170, -200), new Vector2(150, 60), PopupParts.Ink);
        coins.Alignment = TextAlignment.Left;

        var buy = layout.Button("Buy");
        buy.spends = true;
        var close = layout.CloseButton();
        // All four pictures are loaded here, since SetBooster may pick any of them. buyButton
        // stays unset, because the popup learns which shop button it serves only from SetBooster.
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
            coinParticles = burst.Get<SparkleBurst>()!,
            defaultButton = buy,
        });
        buy.onClick += popup.OnBuyButtonPressed;
        close.onClick += popup.Close;
        return layout.Root;
    });
}

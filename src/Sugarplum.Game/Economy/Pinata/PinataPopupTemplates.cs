/*
 * Builds the entity trees of two popups and hands their labels, images and buttons to the popup
 * components, which fill in the real figures when they start. Both share Figures for the balance
 * and pot, and both end up in PinataBankView.Show, which replaces the placeholder texts and
 * picture. The bank card also wires its two buttons and carries the sound and sparkle components
 * that its popup plays.
 */
using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Popups;
using static Sugarplum.Game.Screens.Game.Popups.PopupParts;

namespace Sugarplum.Game.Economy.Pinata;

/// <summary>The pinata notice of the win card, and the pinata bank card of the level map.</summary>
public static class PinataPopupTemplates
{
    public const float ToastSeconds = 2.5f;

    public static EntityTemplate Toast() => new(PinataPopup.Path, runtime =>
    {
        var layout = PopupLayout.Notice(runtime, "PinataPopup", new Vector2(860, 420));
        var title = layout.Title("Pinata");
        var body = layout.Body("", 44);
        var content = layout.Content;
        // The pinata keeps its own size, on a holder that shrinks it to fit the strip.
        var holder = Group(runtime, content, "PinataHolder", new Vector2(-250, 0), new Vector2(RewardSprites.PinataSize, RewardSprites.PinataSize));
        // The scale sits on the holder because PinataBankView.Show sets the image's own size to
        // the icon's pixel size, which would undo a smaller size given to the image itself.
        holder.LocalScale = new Vector3(0.55f, 0.55f, 1);
        var image = Picture(runtime, holder, "PinataImage", RewardSprites.Pinata(0), Vector2.Zero, new Vector2(RewardSprites.PinataSize, RewardSprites.PinataSize));
        // All three labels have the same type, so a swapped order would still compile and put the
        // figures in the wrong places.
        var (coins, pot, capacity) = Figures(runtime, content, new Vector2(110, 0), Color.White);
        layout.Root.Add(new PinataPopup
        {
            titleText = title,
            bodyText = body,
            toastTime = ToastSeconds,
            numCoinsText = coins,
            pinataPotText = pot,
            pinataCapacityText = capacity,
            pinataImage = image,
            pinataIcons = RewardSprites.PinataSprites(runtime),
        });
        return layout.Root;
    });

    public static EntityTemplate Bank() => new(BuyPinataPopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "BuyPinataPopup", new Vector2(900, 1060));
        layout.Title("Pinata Bank");
        var content = layout.Content;
        var bursts = Sparkles(runtime, content, "CoinsParticles", new Vector2(0, 170), GamePopupSprites.Coin, Color.White, 12, 260);
        // This size is provisional: when the popup starts, PinataBankView.Show resizes the picture
        // to the pixel size of the current pinata's icon.
        var image = Picture(runtime, content, "PinataImage", RewardSprites.Pinata(0), new Vector2(0, 170), new Vector2(360, 360));
        var (coins, pot, capacity) = Figures(runtime, content, new Vector2(0, -80), Ink);
        var price = Label(runtime, content, "PriceText", BuyPinataPopup.FillingText, 46, new Vector2(0, -250), new Vector2(760, 70), Highlight);
        var buy = layout.Button("Break it!");
        var ok = layout.Button("OK");
        // The popup looks for this component on its own entity and skips the sound when there is
        // none, so without it the OK button and the coin jingle would be silent.
        layout.Root.Add<PlaySound>();
        // The references are set before the popup joins the root, since its Start writes to these
        // labels and switches the break button on or off by whether the pot is full.
        var popup = layout.Root.Add(new BuyPinataPopup
        {
            numCoinsText = coins,
            pinataPotText = pot,
            pinataCapacityText = capacity,
            priceText = price,
            pinataImage = image,
            pinataIcons = RewardSprites.PinataSprites(runtime),
            coinsParticles = bursts.Get<SparkleBurst>()!,
            buyButton = buy,
            defaultButton = ok,
        });
        buy.onClick += popup.OnBuyButtonPressed;
        ok.onClick += popup.OnButtonPressed;
        return layout.Root;
    });

    /// <summary>The balance with its coin, and the pot over its capacity, side by side.</summary>
    private static (TextLabel Coins, TextLabel Pot, TextLabel Capacity) Figures(GameRuntime runtime, Entity parent, Vector2 at, Color ink)
    {
        var row = Group(runtime, parent, "Figures", at, new Vector2(700, 200));
        Picture(runtime, row, "PotCoin", GamePopupSprites.Coin, new Vector2(-220, 40), new Vector2(80, 80));
        // Pot and capacity are aligned towards each other so they read as one figure, such as
        // +120/500, however many digits they have. The pot's box ends at -70 + 100 = 30 and the
        // capacity's begins at 140 - 100 = 40, leaving a gap of 10.
        var pot = Label(runtime, row, "PinataPotText", "+0", 70, new Vector2(-70, 40), new Vector2(200, 90), Highlight);
        pot.Alignment = TextAlignment.Right;
        var capacity = Label(runtime, row, "PinataCapacityText", "/0", 70, new Vector2(140, 40), new Vector2(200, 90), ink);
        capacity.Alignment = TextAlignment.Left;
        // The title and the balance meet the same way: -125 + 150 = 25 against 155 - 120 = 35.
        Label(runtime, row, "CoinsTitle", "Your coins", 40, new Vector2(-125, -50), new Vector2(300, 60), ink).Alignment = TextAlignment.Right;
        var coins = Label(runtime, row, "NumCoinsText", "0", 52, new Vector2(155, -50), new Vector2(240, 64), Gold);
        coins.Alignment = TextAlignment.Left;
        coins.OutlineColor = Color.FromHex("#5B2A4E");
        return (coins, pot, capacity);
    }
}

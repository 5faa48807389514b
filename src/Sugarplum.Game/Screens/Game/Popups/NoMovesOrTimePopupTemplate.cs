/*
 * Builds the card that offers more moves or seconds for coins, and wires its two buttons to the
 * popup component. Both the moves and the seconds variant are laid out every time;
 * NoMovesOrTimePopup.SetGameScene later hides one and writes the titles, amount and cost from the
 * game configuration. The texts set here therefore hold only until then, and the coin balance
 * until the popup's Start.
 */
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Framework.Popups;
using static Sugarplum.Game.Screens.Game.Popups.PopupParts;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>
/// The continue offer: the coins held in the corner, the avatar beside the big number of moves or seconds on
/// offer, the offer in words, its price, and the two answers.
/// </summary>
public static class NoMovesOrTimePopupTemplate
{
    public static readonly EntityTemplate Template = new(PopupPaths.NoMovesOrTimePopup, Build);

    private static Entity Build(GameRuntime runtime)
    {
        var layout = PopupLayout.Dialog(runtime, "NoMovesOrTimePopup", new Vector2(900, 980));
        var title1 = layout.Title("Out of moves!");
        var play = layout.Button("Continue");
        play.spends = true;
        var exit = layout.Button("Give up");
        var content = layout.Content;

        var held = Group(runtime, content, "Coins", new Vector2(230, 255), new Vector2(300, 90));
        Picture(runtime, held, "CoinIcon", GamePopupSprites.Coin, new Vector2(-100, 0), new Vector2(80, 80));
        // Left-aligned so the number starts beside the coin however many digits it has; Start
        // writes the balance with thousands separators, such as 1,250 for 1250.
        var coins = Label(runtime, held, "NumCoins", "0", 56, new Vector2(50, 0), new Vector2(200, 80), Ink);
        coins.Alignment = TextAlignment.Left;

        var (girl, boy) = Avatars(runtime, content, new Vector2(-220, 95), 210);
        // Shares its position and size with TimeGroup below, which works because SetGameScene
        // switches one of the two off.
        var moves = Group(runtime, content, "MovesGroup", new Vector2(160, 95), new Vector2(360, 260));
        var extraMoves = Label(runtime, moves, "NumExtraMoves", "+5", 170, new Vector2(0, 30), new Vector2(360, 190), Highlight);
        Label(runtime, moves, "MovesWord", "moves", 52, new Vector2(0, -95), new Vector2(360, 70), Ink);
        var time = Group(runtime, content, "TimeGroup", new Vector2(160, 95), new Vector2(360, 260));
        var extraTime = Label(runtime, time, "NumExtraTime", "+15", 170, new Vector2(0, 30), new Vector2(360, 190), Highlight);
        Label(runtime, time, "SecondsWord", "seconds", 52, new Vector2(0, -95), new Vector2(360, 70), Ink);

        var title2 = Label(runtime, content, "Title2", "", 50, new Vector2(0, -105), new Vector2(760, 140), Ink);
        var price = Group(runtime, content, "Price", new Vector2(0, -215), new Vector2(500, 100));
        Label(runtime, price, "PriceWord", "for", 50, new Vector2(-110, 0), new Vector2(120, 80), Ink);
        Picture(runtime, price, "PriceCoin", GamePopupSprites.Coin, new Vector2(-20, 0), new Vector2(80, 80));
        var cost = Label(runtime, price, "Cost", "0", 72, new Vector2(110, 0), new Vector2(180, 90), Highlight);
        // Placed at the same spot as the price row, so the burst played after a successful payment
        // comes from the amount just paid.
        var particles = Sparkles(runtime, content, "CoinParticles", new Vector2(0, -215), GameSprites.Star, Gold, 12, 260);

        // Added once the parts exist, since the component only holds references to them. Its
        // gameScene is left for SetGameScene, which must run before either button is used: the
        // price and both answers read it.
        var popup = layout.Root.Add(new NoMovesOrTimePopup
        {
            numCoinsText = coins,
            movesGroup = moves,
            timeGroup = time,
            title1Text = title1,
            title2Text = title2,
            numExtraMovesText = extraMoves,
            numExtraTimeText = extraTime,
            costText = cost,
            coinParticles = particles,
            girl = girl,
            boy = boy,
            defaultButton = play,
        });
        play.onClick += popup.OnPlayButtonPressed;
        exit.onClick += popup.OnExitButtonPressed;
        return layout.Root;
    }
}

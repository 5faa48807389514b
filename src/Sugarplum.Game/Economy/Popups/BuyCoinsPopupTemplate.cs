using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Economy.Popups;

/// <summary>
/// The coins offer in the dialogs' shared frame: the title ribbon, a big coin, what is missing in words, the coins
/// held and the coins still needed, and Back. Canvas units of the popup canvas, from the content area's centre, y up.
/// </summary>
public static class BuyCoinsPopupTemplate
{
    private const float FigureRowX = 40;
    private static readonly Vector2 DialogSize = new(900, 860);

    public static EntityTemplate Create() => new(BuyCoinsPopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "BuyCoinsPopup", DialogSize);
        layout.Title("More coins");
        var content = layout.Content;

        PopupParts.Picture(runtime, content, "BigCoin", GamePopupSprites.Coin, new Vector2(0, 165), new Vector2(170, 170));
        var message = PopupParts.Label(runtime, content, "MessageText", BuyCoinsPopup.ShortMessage, 50, new Vector2(0, 25),
            new Vector2(756, 80), PopupParts.Ink);
        var held = FigureRow(runtime, content, "Held", "You have", -80, PopupParts.Ink);
        var missing = FigureRow(runtime, content, "Missing", "Still needed", -180, PopupParts.Highlight);
        // The rewarded video that earns coins goes under these rows once the advertising controller exists.

        var back = layout.Button("Back");
        var popup = layout.Root.Add(new BuyCoinsPopup
        {
            messageText = message,
            numCoinsText = held,
            missingCoinsText = missing,
            defaultButton = back,
        });
        back.onClick += popup.OnBackButtonPressed;
        return layout.Root;
    });

    /// <summary>A line of the ledger: its words to the left of a coin, the figure to the right; returns the figure.</summary>
    private static TextLabel FigureRow(GameRuntime runtime, Entity content, string name, string words, float y, Color figureColor)
    {
        var caption = PopupParts.Label(runtime, content, name + "Words", words, 50, new Vector2(FigureRowX - 230, y),
            new Vector2(360, 80), PopupParts.Ink);
        caption.Alignment = TextAlignment.Right;
        PopupParts.Picture(runtime, content, name + "Coin", GamePopupSprites.Coin, new Vector2(FigureRowX, y), new Vector2(76, 76));
        var figure = PopupParts.Label(runtime, content, name + "Text", "0", 64, new Vector2(FigureRowX + 170, y),
            new Vector2(240, 84), figureColor);
        figure.Alignment = TextAlignment.Left;
        return figure;
    }
}

/*
 * Builds the help popup from fixed texts and the Rows table. Create pairs HelpPopup.Path with a
 * function that makes the card when given a runtime: two lines of text, one row per table entry,
 * then the buttons. The buttons are wired last, since their handlers belong to the HelpPopup
 * component added to the root.
 */
using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Framework.Popups;
using static Sugarplum.Game.Screens.Game.Popups.PopupParts;

namespace Sugarplum.Game.Screens.Home;

/// <summary>
/// The help card: a line on the controls and one on the goals, then each special candy drawn as the board draws
/// it, beside how to make it and what it does, and a last row on swapping two of them together.
/// </summary>
public static class HelpPopupTemplate
{
    public const string Controls =
        "Drag a candy onto a neighbour, or click one and then the other. Keys: the arrows move, Space takes up. Esc pauses.";

    public const string Goals = "Meet the goals shown as a level starts before its moves or seconds run out.";

    /// <summary>The rows under the two lines: the pieces shown, then what they do.</summary>
    public static readonly (string[] Pieces, string Text)[] Rows =
    [
        ([GameSprites.Striped(CandyColor.Red, StripeDirection.Horizontal)], "Four in a line: a striped candy clears its row or column."),
        ([GameSprites.Wrapped(CandyColor.Green)], "An L or a T: a wrapped candy bursts twice round itself."),
        ([GameSprites.ColorBomb], "Five in a line: a colour bomb clears every candy of the colour it is swapped with."),
        ([GameSprites.Striped(CandyColor.Blue, StripeDirection.Vertical), GameSprites.Wrapped(CandyColor.Yellow)],
            "Swap two special candies together and they combine into something bigger."),
    ];

    private const float Width = 960;
    private const float RowHeight = 150;
    private const float PieceSize = 120;

    public static EntityTemplate Create() => new(HelpPopup.Path, runtime =>
    {
        // The height is fixed and does not follow Rows, so a further row needs its space checked
        // by hand.
        var layout = PopupLayout.Dialog(runtime, "HelpPopup", new Vector2(Width, 1300));
        layout.Title("How to play");
        var content = layout.Content;
        Line(runtime, content, "ControlsText", Controls, 400);
        Line(runtime, content, "GoalsText", Goals, 280);
        for (var i = 0; i < Rows.Length; i++)
        {
            // Rows step down by 170, their height plus a gap of 20: the four stand at 130, -40,
            // -210 and -380.
            var y = 130 - i * (RowHeight + 20);
            var (pieces, text) = Rows[i];
            for (var p = 0; p < pieces.Length; p++)
            {
                // Centres the pieces as a group on -330. One piece stands at -330 itself; two
                // stand at -378 and -282, which is 96 apart and so overlapping by 24.
                var x = -330 + (p - (pieces.Length - 1) / 2f) * (PieceSize * 0.8f);
                Picture(runtime, content, "Piece" + i + "_" + p, pieces[p], new Vector2(x, y), new Vector2(PieceSize, PieceSize));
            }
            var label = Label(runtime, content, "RowText" + i, text, 38, new Vector2(90, y), new Vector2(600, RowHeight), Ink);
            label.Alignment = TextAlignment.Left;
        }
        var ok = layout.Button("Got it");
        var close = layout.CloseButton();
        // The OK button must exist by now to become the default button, and the popup must exist
        // before either button can be given its handler. Both buttons close the card through the
        // same method.
        var popup = layout.Root.Add(new HelpPopup { defaultButton = ok });
        ok.onClick += popup.OnOkPressed;
        close.onClick += popup.OnOkPressed;
        return layout.Root;
    });

    private static void Line(GameRuntime runtime, Entity content, string name, string text, float y) =>
        Label(runtime, content, name, text, 40, new Vector2(0, y), new Vector2(Width - 150, 120), Ink);
}

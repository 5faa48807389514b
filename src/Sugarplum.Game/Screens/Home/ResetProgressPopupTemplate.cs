/*
 * Builds the dialog that SettingsPopup opens before a reset. The popup's settings field stays null
 * here; SettingsPopup fills it on opening, and without it "Start over" would just close the card.
 */
using System.Numerics;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Screens.Home;

/// <summary>The reset question: what starting over clears and what it keeps, with "Keep" as the answer Enter gives.</summary>
public static class ResetProgressPopupTemplate
{
    /// <summary>
    /// Describes what SettingsPopup.ResetProgress does, so change the two together: the 30 is typed
    /// by hand to match ResetLevels.
    /// </summary>
    public const string Question =
        "Level 1 opens again, the stars of the first 30 levels are cleared and the first-time cards come back. " +
        "Coins, boosters and best scores stay. This cannot be undone.";

    public static EntityTemplate Create() => new(ResetProgressPopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "ResetProgressPopup", new Vector2(900, 820));
        layout.Title("Start over?");
        layout.Body(Question, 46).Color = PopupParts.Ink;
        var startOver = layout.Button("Start over");
        startOver.spends = true;
        var keep = layout.Button("Keep");
        var close = layout.CloseButton();
        var popup = layout.Root.Add(new ResetProgressPopup { defaultButton = keep });
        startOver.onClick += popup.OnStartOverPressed;
        keep.onClick += popup.OnKeepPressed;
        // The cross gives the harmless answer.
        close.onClick += popup.OnKeepPressed;
        return layout.Root;
    });
}

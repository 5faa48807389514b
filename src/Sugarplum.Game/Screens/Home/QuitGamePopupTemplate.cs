/*
 * Builds the dialog that HomeScene opens on Esc, then adds a QuitGamePopup to its root and wires
 * the three buttons to that popup's two answers.
 */
using System.Numerics;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Screens.Home;

/// <summary>The question Esc asks at home.</summary>
public static class QuitGamePopupTemplate
{
    public static EntityTemplate Create() => new(QuitGamePopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "QuitGamePopup", new Vector2(860, 620));
        layout.Title("Quit?");
        layout.Body("Your progress is saved.", 48).Color = PopupParts.Ink;
        var quit = layout.Button("Quit");
        var stay = layout.Button("Stay");
        var close = layout.CloseButton();
        var popup = layout.Root.Add(new QuitGamePopup { defaultButton = stay });
        quit.onClick += popup.OnQuitPressed;
        stay.onClick += popup.OnStayPressed;
        // The cross counts as staying, so closing the card never reaches Runtime.RequestQuit.
        close.onClick += popup.OnStayPressed;
        return layout.Root;
    });
}

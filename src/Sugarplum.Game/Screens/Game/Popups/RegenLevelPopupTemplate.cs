/*
 * Builds the reshuffle notice under GameBoard's path, with an empty body label for RegenLevelPopup
 * to write to; each call to Create makes a new template.
 */
using System.Numerics;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Board;
using Sugarplum.Game.Framework.Popups;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>A notice strip in the middle of the screen.</summary>
public static class RegenLevelPopupTemplate
{
    public static EntityTemplate Create() => new(GameBoard.RegenLevelPopupPath, runtime =>
    {
        var layout = PopupLayout.Notice(runtime, "RegenLevelPopup", new Vector2(860, 260));
        var text = layout.Body("", 56);
        layout.Root.Add(new RegenLevelPopup { text = text });
        return layout.Root;
    });
}

/*
 * Makes the game screen's dialogs available to the runtime's resources, pictures first and then
 * one template per dialog.
 */
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>Registers the game screen's dialogs under their resource paths, with their pictures.</summary>
public static class GamePopups
{
    public static void Register(GameRuntime runtime)
    {
        GamePopupSprites.Register(runtime);
        var resources = runtime.Resources;
        resources.RegisterTemplate(LevelGoalsPopupTemplate.Template);
        resources.RegisterTemplate(NoMovesOrTimePopupTemplate.Template);
        // The template carries PopupPaths.WinPopup, the same path GameScene.OpenWinPopup asks for,
        // so the two must stay in step.
        resources.RegisterTemplate(EndGamePopupTemplates.Win);
        resources.RegisterTemplate(EndGamePopupTemplates.Lose);
        resources.RegisterTemplate(SettingsPopupTemplates.Settings);
        resources.RegisterTemplate(SettingsPopupTemplates.Exit);
        resources.RegisterTemplate(NoticePopupTemplates.Award);
    }
}

using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Framework.Animation;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens;
using Sugarplum.Game.Screens.Game;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Screens.Game.Ui;

namespace Sugarplum.Game;

/// <summary>Puts the game into a runtime: its pictures, templates and screens, then its first screen.</summary>
public static class SugarplumGame
{
    public static void Install(GameRuntime runtime)
    {
        GameSprites.Register(runtime);
        GameClips.Register(runtime);
        HudSprites.Register(runtime);
        runtime.Resources.RegisterTemplate(GoalDisplayTemplate.Template);
        CommonLayout.RegisterTemplates(runtime);
        FrameworkPopups.Register(runtime);
        runtime.Resources.RegisterTemplate(RegenLevelPopupTemplate.Create());
        runtime.Screens.Register(GameSceneLayout.Name, GameSceneLayout.Build);
    }

    /// <summary>
    /// Makes the game root with the level chosen on the command line standing in for the player's choice on the
    /// level map, and asks for the first screen, which is built at the end of the next frame.
    /// </summary>
    public static void Start(GameRuntime runtime, GameStartOptions options)
    {
        var root = runtime.Resources.Instantiate(CommonLayout.GameRootTemplate);
        root.Get<PuzzleMatchManager>()!.lastSelectedLevel = options.Level;
        runtime.Screens.Load(options.Screen ?? GameSceneLayout.Name);
    }
}

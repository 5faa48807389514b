using Brackwell.Game.Common;
using Quillon.CharSay;
using Quillon.Dev;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Economy.Popups;
using Sugarplum.Game.Economy.Shop;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Framework.Animation;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens;
using Sugarplum.Game.Screens.Game;
using Sugarplum.Game.Screens.Game.Boosters;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Screens.Game.Ui;

namespace Sugarplum.Game;

/// <summary>Puts the game into a runtime: its pictures, templates and screens, then its first screen.</summary>
public static class SugarplumGame
{
    private static readonly (string Name, Action<GameRuntime> Build)[] ScreenLayouts =
    [
        (GameSceneLayout.Name, GameSceneLayout.Build),
    ];

    /// <summary>The names of the screens the game can open.</summary>
    public static IEnumerable<string> ScreenNames
    {
        get
        {
            foreach (var (name, _) in ScreenLayouts)
                yield return name;
        }
    }

    public static void Install(GameRuntime runtime)
    {
        GameSprites.Register(runtime);
        GameClips.Register(runtime);
        HudSprites.Register(runtime);
        GamePopups.Register(runtime);
        BoosterSprites.Register(runtime);
        EconomySprites.Register(runtime);
        StorySprites.Register(runtime);
        runtime.Resources.RegisterTemplate(GoalDisplayTemplate.Template);
        CommonLayout.RegisterTemplates(runtime);
        FrameworkPopups.Register(runtime);
        DeveloperCanvasLayout.Register(runtime);
        runtime.Resources.RegisterTemplate(RegenLevelPopupTemplate.Create());
        runtime.Resources.RegisterTemplate(BuyLivesPopupTemplate.Create());
        runtime.Resources.RegisterTemplate(BuyCoinsPopupTemplate.Create());
        runtime.Resources.RegisterTemplate(BuyBoostersPopupTemplate.Create());
        foreach (var (name, build) in ScreenLayouts)
            runtime.Screens.Register(name, build);
    }

    /// <summary>
    /// Makes the game root with the level chosen on the command line standing in for the player's choice on the
    /// level map, and asks for the first screen, which is built at the end of the next frame.
    /// </summary>
    public static void Start(GameRuntime runtime, GameStartOptions options)
    {
        runtime.Instances.Register(options);
        var root = runtime.Resources.Instantiate(CommonLayout.GameRootTemplate);
        root.Get<PuzzleMatchManager>()!.lastSelectedLevel = options.Level;
        runtime.Screens.Load(options.Screen ?? GameSceneLayout.Name);
    }
}

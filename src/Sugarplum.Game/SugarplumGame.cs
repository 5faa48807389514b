using Brackwell.Game.Common;
using Quillon.CharSay;
using Quillon.Dev;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Economy;
using Sugarplum.Game.Economy.Daily;
using Sugarplum.Game.Economy.Pinata;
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
using Sugarplum.Game.Screens.Home;
using Sugarplum.Game.Screens.Map;

namespace Sugarplum.Game;

/// <summary>Puts the game into a runtime: its pictures, templates and screens, then its first screen.</summary>
public static class SugarplumGame
{
    private static readonly (string Name, Action<GameRuntime> Build)[] ScreenLayouts =
    [
        (HomeSceneLayout.Name, HomeSceneLayout.Build),
        (LevelSceneLayout.Name, LevelSceneLayout.Build),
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
        RegisterMetaGame(runtime);
        foreach (var (name, build) in ScreenLayouts)
            runtime.Screens.Register(name, build);
    }

    /// <summary>The home screen, the level map, and the popups of the daily rewards and the pinata.</summary>
    private static void RegisterMetaGame(GameRuntime runtime)
    {
        MapSprites.Register(runtime);
        RewardSprites.Register(runtime);
        var resources = runtime.Resources;
        resources.RegisterTemplate(LevelSceneLayout.AvatarTemplate);
        resources.RegisterTemplate(StartGamePopupTemplate.Create());
        resources.RegisterTemplate(SettingsPopupTemplate.Create());
        resources.RegisterTemplate(ResetProgressPopupTemplate.Create());
        resources.RegisterTemplate(HelpPopupTemplate.Create());
        resources.RegisterTemplate(QuitGamePopupTemplate.Create());
        resources.RegisterTemplate(SignInPopupTemplate.Create());
        resources.RegisterTemplate(DailyBonusPopupTemplate.Create());
        resources.RegisterTemplate(SpinWheelPopupTemplate.Wheel());
        resources.RegisterTemplate(SpinWheelPopupTemplate.Prize());
        resources.RegisterTemplate(PinataPopupTemplates.Toast());
        resources.RegisterTemplate(PinataPopupTemplates.Bank());
    }

    /// <summary>
    /// Makes the game root and asks for the first screen, which is built at the end of the next frame: the home
    /// screen, or the game screen of a level chosen on the command line, standing in for the player's choice on
    /// the level map.
    /// </summary>
    public static void Start(GameRuntime runtime, GameStartOptions options)
    {
        runtime.Instances.Register(options);
        var root = runtime.Resources.Instantiate(CommonLayout.GameRootTemplate);
        var screen = options.Screen ?? (options.Level is null ? HomeSceneLayout.Name : GameSceneLayout.Name);
        // The game screen asked for by name alone plays level 1.
        root.Get<PuzzleMatchManager>()!.lastSelectedLevel = options.Level ?? (screen == GameSceneLayout.Name ? 1 : 0);
        runtime.Screens.Load(screen);
    }
}

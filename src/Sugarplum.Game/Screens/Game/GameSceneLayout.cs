/*
 * Assembles the entities of the level screen in dependency order: the shared root, camera and
 * backdrop, then the pools and the HUD, then the scene object, the board and whatever refers to
 * the board. The scene and the board point at each other, so the scene is created first and
 * receives its board afterwards. Some steps look up HUD entities by name and work only once the
 * HUD has been built.
 */
using System.Numerics;
using Brackwell.Game.Common;
using Quillon.CharSay;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.World;
using Sugarplum.Game.Board;
using Sugarplum.Game.Board.Swaps;
using Sugarplum.Game.Board.Templates;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Framework.Audio;
using Sugarplum.Game.Framework.Screens;
using Sugarplum.Game.Screens.Game.Boosters;
using Sugarplum.Game.Screens.Game.Ui;

namespace Sugarplum.Game.Screens.Game;

/// <summary>Builds the screen where a level is played.</summary>
public static class GameSceneLayout
{
    /// <summary>
    /// InGameSettingsPopup finds the scene entity by this name to read the level's limit type, so
    /// it has to match the entity name used in Build.
    /// </summary>
    public const string Name = "GameScene";

    /// <summary>The board sits a little below the middle, leaving room for the goals above it.</summary>
    private const float BoardCenterY = -1.0f;

    /// <summary>
    /// Build resolves each name through SoundLibrary.Shared and hands the results to the board in
    /// this order.
    /// </summary>
    private static readonly string[] BoardSounds =
    [
        "CandyMatch", "CandyFalling", "CandyWrap", "LineVerticalHorizontal", "ColorBomb", "Chocolate", "ChocolateExpand",
        "Marshmallow", "Honey", "Syrup", "Ice", "Collectable", "ComplimentText", "ReachedGoal", "StarProgressBar", "Error", "BoosterAward",
    ];

    public static void Build(GameRuntime runtime)
    {
        CommonLayout.AddGameRoot(runtime);
        runtime.CreateEntity("SetFps").Add(new SetFps { fps = 60 });

        var camera = runtime.CreateEntity("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Add(new Camera { BackgroundColor = Color.FromHex("#1B1537") });

        var backdrop = runtime.CreateEntity("Background");
        backdrop.Add(new SpriteRenderer { Sprite = runtime.Resources.GetSprite(GameSprites.Background), SortingOrder = -100 });
        backdrop.Add<CoverCamera>();

        var boardCenter = runtime.CreateEntity("BoardCenter");
        boardCenter.LocalPosition = new Vector3(0, BoardCenterY, 0);

        var tilePool = BoardPools.CreateTilePool(runtime);
        var fxPool = BoardPools.CreateFxPool(runtime);

        // Comes before the scene because the booster overlay and the screen fit below look up the
        // HUD bands by name.
        var gameUi = GameUiLayout.Build(runtime);
        var scene = runtime.CreateEntity("GameScene").Add(new GameScene
        {
            gameUi = gameUi,
            fxPool = fxPool,
            goodSprite = runtime.Resources.GetSprite(GameSprites.Compliments[0]),
            superSprite = runtime.Resources.GetSprite(GameSprites.Compliments[1]),
            yummySprite = runtime.Resources.GetSprite(GameSprites.Compliments[2]),
            canvas = ScreenCanvas.Create(runtime),
        });
        (scene.ingameBoosterPanel, scene.ingameBoosterText) = BoosterOverlayLayout.Build(runtime, runtime.Find(GameUiLayout.BandNames[1])!);
        gameUi.settingsButton.onClick += scene.OnPauseButtonPressed;
        // Needs the finished scene, HUD and both pools; the assignment closes the loop between
        // scene and board.
        scene.gameBoard = runtime.CreateEntity("GameBoard").Add(new GameBoard
        {
            gameScene = scene,
            tilePool = tilePool,
            fxPool = fxPool,
            boardCenter = boardCenter,
            gameUi = gameUi,
            gameSounds = [.. BoardSounds.Select(SoundLibrary.Shared)],
        });
        BoardCursor.Attach(runtime, scene.gameBoard);
        var fit = runtime.CreateEntity("ScreenFit").Add(new ScreenFit
        {
            board = scene.gameBoard,
            camera = camera.Get<Camera>()!,
            hud = gameUi.Entity.Get<Engine.UI.Canvas>()!,
            hudBands = [.. GameUiLayout.BandNames.Select(name => runtime.Find(name)!.Get<Engine.UI.RectTransform>()!)],
        });
        // The bar's builder takes the board itself, so boosterBar can be set only after the board
        // exists. Its placement then receives the fit made above and the settings button's
        // rectangle to keep clear of.
        scene.gameBoard.boosterBar = BoosterBarLayout.Build(runtime, scene, scene.gameBoard);
        var placement = scene.gameBoard.boosterBar.Entity.Get<BoosterBarPlacement>()!;
        placement.screenFit = fit;
        placement.keepClearOf = gameUi.settingsButton.Entity.Get<Engine.UI.RectTransform>();
        ConversationLayout.Build(runtime);
    }
}

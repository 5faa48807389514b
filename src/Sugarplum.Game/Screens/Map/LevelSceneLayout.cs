/*
 * Makes the map scene's whole entity tree in code and hands the LevelScene component references to
 * the parts it drives. Build goes from the back forwards: camera, sky, scroll view with its
 * content, then the scene component, and last the bars and buttons that need that component or its
 * handlers. The scroll content is sized by MapPath from the number of level files, and scenery,
 * dots and level buttons are pinned to it at MapPath positions. LevelScene later searches the
 * direct children of that content for LevelButton components, so level buttons must hang there, in
 * level order. The avatar is only a template here; LevelScene instantiates it when it starts.
 */
using System.Globalization;
using System.Numerics;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Engine.World;
using Sugarplum.Game.Economy.Widgets;
using Sugarplum.Game.Framework.Animation;
using Sugarplum.Game.Framework.Screens;
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Game.Services;
using Sugarplum.Game.Services.Advertising;
using Sugarplum.Game.Services.Promotions;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Screens.Map;

/// <summary>
/// Builds the level map: a night sky over snow, and on the scroll view the snowy scenery, the path, and one button
/// for each level file and one more past them (the button that rewards finishing the game); the lives and coins
/// along the top; home, the wheel and the pinata along the bottom. Map units are those of a 1080 × 1920 portrait screen.
/// </summary>
public static class LevelSceneLayout
{
    public const string Name = "LevelScene";
    public const string AvatarPath = "Map/LevelAvatar";
    public const string CanvasName = "MapCanvas";
    public const string SpinWheelButtonName = "SpinWheelButton";
    public const string PinataButtonName = "PinataButton";

    /// <summary>The length the map counts as one unit: the avatar stands this far above its level.</summary>
    public const float MapUnit = 160;

    private const float BarTop = 90;
    /// <summary>
    /// Height of the centres of home and pinata. The larger wheel stands 20 higher so that the
    /// lower edges line up: 170 - 170 / 2 = 85 and 190 - 210 / 2 = 85.
    /// </summary>
    private const float ButtonRowBottom = 170;
    private const float StarSize = 64;
    /// <summary>
    /// The bottom centre of the parent, which is the origin MapPath measures from; anything placed
    /// by MapPath must be anchored here.
    /// </summary>
    private static readonly Vector2 Bottom = new(0.5f, 0);
    private static readonly Color Blue = Color.FromHex("#1E4FA8");
    private static readonly Color Pink = Color.FromHex("#A3195B");

    /// <summary>
    /// Both motions end a loop where they began, so the repeat shows no jump: 6 s × 60 is one turn
    /// of 360, and 6 / 1.5 is four whole pulses between 0.92 and 1.08. A new length has to keep
    /// both counts whole.
    /// </summary>
    private static readonly ProceduralClip ShineClip = new(6f, loops: true, (entity, time) =>
    {
        entity.LocalRotation = -time * 60;
        var pulse = 1 + 0.08f * MathF.Sin(time * MathF.Tau / 1.5f);
        entity.LocalScale = new Vector3(pulse, pulse, 1);
    });

    public static EntityTemplate AvatarTemplate { get; } = new(AvatarPath, BuildAvatar);

    /// <summary>
    /// The scene component is added after the scroll view, whose parts it refers to, and before the
    /// bars and round buttons, which take the scene or its methods as click handlers.
    /// </summary>
    public static void Build(GameRuntime runtime)
    {
        CommonLayout.AddGameRoot(runtime);
        runtime.CreateEntity("SetFps").Add(new SetFps { fps = 60 });
        runtime.CreateEntity("Main Camera").Add(new Camera { BackgroundColor = Color.FromHex("#1B2452") }).Entity.Tag = Camera.MainCameraTag;

        var root = runtime.CreateEntity(CanvasName);
        root.Add<Canvas>();
        var scaler = root.Add(new CanvasScaler { ReferenceResolution = ScreenCanvas.ReferenceResolution, MatchWidthOrHeight = 0.5f });
        root.Add(new AdjustCanvasToResolution { canvasScaler = scaler });

        var sky = runtime.CreateEntity("Sky", root);
        sky.Add<RectTransform>().Stretch();
        sky.Picture(MapSprites.MapSky, Color.White);

        var view = runtime.CreateEntity("ScrollRect", root);
        view.Add<RectTransform>().Stretch();
        // Clear, but it takes the pointer, so a drag anywhere on the map scrolls it.
        view.Add(new Image { Color = Color.Clear });
        var content = runtime.CreateEntity("ScrollView", view);
        var levels = PuzzleMatchManager.CountLevels(runtime.Resources.Content);
        var buttons = levels + 1;
        // Content grows with the number of buttons: 10 level files give 11 buttons and a height of
        // 460 + 10 × 250 + 700 = 3660. With no level files there is still one button, and the
        // height is 1160.
        var height = MapPath.Height(buttons);
        content.Add(new RectTransform { SizeDelta = new Vector2(ScreenCanvas.ReferenceResolution.X, height) });
        var scroll = view.Add(new ScrollRect { Content = content.Get<RectTransform>()! });

        // Land, dots and buttons are made in that order, from back to front. They can share one
        // parent because LevelScene passes over children that have no LevelButton.
        Scenery(runtime, content, height);
        PathDots(runtime, content, buttons);
        // Level numbers start at 1 but path indexes at 0, so level 1 stands at Position(0), which
        // is (0, 460).
        for (var i = 0; i < buttons; i++)
            Button(runtime, content, i + 1, MapPath.Position(i));
        // Centred 190 above the last button, well inside the 700 units MapPath leaves free at the
        // top.
        var sign = Pinned(runtime, "MoreLevelsSign", content, Bottom, new Vector2(0.5f, 0.5f), new Vector2(700, 80),
            MapPath.Position(buttons - 1) + new Vector2(0, 190)).Text("More levels coming soon!", 52);
        sign.Color = Color.FromHex("#FFE58A");

        // SpinWheelTimerText is not set here because its label hangs on the wheel button, which in
        // turn needs this scene's handler. It has to be filled in before the scene's first Update,
        // which writes to it.
        var scene = runtime.CreateEntity(Name).Add(new LevelScene
        {
            scrollRect = scroll,
            scrollView = content,
            avatarPrefab = AvatarTemplate,
            canvas = ScreenCanvas.Create(runtime),
        });
        // OnHomeButtonPressed looks for this component on the scene's own entity; if it were
        // placed elsewhere, home and Esc would do nothing.
        scene.Entity.Add(new SceneTransition { scene = "HomeScene" });
        scene.Entity.Add(new AdjustCanvasToResolution { canvasScaler = scene.canvas.Entity.Get<CanvasScaler>()! });

        var lives = BuyLivesBarLayout.Build(runtime, root, scene).Entity.Get<RectTransform>()!;
        // Offsets run from the top left corner: right by half the bar's width plus 30, and down by
        // BarTop, hence the minus. The coins mirror this from the top right corner.
        lives.Anchor(new Vector2(0, 1)).AnchoredPosition = new Vector2(BuyLivesBarLayout.Size.X / 2 + 30, -BarTop);
        var coins = BuyCoinsBarLayout.Build(runtime, root, scene).Entity.Get<RectTransform>()!;
        coins.Anchor(new Vector2(1, 1)).AnchoredPosition = new Vector2(-BuyCoinsBarLayout.Size.X / 2 - 30, -BarTop);

        var home = MetaButtons.Round(runtime, root, "HomeButton", MapSprites.HomeButton, new Vector2(0, 0), new Vector2(130, ButtonRowBottom), 170,
            scene.OnHomeButtonPressed);
        var wheel = MetaButtons.Round(runtime, root, SpinWheelButtonName, MapSprites.WheelButton, Bottom, new Vector2(0, ButtonRowBottom + 20), 210,
            scene.OnSpinWheelButtonPressed);
        // The text starts empty because LevelScene writes it on its first Update: the second it
        // remembers starts at long.MinValue, which equals none of the values it shows.
        scene.SpinWheelTimerText = MetaButtons.Caption(runtime, wheel.Entity, "SpinWheelTimerText", "", 44, 0);
        var pinata = MetaButtons.Round(runtime, root, PinataButtonName, MapSprites.PinataButton, new Vector2(1, 0),
            new Vector2(-130, ButtonRowBottom), 170, scene.OnPinataButtonPressed);
        MetaButtons.Caption(runtime, pinata.Entity, "PinataCaption", "Pinata", 40, 0);
        RewardedAdButtonsLayout.Build(runtime, root, BarTop + 90);
        var room = root.Add<BannerRoom>();
        // The three buttons of the bottom row are registered together, so this must follow their
        // creation; a new button in that row belongs in this list too.
        room.lifted.AddRange([home.Entity.Get<RectTransform>()!, wheel.Entity.Get<RectTransform>()!, pinata.Entity.Get<RectTransform>()!]);
        // With no GameStartOptions registered, the developer console counts as off.
        PlatformLayout.AddToMap(runtime, runtime.Instances.Find<GameStartOptions>()?.DeveloperConsole ?? false);
    }

    /// <summary>The snowy land, one screen-tall picture after another up the whole map.</summary>
    private static void Scenery(GameRuntime runtime, Entity content, float height)
    {
        // Rounded up so the top of the map is covered too: a map 2.3 pictures tall takes three.
        var tiles = (int)MathF.Ceiling(height / MapSprites.ScreenHeight);
        for (var i = 0; i < tiles; i++)
        {
            // Anchor and pivot are both the bottom centre, so each picture starts exactly where
            // the one below it ends.
            Pinned(runtime, "Scenery" + i.ToString(CultureInfo.InvariantCulture), content, Bottom, Bottom,
                new Vector2(MapSprites.SceneryWidth, MapSprites.ScreenHeight), new Vector2(0, i * MapSprites.ScreenHeight))
                .Picture(MapSprites.Scenery, Color.White);
        }
    }

    /// <summary>Candy drops along the path between each level and the next.</summary>
    private static void PathDots(GameRuntime runtime, Entity content, int buttons)
    {
        // There is one gap fewer than there are buttons, so a single button gets no dots.
        for (var i = 0; i + 1 < buttons; i++)
        {
            // Quarter steps skip 0 and 4, where the buttons themselves stand. Dividing by 4f keeps
            // the fraction; between levels 1 and 2 the dots fall at indexes 0.25, 0.5 and 0.75, at
            // heights 522.5, 585 and 647.5.
            for (var step = 1; step <= 3; step++)
            {
                Pinned(runtime, "PathDot", content, Bottom, new Vector2(0.5f, 0.5f), new Vector2(44, 44), MapPath.Position(i + step / 4f))
                    .Picture(MapSprites.PathDot, Color.White);
            }
        }
    }

    /// <summary>
    /// The outer entity carries the position and the LevelButton, while the face inside it carries
    /// the picture, the number and the press animation. Shine and stars are siblings of the face,
    /// so the press clip, played on the face's animator, does not move them.
    /// </summary>
    private static void Button(GameRuntime runtime, Entity content, int level, Vector2 position)
    {
        var entity = Pinned(runtime, "Level" + level.ToString(CultureInfo.InvariantCulture), content, Bottom, new Vector2(0.5f, 0.5f),
            new Vector2(MapSprites.ButtonSize, MapSprites.ButtonSize), position);
        var shine = Pinned(runtime, "Shine", entity, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(320, 320));
        shine.Picture(MapSprites.Shine, Color.White);
        var shineAnimator = shine.Add<Animator>();
        shineAnimator.SetClip("Shine", ShineClip);
        shineAnimator.Play("Shine");

        var face = Pinned(runtime, "ButtonImage", entity, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(MapSprites.ButtonSize, MapSprites.ButtonSize));
        // The locked picture is only the starting state; LevelButton gets this image together with
        // the sprites for all three states.
        var image = face.Add(new Image { Sprite = runtime.Resources.GetSprite(MapSprites.LevelLocked) });
        var animator = face.Add<Animator>();
        animator.SetClip("Pressed", GameClips.ButtonPress);
        var pressable = face.Add(new AnimatedButton { animator = animator });

        // Two labels lie on the same spot, both empty and differing only in edge colour;
        // LevelButton receives both.
        var blue = Number(runtime, face, "NumLevelTextBlue", Blue);
        var pink = Number(runtime, face, "NumLevelTextPink", Pink);
        var stars = new Entity[3];
        for (var i = 0; i < 3; i++)
        {
            // The stars hang in a shallow arc below the centre: x is -62, 0 and 62, and the middle
            // one sits 16 lower than its neighbours.
            var x = (i - 1) * 62f;
            var y = i == 1 ? -112f : -96f;
            stars[i] = Pinned(runtime, "Star" + (i + 1), entity, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(StarSize, StarSize),
                new Vector2(x, y));
            stars[i].Picture(HudSprites.StarOff, Color.White);
        }
        // Must be on the outer entity: LevelScene finds it on the content's direct children and
        // uses that entity's LocalPosition to place the avatar and scroll the map.
        var button = entity.Add(new LevelButton
        {
            numLevel = level,
            currentButtonSprite = runtime.Resources.GetSprite(MapSprites.LevelCurrent),
            playedButtonSprite = runtime.Resources.GetSprite(MapSprites.LevelPlayed),
            lockedButtonSprite = runtime.Resources.GetSprite(MapSprites.LevelLocked),
            yellowStarSprite = runtime.Resources.GetSprite(HudSprites.StarOn),
            buttonImage = image,
            numLevelTextBlue = blue,
            numLevelTextPink = pink,
            star1 = stars[0],
            star2 = stars[1],
            star3 = stars[2],
            shineAnimation = shine,
        });
        // Wired last because the handler belongs to the LevelButton just made. Enter on the map
        // calls the same method for the current level.
        pressable.onClick += button.OnButtonPressed;
    }

    private static TextLabel Number(GameRuntime runtime, Entity face, string name, Color edge)
    {
        var label = Pinned(runtime, name, face, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(180, 100), new Vector2(0, 6))
            .Text("", 78);
        label.OutlineColor = edge;
        return label;
    }

    /// <summary>
    /// Runs when the template is instantiated. The avatar is anchored at the bottom centre like the
    /// level buttons, because LevelScene copies a button's LocalPosition, raised by MapUnit, onto
    /// it.
    /// </summary>
    private static Entity BuildAvatar(GameRuntime runtime)
    {
        var avatar = runtime.CreateEntity("LevelAvatar");
        avatar.Add(new RectTransform { SizeDelta = new Vector2(170, 170) }).Anchor(Bottom);
        var image = avatar.Picture(HudSprites.GirlAvatar, Color.White);
        avatar.Add(new LevelAvatar
        {
            girlAvatarSprite = runtime.Resources.GetSprite(HudSprites.GirlAvatar),
            boyAvatarSprite = runtime.Resources.GetSprite(HudSprites.BoyAvatar),
            avatarImage = image,
        });
        return avatar;
    }
}

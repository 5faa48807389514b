/*
 * Builds the entity tree of the title screen and ties its buttons to a HomeScene component. Build
 * first makes the game root, the camera and the canvas with its backdrop, snow and title, then the
 * scene, because the buttons made after it take its methods as click handlers. HomeArrangement
 * goes on last, when the pieces it moves exist. From its first LateUpdate it decides where the
 * title, avatar, Play and round buttons stand, so the positions given to them here are only
 * starting values.
 */
using System.Numerics;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Engine.World;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Framework.Animation;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Framework.Screens;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Game.Screens.Map;
using static Sugarplum.Game.Screens.Game.Ui.UiElements;

namespace Sugarplum.Game.Screens.Home;

/// <summary>
/// Builds the home screen: a snowy night village with its tree, the title, the avatar, Play, and the sound, music
/// and settings buttons along the bottom, under gently falling snow.
/// </summary>
public static class HomeSceneLayout
{
    public const string Name = "HomeScene";
    public const string CanvasName = "HomeCanvas";
    public const string PlayButtonName = "PlayButton";

    private const int Flakes = 28;
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private static readonly ProceduralClip LogoSway = new(4f, loops: true, (entity, time) =>
    {
        // The sine runs through one full turn in the clip's 4 seconds, so the loop joins without a
        // jump: the scale is 1 at 0 s, 1.025 at 1 s, 0.975 at 3 s and 1 again at 4 s. Changing the
        // clip's length means changing the divisor too.
        var breath = 1 + 0.025f * MathF.Sin(time * MathF.Tau / 4f);
        entity.LocalScale = new Vector3(breath, breath, 1);
    });

    public static void Build(GameRuntime runtime)
    {
        CommonLayout.AddGameRoot(runtime);
        runtime.CreateEntity("SetFps").Add(new SetFps { fps = 60 });
        runtime.CreateEntity("Main Camera").Add(new Camera { BackgroundColor = Color.FromHex("#1B2452") }).Entity.Tag = Camera.MainCameraTag;

        var root = runtime.CreateEntity(CanvasName);
        root.Add<Canvas>();
        var scaler = root.Add(new CanvasScaler { ReferenceResolution = ScreenCanvas.ReferenceResolution, MatchWidthOrHeight = 0.5f });
        root.Add(new AdjustCanvasToResolution { canvasScaler = scaler });

        var backdrop = Pinned(runtime, "Background", root, Middle, Middle, ScreenCanvas.ReferenceResolution);
        backdrop.Picture(MapSprites.HomeBackground, Color.White);
        backdrop.Add(new CoverParent { pictureSize = ScreenCanvas.ReferenceResolution });

        var snow = runtime.CreateEntity("Snow", root);
        snow.Add<RectTransform>().Stretch();
        var fall = snow.Add<SnowFall>();
        for (var i = 0; i < Flakes; i++)
        {
            // The product is taken before the remainder, so sizes run from 18 to 43: flake 5 gets
            // 18 + 25 = 43 and flake 6 gets 18 + 30 % 26 = 22. Neighbours differ in size without a
            // random source, and the screen looks the same at each build.
            var size = 18 + i * 5 % 26;
            // The fractional part of i * 0.37 scatters the starting heights between -960 and 960:
            // flake 3 gives 1.11, so 0.11 - 0.5 = -0.39, about -749. The x is 0 for the whole set
            // here.
            var flake = Pinned(runtime, "Flake", snow, Middle, Middle, new Vector2(size, size), new Vector2(0, (i * 0.37f % 1 - 0.5f) * 1920));
            flake.Picture(GameSprites.Flake, Color.White.WithAlpha(0.75f));
            fall.flakes.Add(flake.Get<RectTransform>()!);
        }

        // Hung 330 below the top edge, which is the spot HomeArrangement gives it in a tall
        // window, there measured from the centre.
        var logo = Pinned(runtime, "Logo", root, new Vector2(0.5f, 1), Middle, new Vector2(960, 420), new Vector2(0, -330));
        logo.Picture(MapSprites.Logo, Color.White);
        var logoAnimator = logo.Add<Animator>();
        logoAnimator.SetClip("Sway", LogoSway);
        logoAnimator.Play("Sway");

        // The scene stands on an entity of its own with a canvas from ScreenCanvas, apart from the
        // root canvas that holds the title and buttons.
        var scene = runtime.CreateEntity(Name).Add(new HomeScene { canvas = ScreenCanvas.Create(runtime) });
        // This has to share the scene's entity: OnPlayButtonPressed looks for the transition there
        // and does nothing when it finds none.
        scene.Entity.Add(new SceneTransition { scene = LevelSceneLayout.Name });
        scene.Entity.Add(new AdjustCanvasToResolution { canvasScaler = scene.canvas.Entity.Get<CanvasScaler>()! });

        scene.avatar = Avatar(runtime, root);
        var play = PlayButton(runtime, root, scene.OnPlayButtonPressed);
        // The round buttons are created at zero offset, all on one spot, and are spread out by
        // HomeArrangement.
        scene.soundButton = Switch(runtime, root, "SoundButton", GamePopupSprites.SoundOn, GamePopupSprites.SoundOff, scene.OnSoundButtonPressed);
        scene.musicButton = Switch(runtime, root, "MusicButton", GamePopupSprites.MusicOn, GamePopupSprites.MusicOff, scene.OnMusicButtonPressed);
        var settings = MetaButtons.Round(runtime, root, "SettingsButton", MapSprites.SettingsButton, Middle, Vector2.Zero, 150,
            scene.OnSettingsButtonPressed);
        // The order of the buttons list is their order from left to right. With three buttons at
        // the default spacing of 230 they stand at -230, 0 and 230 from the middle of their
        // column.
        root.Add(new HomeArrangement
        {
            canvas = root.Get<Canvas>()!,
            logo = logo.Get<RectTransform>()!,
            avatar = scene.avatar.Entity.Get<RectTransform>()!,
            play = play,
            buttons = [.. new[] { scene.soundButton, scene.musicButton, settings }.Select(button => button.Entity.Get<RectTransform>()!)],
        });
    }

    /// <summary>
    /// Makes the avatar a button whose touch plays the sparkles. The entity is called "Girl"
    /// whichever avatar it shows: it starts with the girl's picture, and HomeAvatar picks the saved
    /// one in its Start.
    /// </summary>
    private static HomeAvatar Avatar(GameRuntime runtime, Entity root)
    {
        var holder = Pinned(runtime, "Girl", root, Middle, Middle, new Vector2(320, 320), new Vector2(0, 40));
        var sparkles = PopupParts.Sparkles(runtime, holder, "Particles", Vector2.Zero, GameSprites.Star, PopupParts.Gold, 12, 240);
        var image = holder.Add(new Image { Sprite = runtime.Resources.GetSprite(HudSprites.GirlAvatar) });
        var animator = holder.Add<Animator>();
        animator.SetClip("Pressed", GameClips.ButtonPress);
        var button = holder.Add(new AnimatedButton { animator = animator });
        var girl = holder.Add(new Girl { particles = sparkles.Get<SparkleBurst>()! });
        button.onClick += girl.PlayParticles;
        return holder.Add(new HomeAvatar { image = image, girlSprite = image.Sprite!, boySprite = runtime.Resources.GetSprite(HudSprites.BoyAvatar) });
    }

    /// <summary>
    /// Builds the button and returns only its rectangle, which is what HomeArrangement needs; the
    /// click handler is already attached by then.
    /// </summary>
    private static RectTransform PlayButton(GameRuntime runtime, Entity root, Action onClick)
    {
        var entity = Pinned(runtime, PlayButtonName, root, Middle, Middle, new Vector2(560, 190), new Vector2(0, -330));
        // Sliced drawing lets the shared button picture fill this wide shape without stretching
        // its corners.
        var image = entity.Add(new Image { Sprite = runtime.Resources.GetSprite(PopupSprites.Button), Type = ImageType.Sliced });
        var animator = entity.Add<Animator>();
        animator.SetClip("Pressed", GameClips.ButtonPress);
        var button = entity.Add(new AnimatedButton { animator = animator });
        var label = Pinned(runtime, "Label", entity, Middle, Middle, new Vector2(500, 150), new Vector2(0, 8)).Text("Play", 100);
        label.OutlineColor = Color.FromHex("#0E4D27");
        entity.Add(new ButtonLook
        {
            button = button,
            image = image,
            normal = image.Sprite!,
            pressed = runtime.Resources.GetSprite(PopupSprites.ButtonPressed),
            label = label,
        });
        button.onClick += onClick;
        return entity.Get<RectTransform>()!;
    }

    /// <summary>
    /// Makes a round button with a picture for on and one for off. It starts with the on picture,
    /// whatever is saved, until HomeScene.UpdateButtons sets the real state. That method takes the
    /// SpriteSwapper for granted on both the sound and the music button, so leaving it off would
    /// fail when the scene starts.
    /// </summary>
    private static AnimatedButton Switch(GameRuntime runtime, Entity root, string name, string on, string off, Action onClick)
    {
        var button = MetaButtons.Round(runtime, root, name, on, Middle, Vector2.Zero, 150, onClick);
        button.Entity.Add(new SpriteSwapper
        {
            image = button.Entity.Get<Image>()!,
            enabledSprite = runtime.Resources.GetSprite(on),
            disabledSprite = runtime.Resources.GetSprite(off),
        });
        return button;
    }
}

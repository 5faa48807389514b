/*
 * Builds the settings card and connects it to SettingsPopup, which holds the choices and does the
 * saving. Create lays out the controls from top to bottom, hands them to a new popup on the
 * dialog's root and then subscribes the popup's handlers to the buttons. The pictures and texts
 * set here are only starting values, since the popup's Start reads the stored preferences and
 * shows them. Choice, Switch and TextButton are three variants built on Pressable, which makes the
 * button itself.
 */
using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework.Animation;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Framework.Screens;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Game.Screens.Map;
using static Sugarplum.Game.Screens.Game.Popups.PopupParts;

namespace Sugarplum.Game.Screens.Home;

/// <summary>
/// The settings card: the two avatars to choose from, the sound and music switches, the game's speed and reduced
/// motion, whether promotions show, a row of Reset progress, Help and About, and Save.
/// </summary>
public static class SettingsPopupTemplate
{
    /// <summary>
    /// The rows share these two x positions, so captions and controls line up in two columns.
    /// </summary>
    private const float LabelX = -190;
    private const float ControlX = 190;

    public static EntityTemplate Create() => new(SettingsPopup.Path, runtime =>
    {
        var layout = PopupLayout.Dialog(runtime, "SettingsPopup", new Vector2(960, 1300));
        layout.Title("Settings");
        var content = layout.Content;

        // The two avatars stand 220 apart and each ring is 200 wide, which leaves 20 between the
        // rings.
        var girl = Choice(runtime, layout, content, "Girl", HudSprites.GirlAvatar, new Vector2(-110, 340));
        var boy = Choice(runtime, layout, content, "Boy", HudSprites.BoyAvatar, new Vector2(110, 340));

        var sound = Switch(runtime, layout, content, "SoundSlider", GamePopupSprites.SoundOn, GamePopupSprites.SoundOff, new Vector2(-130, 175), new Vector2(130, 130));
        Label(runtime, content, "SoundLabel", "Sound", 40, new Vector2(-130, 85), new Vector2(260, 56), Ink);
        var music = Switch(runtime, layout, content, "MusicSlider", GamePopupSprites.MusicOn, GamePopupSprites.MusicOff, new Vector2(130, 175), new Vector2(130, 130));
        Label(runtime, content, "MusicLabel", "Music", 40, new Vector2(130, 85), new Vector2(260, 56), Ink);

        Row(runtime, content, "GameSpeedLabel", "Game speed", -15);
        // The label is kept because SettingsPopup.Show rewrites it from GameSpeedNames after each
        // press; the first name is only the text it starts with.
        var (speed, speedText) = TextButton(runtime, layout, content, "GameSpeedButton", SettingsPopup.GameSpeedNames[0], new Vector2(ControlX, -15), 280);
        Row(runtime, content, "ReducedMotionLabel", "Reduced motion", -115);
        var motion = Switch(runtime, layout, content, "ReducedMotionSwitch", MapSprites.SwitchOn, MapSprites.SwitchOff, new Vector2(ControlX, -115), new Vector2(170, 94));
        Row(runtime, content, "PromotionsLabel", "Show promotions", -215);
        var promotions = Switch(runtime, layout, content, "PromotionsSwitch", MapSprites.SwitchOn, MapSprites.SwitchOff, new Vector2(ControlX, -215), new Vector2(170, 94));

        // The three buttons of this row are 240 wide and 270 apart, so 30 is left between
        // neighbours; a longer caption that needs more width needs new positions too.
        var (reset, _) = TextButton(runtime, layout, content, "ResetProgressButton", "Reset", new Vector2(-270, -320), 240);
        reset.spends = true;
        var (help, _) = TextButton(runtime, layout, content, "HelpButton", "Help", new Vector2(0, -320), 240);
        var (about, _) = TextButton(runtime, layout, content, "InfoButton", "About", new Vector2(270, -320), 240);

        // The account's row opens the sign-in form, a card of its own.
        Row(runtime, content, "AccountLabel", "Account", -430);
        var (account, _) = TextButton(runtime, layout, content, "AccountButton", "Sign in", new Vector2(ControlX, -430), 280);

        var save = layout.Button("Save");
        var close = layout.CloseButton();
        // The popup is added once the controls exist, because it takes references to them, and
        // before the subscriptions below, which need its methods. The rings must stay in the order
        // girl, boy: their index is the number stored as the chosen avatar. The reset button's own
        // image is handed over so that ResetProgress can give it the disabled sprite.
        var popup = layout.Root.Add(new SettingsPopup
        {
            avatarToggleGroup = [girl.Ring, boy.Ring],
            soundSlider = sound,
            musicSlider = music,
            gameSpeedText = speedText,
            reducedMotionSwitch = motion,
            promotionsSwitch = promotions,
            resetProgressButton = reset,
            resetProgressImage = reset.Entity.Get<Image>()!,
            resetProgressDisabledSprite = runtime.Resources.GetSprite(PopupSprites.ButtonDisabled),
            defaultButton = save,
        });
        girl.Button.onClick += popup.OnGirlAvatarSelected;
        boy.Button.onClick += popup.OnBoyAvatarSelected;
        // Sound and music are called sliders but work as switches: a press turns 1 into 0 or 0
        // into 1, and nothing reaches the sound manager before Save.
        sound.onClick += popup.OnSoundSwitchPressed;
        music.onClick += popup.OnMusicSwitchPressed;
        // Each press moves one speed on and wraps round: Normal, Fast, Fastest, Normal.
        speed.onClick += popup.OnGameSpeedPressed;
        motion.onClick += popup.OnReducedMotionPressed;
        promotions.onClick += popup.OnPromotionsPressed;
        reset.onClick += popup.OnResetProgressButtonPressed;
        help.onClick += popup.OnHelpButtonPressed;
        about.onClick += popup.OnInfoButtonPressed;
        save.onClick += popup.OnSaveButtonPressed;
        // The cross writes nothing, so unsaved choices are dropped; a reset already agreed to
        // stays done.
        close.onClick += popup.OnCloseButtonPressed;
        // The scene is looked up when the button is pressed, not while the card is being built,
        // and without a scene the press does nothing.
        account.onClick += () => popup.parentScene?.OpenPopup<SignInPopup>(SignInPopup.Path);
        return layout.Root;
    });

    /// <summary>
    /// All captions have the same x and width, so aligning them left gives them a common left edge
    /// whatever their length.
    /// </summary>
    private static void Row(GameRuntime runtime, Entity content, string name, string text, float y) =>
        Label(runtime, content, name, text, 46, new Vector2(LabelX, y), new Vector2(400, 70), Ink).Alignment = TextAlignment.Left;

    /// <summary>An avatar to pick, with the gold ring that shows it is the one chosen.</summary>
    private static (AnimatedButton Button, Entity Ring) Choice(GameRuntime runtime, PopupLayout layout, Entity content, string name,
        string sprite, Vector2 position)
    {
        // The ring is an entity apart from the button, so the popup can hide it and leave the
        // avatar pressable. Both share one centre, and the 200 ring shows round the 160 picture.
        var ring = Picture(runtime, content, name + "Ring", MapSprites.AvatarRing, position, new Vector2(200, 200)).Entity;
        var button = Pressable(runtime, layout, content, name + "Button", sprite, position, new Vector2(160, 160));
        return (button, ring);
    }

    private static AnimatedButton Switch(GameRuntime runtime, PopupLayout layout, Entity content, string name, string on, string off,
        Vector2 position, Vector2 size)
    {
        var button = Pressable(runtime, layout, content, name, on, position, size);
        // The swapper has to sit on the button's own entity, where SettingsPopup.Show looks for
        // it; placed elsewhere it would be skipped silently and the picture would never change.
        // Until Show first runs, the button wears its "on" sprite.
        button.Entity.Add(new SpriteSwapper
        {
            image = button.Entity.Get<Image>()!,
            enabledSprite = runtime.Resources.GetSprite(on),
            disabledSprite = runtime.Resources.GetSprite(off),
        });
        return button;
    }

    private static (AnimatedButton Button, TextLabel Text) TextButton(GameRuntime runtime, PopupLayout layout, Entity content,
        string name, string text, Vector2 position, float width)
    {
        // Only the width varies between callers, 240 or 280 here; the sliced image type below lets
        // the one sprite stretch to either without distorting its corners.
        var button = Pressable(runtime, layout, content, name, PopupSprites.Button, position, new Vector2(width, 104));
        var image = button.Entity.Get<Image>()!;
        image.Type = ImageType.Sliced;
        // The text box is 30 narrower than the button, so a 240 button leaves 210 for its caption.
        var label = Label(runtime, button.Entity, "Label", text, 44, new Vector2(0, 4), new Vector2(width - 30, 80), Color.White);
        label.OutlineColor = Color.FromHex("#0E4D27");
        // Pressable has already added this component with just the button, image and glow. The
        // state pictures and the label are filled in here because only text buttons use them.
        var look = button.Entity.Get<ButtonLook>()!;
        look.normal = image.Sprite;
        look.pressed = runtime.Resources.GetSprite(PopupSprites.ButtonPressed);
        look.disabled = runtime.Resources.GetSprite(PopupSprites.ButtonDisabled);
        look.label = label;
        return (button, label);
    }

    private static AnimatedButton Pressable(GameRuntime runtime, PopupLayout layout, Entity content, string name, string sprite,
        Vector2 position, Vector2 size)
    {
        // Picture, animator, button and look all go on one entity. Callers rely on this when they
        // fetch the Image or ButtonLook through button.Entity without a null check.
        var image = Picture(runtime, content, name, sprite, position, size);
        image.RaycastTarget = true;
        var entity = image.Entity;
        var animator = entity.Add<Animator>();
        animator.SetClip("Pressed", GameClips.ButtonPress);
        var button = entity.Add(new AnimatedButton { animator = animator });
        // No resting picture of its own: a switch's picture is its sprite swapper's.
        entity.Add(new ButtonLook { button = button, image = image, focusGlow = layout.FocusGlow(entity, 20) });
        return button;
    }
}

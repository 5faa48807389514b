/*
 * Builds the entity trees of two dialogs, the pause menu and the question before leaving. Each
 * template pairs a popup path with a builder that lays out the dialog, fills it, adds the popup
 * component to the root, ties the buttons' clicks to that component's methods and returns the
 * root. The pause menu gets its two switches from a shared helper, which leaves the click handlers
 * to the builder.
 */
using System.Numerics;
using Brackwell.Core;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Framework.Animation;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Framework.Screens;
using Sugarplum.Game.Screens.Map;
using static Sugarplum.Game.Screens.Game.Popups.PopupParts;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>The pause menu with its two switches, and the question asked before leaving the level.</summary>
public static class SettingsPopupTemplates
{
    public static readonly EntityTemplate Settings = new(PopupPaths.InGameSettingsPopup, BuildSettings);

    public static readonly EntityTemplate Exit = new(PopupPaths.ExitGamePopup, BuildExit);

    /// <summary>
    /// Static fields are initialised in the order written, so this is still zero while the two
    /// templates above are constructed; a builder must not run before that is over.
    /// </summary>
    private static readonly Vector2 SwitchSize = new(170, 170);

    private static Entity BuildSettings(GameRuntime runtime)
    {
        var layout = PopupLayout.Dialog(runtime, "InGameSettingsPopup", new Vector2(900, 780));
        layout.Title("Paused");
        var content = layout.Content;
        // Centres at -170 and 170 leave 170 units between the pictures (-85 to 85) but only 40
        // between the 300-wide labels, so a wider label needs the switches moved apart.
        var sound = Switch(layout, content, "SoundButton", "Sound", GamePopupSprites.SoundOn, GamePopupSprites.SoundOff, -170);
        var music = Switch(layout, content, "MusicButton", "Music", GamePopupSprites.MusicOn, GamePopupSprites.MusicOff, 170);
        var clockNote = Label(runtime, content, "ClockNote", "The clock keeps running while you pause.", 40,
            new Vector2(0, -190), new Vector2(760, 60), Highlight);
        var leave = layout.Button("Leave level");
        var close = layout.CloseButton();
        // Added before the clicks are wired, since the handlers are methods of this very instance.
        var popup = layout.Root.Add(new InGameSettingsPopup
        {
            soundButton = sound,
            musicButton = music,
            clockNote = clockNote.Entity,
            defaultButton = sound,
        });
        sound.onClick += popup.OnSoundButtonPressed;
        music.onClick += popup.OnMusicButtonPressed;
        leave.onClick += popup.OnExitButtonPressed;
        close.onClick += popup.Close;
        return layout.Root;
    }

    private static Entity BuildExit(GameRuntime runtime)
    {
        var layout = PopupLayout.Dialog(runtime, "ExitGamePopup", new Vector2(900, 700));
        layout.Title("Leave level?");
        layout.Body("Leaving now costs you a life.").Color = Ink;
        var leave = layout.Button("Leave");
        var stay = layout.Button("Play on");
        var close = layout.CloseButton();
        layout.Root.Add(new SceneTransition { scene = LevelSceneLayout.Name });
        // The default button is the one that stays, not the one that costs a life.
        var popup = layout.Root.Add(new ExitGamePopup { defaultButton = stay });
        leave.onClick += popup.OnExitButtonPressed;
        stay.onClick += popup.OnResumeButtonPressed;
        close.onClick += popup.OnCloseButtonPressed;
        return layout.Root;
    }

    /// <summary>A round switch that shows its on or off picture, with its name under it, ringed in gold when the keyboard is on it.</summary>
    private static AnimatedButton Switch(PopupLayout layout, Entity parent, string name, string label, string on, string off, float x)
    {
        var runtime = parent.Runtime;
        // Starts with the on picture whatever the setting is, as nothing here reads it.
        var image = Picture(runtime, parent, name, on, new Vector2(x, 40), SwitchSize);
        image.RaycastTarget = true;
        var entity = image.Entity;
        var animator = entity.Add<Animator>();
        animator.SetClip("Pressed", GameClips.ButtonPress);
        entity.Add(new SpriteSwapper
        {
            image = image,
            enabledSprite = runtime.Resources.GetSprite(on),
            disabledSprite = runtime.Resources.GetSprite(off),
        });
        // Placed in the parent, not under the switch, so scaling the switch leaves its name alone;
        // the label's top at -65 clears the picture's bottom at -45.
        Label(runtime, parent, name + "Label", label, 48, new Vector2(x, -100), new Vector2(300, 70), Ink);
        var button = entity.Add(new AnimatedButton { animator = animator });
        entity.Add(new ButtonLook { button = button, image = image, focusGlow = layout.FocusGlow(entity, 24) });
        return button;
    }
}

using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Game.Screens.Game.Ui;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>
/// The pause menu: the sound and music switches, and the way out of the level. While it is open the pause button
/// stands above it, so pressing pause again closes it.
/// </summary>
public sealed class InGameSettingsPopup : Popup
{
    public const string ScreenCanvasName = "Canvas";

    public AnimatedButton soundButton = null!;
    public AnimatedButton musicButton = null!;

    protected override void Awake()
    {
        base.Awake();
        onClose += PutSettingsButtonBack;
    }

    protected override void Start()
    {
        base.Start();
        UpdateButtons();
        if (!IsClosing)
            MoveSettingsButton(ScreenCanvasName);
    }

    public void UpdateButtons()
    {
        var preferences = Runtime.Preferences;
        soundButton.Entity.Get<SpriteSwapper>()!.SetEnabled(preferences.GetInt(PreferenceKeys.SoundEnabled) == 1);
        musicButton.Entity.Get<SpriteSwapper>()!.SetEnabled(preferences.GetInt(PreferenceKeys.MusicEnabled) == 1);
    }

    public void OnSoundButtonPressed()
    {
        SoundManager.Instance(Runtime).ToggleSound();
        UpdateButtons();
    }

    public void OnMusicButtonPressed()
    {
        SoundManager.Instance(Runtime).ToggleMusic();
        UpdateButtons();
    }

    /// <summary>Stops any conversation, then asks whether to leave: leaving costs a life.</summary>
    public void OnExitButtonPressed()
    {
        PutSettingsButtonBack();
        if (Runtime.Find(GameScene.StoryControllerName)?.Get<IStoryPresenter>() is { } story)
            story.FinishAndDisable();
        var scene = parentScene;
        scene?.CloseCurrentPopup();
        scene?.OpenPopup<ExitGamePopup>(PopupPaths.ExitGamePopup);
    }

    // The button goes back however the menu closes, so it never stands over a later dialog.
    private void PutSettingsButtonBack() => MoveSettingsButton(GameUiLayout.CanvasName);

    private void MoveSettingsButton(string canvasName)
    {
        if (Runtime.Find(GameUiLayout.SettingsButtonName) is { } button && Runtime.Find(canvasName) is { } canvas)
            button.SetParent(canvas);
    }
}

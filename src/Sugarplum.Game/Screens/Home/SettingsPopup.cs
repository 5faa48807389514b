using Brackwell.Core;
using Brackwell.Game.Common;
using Brackwell.Game.Popups;
using Quillon.CharSay;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Services.Advertising;

namespace Sugarplum.Game.Screens.Home;

/// <summary>
/// The settings: the avatar, sound and music, the game's speed, reduced motion and promotions, all kept only when saved; the
/// reset of progress, which asks first and then acts at once; and the help and about notes.
/// </summary>
public sealed class SettingsPopup : Popup
{
    public const string Path = "Popups/SettingsPopup";
    public const string GameSpeedKey = "game_speed";
    public const string ReducedMotionKey = "reduced_motion";

    /// <summary>Levels whose stars a reset clears; later levels keep theirs.</summary>
    public const int ResetLevels = 30;

    /// <summary>
    /// The position in this list is the saved number and is cast to GameSpeed on saving, so the
    /// order must follow that enum's values.
    /// </summary>
    public static readonly string[] GameSpeedNames = ["Normal", "Fast", "Fastest"];

    public const string Credits =
        "Sugarplum, a festive match-3 game.\nArt drawn in code, music and sounds synthesised.\nFont: see the licence shipped with the game.";

    /// <summary>The ring round each avatar, by "avatar_selected": 0 the girl, 1 the boy.</summary>
    public List<Entity> avatarToggleGroup = [];
    public AnimatedButton soundSlider = null!;
    public AnimatedButton musicSlider = null!;
    public TextLabel gameSpeedText = null!;
    public AnimatedButton reducedMotionSwitch = null!;
    public AnimatedButton? promotionsSwitch;
    public AnimatedButton resetProgressButton = null!;
    public Image resetProgressImage = null!;
    public Sprite resetProgressDisabledSprite = null!;
    public int currentAvatar;
    public int currentSound;
    public int currentMusic;
    public int currentGameSpeed;
    public int currentReducedMotion;
    public int currentPromotions;

    protected override void Start()
    {
        base.Start();
        var preferences = Runtime.Preferences;
        currentAvatar = Math.Clamp(preferences.GetInt(PreferenceKeys.AvatarSelected), 0, Math.Max(avatarToggleGroup.Count - 1, 0));
        currentSound = preferences.GetInt(PreferenceKeys.SoundEnabled) == 1 ? 1 : 0;
        currentMusic = preferences.GetInt(PreferenceKeys.MusicEnabled) == 1 ? 1 : 0;
        currentGameSpeed = Math.Clamp(preferences.GetInt(GameSpeedKey), 0, GameSpeedNames.Length - 1);
        currentReducedMotion = preferences.GetInt(ReducedMotionKey) == 1 ? 1 : 0;
        currentPromotions = AdController.IsSwitchedOff(Runtime) ? 0 : 1;
        Show();
    }

    public void OnGirlAvatarSelected() => SelectAvatar(0);

    public void OnBoyAvatarSelected() => SelectAvatar(1);

    private void SelectAvatar(int avatar)
    {
        currentAvatar = avatar;
        Show();
    }

    public void OnSoundSliderValueChanged(float value)
    {
        // The cast drops any fraction, so 0.9 would count as off; the switch itself passes exactly
        // 0 or 1.
        currentSound = (int)value;
        Show();
    }

    public void OnMusicSliderValueChanged(float value)
    {
        currentMusic = (int)value;
        Show();
    }

    public void OnSoundSwitchPressed() => OnSoundSliderValueChanged(1 - currentSound);

    public void OnMusicSwitchPressed() => OnMusicSliderValueChanged(1 - currentMusic);

    public void OnGameSpeedPressed()
    {
        // Steps through the names and wraps round: from 2, (2 + 1) % 3 gives 0, back to "Normal".
        currentGameSpeed = (currentGameSpeed + 1) % GameSpeedNames.Length;
        Show();
    }

    public void OnReducedMotionPressed()
    {
        currentReducedMotion = 1 - currentReducedMotion;
        Show();
    }

    public void OnPromotionsPressed()
    {
        currentPromotions = 1 - currentPromotions;
        Show();
    }

    public void OnSaveButtonPressed()
    {
        if (IsClosing)
            return;
        var preferences = Runtime.Preferences;
        preferences.SetInt(PreferenceKeys.AvatarSelected, currentAvatar);
        var sound = SoundManager.Instance(Runtime);
        sound.SetSoundEnabled(currentSound == 1);
        sound.SetMusicEnabled(currentMusic == 1);
        // Through the play settings, so a level being played follows them at once.
        var play = PlaySettings.Of(Runtime);
        play.Speed = (GameSpeed)currentGameSpeed;
        play.ReducedMotion = currentReducedMotion == 1;
        AdController.ShowPromotions(Runtime, currentPromotions == 1);
        if (parentScene is HomeScene home)
            home.UpdateButtons();
        Close();
    }

    /// <summary>Asks whether to start over; only the answer "Start over" resets.</summary>
    public void OnResetProgressButtonPressed()
    {
        if (!resetProgressButton.interactable)
            return;
        parentScene?.OpenPopup<ResetProgressPopup>(ResetProgressPopup.Path, question => question.settings = this);
    }

    /// <summary>
    /// Back to level 1 with the stars of the first thirty levels cleared; every best score stays. A player starting
    /// over meets the first-time cards again too. The reset is done once agreed, whatever the settings then do, so
    /// the avatar picked in them is kept with it.
    /// </summary>
    public void ResetProgress()
    {
        if (!resetProgressButton.interactable)
            return;
        Runtime.Preferences.SetInt(PreferenceKeys.AvatarSelected, currentAvatar);
        PuzzleMatchManager.Instance(Runtime).lastSelectedLevel = 0;
        var preferences = Runtime.Preferences;
        preferences.SetInt(PreferenceKeys.NextLevel, 0);
        for (var level = 1; level <= ResetLevels; level++)
            preferences.DeleteKey(PreferenceKeys.LevelStars(level));
        FirstTimeCards.ResetExplained(preferences);
        resetProgressImage.Sprite = resetProgressDisabledSprite;
        resetProgressButton.interactable = false;
    }

    public void OnHelpButtonPressed() => parentScene?.OpenPopup<HelpPopup>(HelpPopup.Path);

    public void OnInfoButtonPressed() => OpenAlert("About", Credits);

    /// <summary>
    /// Closing this way drops the unsaved choices, but a reset already made stays.
    /// </summary>
    public void OnCloseButtonPressed() => Close();

    /// <summary>
    /// Opens the alert through the scene that owns this popup; without one, nothing happens.
    /// </summary>
    private void OpenAlert(string title, string text) =>
        parentScene?.OpenPopup<AlertPopup>(FrameworkPopups.AlertPath, alert =>
        {
            alert.SetTitle(title);
            alert.SetText(text);
        });

    private void Show()
    {
        for (var i = 0; i < avatarToggleGroup.Count; i++)
            avatarToggleGroup[i].SetActive(i == currentAvatar);
        soundSlider.Entity.Get<SpriteSwapper>()?.SetEnabled(currentSound == 1);
        musicSlider.Entity.Get<SpriteSwapper>()?.SetEnabled(currentMusic == 1);
        reducedMotionSwitch.Entity.Get<SpriteSwapper>()?.SetEnabled(currentReducedMotion == 1);
        promotionsSwitch?.Entity.Get<SpriteSwapper>()?.SetEnabled(currentPromotions == 1);
        gameSpeedText.Text = GameSpeedNames[currentGameSpeed];
    }
}

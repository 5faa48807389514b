using System.Collections;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.Routines;
using Sugarplum.Game.Economy.Daily;

namespace Sugarplum.Game.Screens.Home;

/// <summary>
/// The title screen: Play goes to the level map, the round switches turn sound and music on and off, and the gear
/// opens the settings. Half a second after it opens, the day's bonus is given if one is due. Enter presses Play.
/// </summary>
public sealed class HomeScene : BaseScene
{
    public const float DailyBonusDelay = 0.5f;

    private static readonly IWait DailyBonusWait = Wait.Seconds(DailyBonusDelay);

    public AnimatedButton soundButton = null!;
    public AnimatedButton musicButton = null!;
    public HomeAvatar? avatar;
    public string dateLastPlayedKey = PreferenceKeys.DateLastPlayed;
    public string dailyBonusDayKey = PreferenceKeys.DailyBonusDay;

    protected override void Start()
    {
        UpdateButtons();
        CheckDailyBonus();
    }

    public void UpdateButtons()
    {
        var preferences = Runtime.Preferences;
        soundButton.Entity.Get<SpriteSwapper>()!.SetEnabled(preferences.GetInt(PreferenceKeys.SoundEnabled) == 1);
        musicButton.Entity.Get<SpriteSwapper>()!.SetEnabled(preferences.GetInt(PreferenceKeys.MusicEnabled) == 1);
        if (avatar is { IsLive: true })
            avatar.Refresh();
    }

    public void OnPlayButtonPressed()
    {
        if (!IsPopupOpen)
            Entity.Get<SceneTransition>()?.PerformTransition();
    }

    public void OnSettingsButtonPressed()
    {
        if (!IsPopupOpen)
            OpenPopup<SettingsPopup>(SettingsPopup.Path);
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

    public void CheckDailyBonus() => StartRoutine(CheckDailyBonusAsync());

    private IEnumerator CheckDailyBonusAsync()
    {
        yield return DailyBonusWait;
        if (DailyBonusCheck.Due(Runtime, dateLastPlayedKey, dailyBonusDayKey) is { } day)
            AwardDailyBonus(day);
    }

    public void AwardDailyBonus(int day) => OpenPopup<DailyBonusPopup>(DailyBonusPopup.Path, popup =>
    {
        popup.SetInfo(day);
        popup.onCollected = () => DailyBonusCheck.Collected(Runtime, dateLastPlayedKey, dailyBonusDayKey, day);
    });

    /// <summary>Esc at home asks whether to leave the game.</summary>
    protected override void OnBackPressed() => OpenPopup<QuitGamePopup>(QuitGamePopup.Path);

    protected override void Update()
    {
        // A popup that Enter closed in this frame has taken that Enter.
        var popupWasOpen = IsPopupOpen;
        base.Update();
        if (!popupWasOpen && Runtime.Input.WasPressed(Key.Enter))
            OnPlayButtonPressed();
    }
}

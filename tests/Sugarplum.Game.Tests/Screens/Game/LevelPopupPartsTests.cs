/*
 * Opens the level's dialogs in a headless game and checks what they show and play against the
 * stored preferences. The avatar and rain tests start from a level already ended by Finished, then
 * open dialogs directly on the scene. The switch test uses a running level and its pause menu. A
 * few frames must run after each opening before the popup is read.
 */
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Screens.Game;

/// <summary>The parts of the level's dialogs that follow the player's own choices: the avatar, the switches, the rain.</summary>
public sealed class LevelPopupPartsTests
{
    /// <summary>
    /// Of these choices only 0 shows the girl; 2 shows the boy just as 1 does.
    /// </summary>
    public static TheoryData<int, string> Avatars => new()
    {
        { 0, "girl" },
        { 1, "boy" },
        { 2, "boy" },
    };

    [Theory]
    [MemberData(nameof(Avatars))]
    public void The_win_lose_and_continue_dialogs_show_the_avatar_the_player_chose(int chosen, string shown)
    {
        using var game = Finished(store => store.SetInt(PreferenceKeys.AvatarSelected, chosen));
        var scene = game.Scene();

        scene.OpenNoMovesOrTimePopup();
        game.Frames(2);
        var offer = game.TopPopup<NoMovesOrTimePopup>()!;
        Assert.Equal(shown, Shown(offer.girl, offer.boy));
        // Each dialog is closed before the next opens, so that TopPopup finds the one under test.
        scene.CloseCurrentPopup();
        scene.OpenWinPopup();
        game.Frames(2);
        var win = game.TopPopup<WinPopup>()!;
        Assert.Equal(shown, Shown(win.girl, win.boy));
        scene.CloseCurrentPopup();
        scene.OpenLosePopup();
        game.Frames(2);
        var lose = game.TopPopup<LosePopup>()!;

        Assert.Equal(shown, Shown(lose.girl, lose.boy));
    }

    /// <summary>
    /// Each row expects the pressed setting at 0 and the other still at 1, so both have to be on
    /// when the level starts.
    /// </summary>
    [Theory]
    [InlineData("sound", 0, 1)]
    [InlineData("music", 1, 0)]
    public void Each_switch_of_the_pause_menu_turns_its_own_setting_over_and_leaves_the_other(string pressed, int sound, int music)
    {
        using var game = GameSceneFixture.Start();
        game.PassGoalsPopup();
        game.Scene().OnPauseButtonPressed();
        game.Frames(2);
        var menu = game.TopPopup<InGameSettingsPopup>()!;

        if (pressed == "sound")
            menu.OnSoundButtonPressed();
        else
            menu.OnMusicButtonPressed();

        Assert.Equal((sound, music), (game.Preferences.GetInt("sound_enabled"), game.Preferences.GetInt("music_enabled")));
        var (soundSwitch, musicSwitch) = (menu.soundButton.Entity.Get<SpriteSwapper>()!, menu.musicButton.Entity.Get<SpriteSwapper>()!);
        // The picture must agree with the stored value, for the pressed switch and for the
        // untouched one.
        Assert.Equal(sound == 1 ? soundSwitch.enabledSprite : soundSwitch.disabledSprite, soundSwitch.image.Sprite);
        Assert.Equal(music == 1 ? musicSwitch.enabledSprite : musicSwitch.disabledSprite, musicSwitch.image.Sprite);
    }

    [Fact]
    public void The_rain_of_the_lose_dialog_stops_when_it_goes()
    {
        using var game = Finished(store => store.SetInt(PreferenceKeys.NumLives, 3));
        game.Scene().OpenLosePopup();
        game.Frames(2);
        // Without this check the final one would also pass if the rain had never started.
        Assert.True(RainFalls(game));

        game.TopPopup<LosePopup>()!.OnReplayButtonPressed();
        // Gives the dialog a second to close, as it need not be gone in the frame of the press.
        game.Seconds(1);

        Assert.Null(game.TopPopup<LosePopup>());
        Assert.False(RainFalls(game));
    }

    /// <summary>A level whose play has started and ended, with the store prepared first.</summary>
    private static HeadlessGame Finished(Action<IPreferences> prepare)
    {
        // The store is filled before the game starts, so the level sees the values from its first
        // frame.
        var store = new InMemoryPreferences();
        prepare(store);
        var game = GameSceneFixture.Start(preferences: store);
        game.PassGoalsPopup();
        // Ends play without choosing an outcome, which leaves each test free to open the dialog it
        // wants.
        game.Scene().EndGame();
        return game;
    }

    /// <summary>
    /// If both or neither are active, the text names both states, such as "girl True, boy True"; it
    /// matches no expected name and makes the failure readable.
    /// </summary>
    private static string Shown(Entity girl, Entity boy) => (girl.ActiveSelf, boy.ActiveSelf) switch
    {
        (true, false) => "girl",
        (false, true) => "boy",
        var both => $"girl {both.Item1}, boy {both.Item2}",
    };

    /// <summary>
    /// Searches the children of the sound pool for an active player holding the rain clip; inactive
    /// players are skipped even if they still hold it.
    /// </summary>
    private static bool RainFalls(HeadlessGame game) =>
        SoundManager.Instance(game.Runtime).soundPool.Entity.Children.Any(player =>
            player.ActiveSelf && player.Get<SoundFx>() is { Clip.Name: LosePopup.RainSound });
}

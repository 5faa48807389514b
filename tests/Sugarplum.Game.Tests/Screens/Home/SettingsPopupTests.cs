/*
 * Drives the settings card over the home screen of a headless game and checks what ends up in the
 * preference store. The Settings helper prepares the store, starts the game, opens the card and
 * hands it back; the tests then call the card's handlers directly or press its buttons. Choices
 * stay on the card until it is saved, so several tests compare the store after saving with the
 * store after closing. The game's clock moves only as steps run, which is why frames or seconds
 * follow a press before its result is read.
 */
using Brackwell.Game.Common;
using Brackwell.Game.Popups;
using Quillon.CharSay;
using Sugarplum.Engine.Input;
using Sugarplum.Game.Screens.Home;

namespace Sugarplum.Game.Tests.Screens.Home;

public sealed class SettingsPopupTests
{
    [Fact]
    public void Resetting_progress_clears_the_first_thirty_levels_stars_and_the_explained_cards_and_keeps_later_stars_and_every_score()
    {
        using var game = Settings(store =>
        {
            store.SetInt(PreferenceKeys.NextLevel, 35);
            store.SetString(FirstTimeCards.ExplainedKey, "MeetHoney,MeetIce");
            // The levels sit on both sides of the reset's limit: 1 and 30 are the ends of the
            // range that loses its stars, 31 is the first beyond it and 34 is the last one below
            // the stored next level.
            foreach (var level in new[] { 1, 30, 31, 34 })
            {
                store.SetInt(PreferenceKeys.LevelStars(level), 2);
                store.SetInt(PreferenceKeys.LevelScore(level), 1000 + level);
            }
        }, out var popup);
        // The last selected level lives in the running game's memory, not in the store, so it can
        // be set only once the game has started.
        game.Root.lastSelectedLevel = 12;

        // This calls the reset itself and so skips the question that a press of the reset button
        // raises.
        popup.ResetProgress();

        Assert.Equal((0, 0), (game.Store.GetInt(PreferenceKeys.NextLevel), game.Root.lastSelectedLevel));
        Assert.False(game.Store.HasKey(PreferenceKeys.LevelStars(1)));
        Assert.False(game.Store.HasKey(PreferenceKeys.LevelStars(30)));
        Assert.Equal((2, 2), (game.Store.GetInt(PreferenceKeys.LevelStars(31)), game.Store.GetInt(PreferenceKeys.LevelStars(34))));
        // Each score was stored as 1000 plus its level, so a score that was cleared or moved to
        // another level would show up here; level 30 must still read 1030 although its stars are
        // gone.
        Assert.All(new[] { 1, 30, 31, 34 }, level => Assert.Equal(1000 + level, game.Store.GetInt(PreferenceKeys.LevelScore(level))));
        Assert.False(FirstTimeCards.IsExplained(game.Store, "MeetHoney"));
        Assert.False(popup.resetProgressButton.interactable);
        Assert.Same(popup.resetProgressDisabledSprite, popup.resetProgressImage.Sprite);

        // A second press while the card is open does nothing more.
        game.Store.SetInt(PreferenceKeys.NextLevel, 3);
        // The next level was just set to 3, so a reset that ran again would bring it back to 0 and
        // fail the check below.
        popup.ResetProgress();
        Assert.Equal(3, game.Store.GetInt(PreferenceKeys.NextLevel));
    }

    [Fact]
    public void Reset_asks_first_Enter_keeps_everything_and_a_reset_agreed_to_stays_with_the_avatar_picked_when_the_settings_close_by_the_cross()
    {
        using var game = Settings(store => store.SetInt(PreferenceKeys.NextLevel, 12), out var popup);
        // The avatar is picked but not saved. It matters at the end of the test, where agreeing to
        // the reset makes this choice outlive a plain close.
        popup.OnBoyAvatarSelected();

        // The reset button itself spends progress: the focus never starts on it.
        Assert.False(popup.resetProgressButton.IsFocused);
        popup.resetProgressButton.Press();
        // The question needs time to open and take the focus before its focused button can be
        // read.
        game.Game.Seconds(0.5f);
        var question = game.TopPopup<ResetProgressPopup>()!;
        Assert.Equal("KeepButton", FocusedName(game));
        game.Game.Keys(Key.Enter);
        game.Game.Seconds(1);
        // The reference taken earlier is used here, because the question may no longer be on top
        // once it starts closing.
        Assert.True(question.IsClosing);
        Assert.Equal(12, game.Store.GetInt(PreferenceKeys.NextLevel));
        Assert.True(popup.resetProgressButton.interactable);

        // The refused question left the button usable, so the same press can raise a second one,
        // this time agreed to.
        popup.resetProgressButton.Press();
        game.Game.Seconds(0.5f);
        game.TopPopup<ResetProgressPopup>()!.OnStartOverPressed();
        game.Game.Seconds(1);
        Assert.Equal(0, game.Store.GetInt(PreferenceKeys.NextLevel));

        popup.OnCloseButtonPressed();
        game.Game.Seconds(1);
        // The avatar reads 1 although the card was closed by the cross. Without a reset the same
        // pick and close leave it at 0, as the test of closing without saving shows.
        Assert.Equal((0, 1), (game.Store.GetInt(PreferenceKeys.NextLevel), game.Store.GetInt(PreferenceKeys.AvatarSelected)));
    }

    /// <summary>
    /// Gives null when nothing has the focus, so a comparison with a name then fails with a
    /// readable message instead of an exception.
    /// </summary>
    private static string? FocusedName(MetaGame game) => game.Home.FocusedButton?.Entity.Name;

    [Fact]
    public void Saving_keeps_the_choices_made_and_the_home_switches_follow()
    {
        using var game = Settings(null, out var popup);

        popup.OnBoyAvatarSelected();
        popup.OnSoundSwitchPressed();
        // Two presses move the speed on from 0 by two steps, which is why 2 is expected in the
        // store.
        popup.OnGameSpeedPressed();
        popup.OnGameSpeedPressed();
        popup.OnReducedMotionPressed();
        popup.OnSaveButtonPressed();
        game.Game.Frames(2);

        // Avatar and sound were changed, to 1 and 0; music was not touched and must still be
        // written as 1, which shows that saving does not disturb its neighbours.
        Assert.Equal((1, 0, 1), (game.Store.GetInt(PreferenceKeys.AvatarSelected), game.Store.GetInt(PreferenceKeys.SoundEnabled),
            game.Store.GetInt(PreferenceKeys.MusicEnabled)));
        Assert.Equal((2, 1), (game.Store.GetInt(SettingsPopup.GameSpeedKey), game.Store.GetInt(SettingsPopup.ReducedMotionKey)));
        var sound = game.Home.soundButton.Entity.Get<Brackwell.Core.SpriteSwapper>()!;
        // The home screen's own switch must show its disabled picture while the screen stays
        // loaded, so saving has to refresh it as well as the store.
        Assert.Same(sound.disabledSprite, sound.image.Sprite);
        Assert.Same(game.Home.avatar!.boySprite, game.Home.avatar.image.Sprite);
    }

    [Fact]
    public void The_card_opens_on_the_stored_values_and_saving_untouched_stores_what_it_showed()
    {
        // Sound and reduced motion are deliberately left unset; after an untouched save they must
        // read 1 and 0.
        using var game = Settings(store =>
        {
            store.SetInt(PreferenceKeys.AvatarSelected, 1);
            store.SetInt(PreferenceKeys.MusicEnabled, 0);
            store.SetInt(SettingsPopup.GameSpeedKey, 1);
        }, out var popup);

        // The toggle's index matches the stored avatar number, so a stored 1 lights the second
        // entry and leaves the first dark.
        Assert.Equal((false, true), (popup.avatarToggleGroup[0].ActiveSelf, popup.avatarToggleGroup[1].ActiveSelf));
        Assert.Equal("Fast", popup.gameSpeedText.Text);
        popup.OnSaveButtonPressed();

        Assert.Equal((1, 1, 0, 1, 0), (game.Store.GetInt(PreferenceKeys.AvatarSelected), game.Store.GetInt(PreferenceKeys.SoundEnabled),
            game.Store.GetInt(PreferenceKeys.MusicEnabled), game.Store.GetInt(SettingsPopup.GameSpeedKey),
            game.Store.GetInt(SettingsPopup.ReducedMotionKey)));
    }

    [Fact]
    public void Closing_without_saving_keeps_the_stored_values()
    {
        using var game = Settings(null, out var popup);

        popup.OnBoyAvatarSelected();
        popup.OnMusicSwitchPressed();
        popup.OnCloseButtonPressed();

        Assert.Equal((0, 1), (game.Store.GetInt(PreferenceKeys.AvatarSelected), game.Store.GetInt(PreferenceKeys.MusicEnabled)));
    }

    [Fact]
    public void About_opens_its_note()
    {
        using var game = Settings(null, out var popup);

        popup.OnInfoButtonPressed();
        game.Game.Frames(2);

        var alert = game.TopPopup<AlertPopup>()!;
        Assert.Equal(("About", SettingsPopup.Credits), (alert.titleText.Text, alert.bodyText.Text));
    }

    [Fact]
    public void Help_shows_the_controls_the_goals_and_each_special_candy_as_the_board_draws_it()
    {
        using var game = Settings(null, out var popup);

        popup.OnHelpButtonPressed();
        game.Game.Frames(2);

        var help = game.TopPopup<HelpPopup>()!;
        var labels = new List<Sugarplum.Engine.UI.TextLabel>();
        help.Entity.GetAllInChildren(labels);
        Assert.Contains(labels, label => label.Text == HelpPopupTemplate.Controls);
        Assert.Contains(labels, label => label.Text == HelpPopupTemplate.Goals);
        var pictures = new List<Sugarplum.Engine.UI.Image>();
        help.Entity.GetAllInChildren(pictures);
        var shown = pictures.Select(picture => picture.Sprite?.Name).ToHashSet();
        // Each piece name is checked twice: it must be drawn somewhere on the help card, and it
        // must be a sprite name the board's cells use, so the help cannot drift from the board.
        Assert.All(HelpPopupTemplate.Rows.SelectMany(row => row.Pieces), piece =>
        {
            Assert.Contains(piece, shown);
            Assert.Contains(piece, Sugarplum.Game.Framework.GameSprites.CellSpriteNames());
        });
        Assert.Equal("Got itButton", game.Home.FocusedButton?.Entity.Name);
    }

    /// <summary>Home, a day whose bonus is already taken, with the settings card open.</summary>
    private static MetaGame Settings(Action<Sugarplum.Engine.Preferences.IPreferences>? prepare, out SettingsPopup popup)
    {
        var game = new MetaGame("HomeScene", store =>
        {
            store.SetString(PreferenceKeys.DateLastPlayed, "12/01/2026 00:00:00");
            // The caller's preparation runs after the date is stored, so a test may overwrite that
            // date too.
            prepare?.Invoke(store);
        });
        game.Home.OnSettingsButtonPressed();
        game.Game.Frames(3);
        // TopPopup gives null when another popup is on top, so a card that failed to open stops
        // the test here and not at some later member access.
        popup = game.TopPopup<SettingsPopup>() ?? throw new InvalidOperationException("The settings did not open.");
        return game;
    }
}

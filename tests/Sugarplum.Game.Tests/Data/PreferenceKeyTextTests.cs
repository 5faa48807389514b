/*
 * Pins the literal text under which preferences are stored. One table pairs the string each name
 * or key-building method yields with the text written out by hand, and a single theory compares
 * the two row by row. The literals must stay independent of the constants, so a changed constant
 * shows up as a failing row.
 */
using Brackwell.Game.Common;
using Quillon.CharSay;
using Sugarplum.Game.Screens.Home;

namespace Sugarplum.Game.Tests.Data;

/// <summary>
/// Every key of the store against the text saved games carry: a key spelt anew in code would lose the player's
/// progress, and a test that read the key through the code's own name could not see it.
/// </summary>
public sealed class PreferenceKeyTextTests
{
    /// <summary>
    /// Two names may share one text: the settings popup's speed and motion keys must equal those in
    /// PreferenceKeys, or the popup would write entries that readers of the other name miss. Levels
    /// 1 and 30 show that numbers go in without padding. The booster suffixes 0 to 3 tie saved
    /// counts to particular boosters.
    /// </summary>
    public static TheoryData<string, string> Keys => new()
    {
        { PreferenceKeys.NumCoins, "num_coins" },
        { PreferenceKeys.NumLives, "num_lives" },
        { PreferenceKeys.NextLifeTime, "next_life_time" },
        { PreferenceKeys.SoundEnabled, "sound_enabled" },
        { PreferenceKeys.MusicEnabled, "music_enabled" },
        { PreferenceKeys.OfferwallCoins, "offerwall_coins" },
        { PreferenceKeys.AdShowTime, "AdShowTime" },
        { PreferenceKeys.NextLevel, "next_level" },
        { PreferenceKeys.AvatarSelected, "avatar_selected" },
        { PreferenceKeys.DateLastPlayed, "date_last_played" },
        { PreferenceKeys.DailyBonusDay, "daily_bonus_day" },
        { PreferenceKeys.DateLastSpin, "date_last_spin" },
        { PreferenceKeys.NumSpins, "num_spins" },
        { PreferenceKeys.PinataLevel, "pinata_level" },
        { PreferenceKeys.PinataCoins, "pinata_coins" },
        { PreferenceKeys.GameSpeed, "game_speed" },
        { PreferenceKeys.ReducedMotion, "reduced_motion" },
        { SettingsPopup.GameSpeedKey, "game_speed" },
        { SettingsPopup.ReducedMotionKey, "reduced_motion" },
        { FirstTimeCards.ExplainedKey, "explained_cards" },
        { PreferenceKeys.LevelStars(1), "level_stars_1" },
        { PreferenceKeys.LevelStars(30), "level_stars_30" },
        { PreferenceKeys.LevelScore(12), "level_score_12" },
        { PreferenceKeys.NumBoosters(BoosterType.Lollipop), "num_boosters_0" },
        { PreferenceKeys.NumBoosters(BoosterType.Bomb), "num_boosters_1" },
        { PreferenceKeys.NumBoosters(BoosterType.Switch), "num_boosters_2" },
        { PreferenceKeys.NumBoosters(BoosterType.ColorBomb), "num_boosters_3" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_key_is_saved_under_the_text_saved_games_carry(string key, string text) => Assert.Equal(text, key);
}

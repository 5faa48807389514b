using System.Globalization;

namespace Brackwell.Game.Common;

/// <summary>
/// Every key the game keeps in the preferences store. An absent integer reads 0 and an absent string reads empty.
/// </summary>
public static class PreferenceKeys
{
    public const string NumCoins = "num_coins";
    public const string NumLives = "num_lives";

    /// <summary>A date code: when the next life is due.</summary>
    public const string NextLifeTime = "next_life_time";

    public const string SoundEnabled = "sound_enabled";
    public const string MusicEnabled = "music_enabled";
    public const string OfferwallCoins = "offerwall_coins";

    /// <summary>A date code: until when advertising stays off.</summary>
    public const string AdShowTime = "AdShowTime";

    /// <summary>The highest level the player may play; 0 counts as level 1.</summary>
    public const string NextLevel = "next_level";

    public const string AvatarSelected = "avatar_selected";

    /// <summary>Invariant date text: the midnight of the day the last daily bonus was granted.</summary>
    public const string DateLastPlayed = "date_last_played";

    /// <summary>Index 0 to 6 of the next day of the daily bonus cycle.</summary>
    public const string DailyBonusDay = "daily_bonus_day";

    /// <summary>Invariant date text: the midnight of the day of the last spin.</summary>
    public const string DateLastSpin = "date_last_spin";

    public const string NumSpins = "num_spins";

    /// <summary>0 normal, 1 fast, 2 fastest: how fast the motion and waits of play run.</summary>
    public const string GameSpeed = "game_speed";

    /// <summary>1 for no screen shake, no large zooms or flashes, and small particles.</summary>
    public const string ReducedMotion = "reduced_motion";
    public const string PinataLevel = "pinata_level";
    public const string PinataCoins = "pinata_coins";

    public const string LevelStarsPrefix = "level_stars_";
    public const string LevelScorePrefix = "level_score_";

    /// <summary>{0} is the booster's number, 0 to 3.</summary>
    public const string NumBoostersFormat = "num_boosters_{0}";

    /// <summary>The best star count, 1 to 3, of a level.</summary>
    public static string LevelStars(int level) => LevelStarsPrefix + level.ToString(CultureInfo.InvariantCulture);

    public static string LevelScore(int level) => LevelScorePrefix + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>How many boosters of a kind the player owns.</summary>
    public static string NumBoosters(BoosterType booster) =>
        string.Format(CultureInfo.InvariantCulture, NumBoostersFormat, (int)booster);
}

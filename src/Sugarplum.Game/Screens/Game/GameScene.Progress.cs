using System.Globalization;
using Brackwell.Game.Common;
using Microsoft.Extensions.Logging;
using Sugarplum.Game.Economy.Pinata;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Services;
using Sugarplum.Game.Services.Social;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Screens.Game;

public sealed partial class GameScene
{
    /// <summary>
    /// A won level opens the next one when it was the newest the player had unlocked; winning an older level again
    /// leaves the progress as it was.
    /// </summary>
    public void RecordWin()
    {
        var preferences = Runtime.Preferences;
        var root = PuzzleMatchManager.Instance(Runtime);
        var nextLevel = Math.Max(preferences.GetInt(PreferenceKeys.NextLevel), 1);
        if (level.id != nextLevel)
        {
            root.unlockedNextLevel = false;
            return;
        }
        LogAchieveLevelEvent(level.id.ToString(CultureInfo.InvariantCulture));
        preferences.SetInt(PreferenceKeys.NextLevel, level.id + 1);
        root.unlockedNextLevel = true;
        if (ReadyAnalytics() is { } analytics)
            analytics.LogLevelUp(level.id + 1);
    }

    /// <summary>The social network hears of every level reached.</summary>
    public void LogAchieveLevelEvent(string levelNumber)
    {
        Log.LogDebug("Level {Level} achieved", levelNumber);
        PlatformLayout.Services(Runtime).Social.LogAppEvent("level_achieved", 1.0, new Dictionary<string, string> { ["level"] = levelNumber });
    }

    /// <summary>Analytics of play, once the online services have started.</summary>
    private PlayAnalytics? ReadyAnalytics() => PlatformLayout.Services(Runtime).Analytics is { ServicesInited: true } analytics ? analytics : null;

    /// <summary>
    /// Fills the win popup as it opens and keeps the best of this level: the stars never go down, the score only
    /// up, and the pinata takes its coins. The score is read now, so the points of the end-of-level award count.
    /// </summary>
    private void ShowWin(WinPopup popup)
    {
        var preferences = Runtime.Preferences;
        if (gameBoard.relaxed)
        {
            // No limit, so nothing to rate: the level is marked as won relaxed, with no stars, score or pinata coins.
            preferences.SetInt(RelaxedPlay.FinishedKey(level.id), 1);
            popup.SetStars(0);
            popup.SetLevel(level.id);
            popup.SetScore(gameBoard.gameState.score);
            popup.SetGoals(gameUi.goalGroup);
            return;
        }
        var starsKey = PreferenceKeys.LevelStars(level.id);
        var previous = StarRating.Stored(preferences.GetInt(starsKey));
        var score = gameBoard.gameState.score;
        var stars = StarRating.Rate(score, level.score1, level.score2, level.score3);
        if (stars < 3)
            popup.SetStars(stars);
        if (stars > 0 && previous <= stars)
            preferences.SetInt(starsKey, stars);
        // The stars of this play fill the pinata, whatever the level's best.
        PuzzleMatchManager.Instance(Runtime).pinataSystem.AddCoins(PinataSystem.CoinsForStars(stars));

        popup.SetLevel(level.id);
        var scoreKey = PreferenceKeys.LevelScore(level.id);
        if (preferences.GetInt(scoreKey) < score)
            preferences.SetInt(scoreKey, score);
        popup.SetScore(score);
        popup.SetGoals(gameUi.goalGroup);
        ReadyAnalytics()?.LogPostScore(score, previous);
    }
}

/*
 * Checks what a win writes to the preferences (next level, stars, best score, pinata coins) and
 * what the win popup shows for it. Most tests prepare a store, start a level with it, set the
 * score directly on the board's state and open the win popup, so no moves are played. The stars of
 * this play and the best stored stars are separate values and can differ in one test.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Tests.Screens.Game;

public class WinRecordingTests
{
    // The fixture's level rates 100, 200 and 300 points as one, two and three stars.
    private static InMemoryPreferences Stored(params (string Key, int Value)[] values)
    {
        var preferences = new InMemoryPreferences();
        foreach (var (key, value) in values)
            preferences.SetInt(key, value);
        return preferences;
    }

    /// <summary>
    /// With level 2 won and 5 next, nothing changes; level 3 won with 3 next gives 4. A stored 0
    /// still counts level 1 as the newest and gives 2.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4, true)]
    [InlineData(1, 1, 2, true)]
    [InlineData(2, 5, 5, false)]
    [InlineData(1, 0, 2, true)]
    public void Winning_the_newest_level_unlocks_the_next_and_winning_an_older_one_changes_nothing(
        int level, int nextLevel, int expectedNextLevel, bool unlocked)
    {
        using var game = GameSceneFixture.Start(level: level, preferences: Stored((PreferenceKeys.NextLevel, nextLevel)));
        var root = PuzzleMatchManager.Instance(game.Runtime);
        // Starts the flag at the opposite of the expected value, so the check proves that
        // RecordWin sets it both ways.
        root.unlockedNextLevel = !unlocked;

        game.Scene().RecordWin();

        Assert.Equal(expectedNextLevel, game.Preferences.GetInt(PreferenceKeys.NextLevel));
        Assert.Equal(unlocked, root.unlockedNextLevel);
        Assert.Equal(unlocked ? 1 : 0, game.Logs.Entries.Count(entry => entry.Message == $"Level {level} achieved"));
    }

    /// <summary>
    /// The popup and the store are checked apart: 120 points against three stored stars light one
    /// star and leave three stored. A stored -2 is replaced by the 1 earned.
    /// </summary>
    [Theory]
    [InlineData(0, 350, 3, 3)]
    [InlineData(3, 120, 1, 3)]
    [InlineData(1, 250, 2, 2)]
    [InlineData(2, 250, 2, 2)]
    [InlineData(2, 50, 0, 2)]
    [InlineData(0, 50, 0, 0)]
    [InlineData(7, 350, 3, 3)] // stars no win can store are damage: a win sets them right
    [InlineData(-2, 120, 1, 1)]
    public void The_win_popup_lights_the_stars_earned_and_the_stored_stars_never_go_down(
        int storedStars, int score, int litStars, int expectedStars)
    {
        // With no stars the key is left out altogether, so that the HasKey check below can tell a
        // missing record from a stored zero.
        var stored = storedStars != 0 ? Stored((PreferenceKeys.LevelStars(1), storedStars)) : Stored();
        using var game = GameSceneFixture.Start(preferences: stored);
        game.Board.gameState.score = score;

        game.Scene().OpenWinPopup();
        game.Frames(2);

        var popup = game.TopPopup<WinPopup>();
        Assert.NotNull(popup);
        var stars = new[] { popup.star1, popup.star2, popup.star3 };
        // A star counts as lit when its picture is not the disabled one.
        Assert.Equal(litStars, stars.Count(star => star.Sprite != popup.disabledStarSprite));
        Assert.Equal(expectedStars, game.Preferences.GetInt(PreferenceKeys.LevelStars(1)));
        // A first win with 50 points earns no star and must not create the key.
        Assert.Equal(expectedStars > 0, game.Preferences.HasKey(PreferenceKeys.LevelStars(1)));
        Assert.Equal(("Level 1", score.ToString()), (popup.levelText.Text, popup.scoreText.Text));
    }

    /// <summary>The pinata takes ten coins a star of this play, also on a replay that earns fewer stars than the level's best.</summary>
    [Theory]
    [InlineData(0, 350, 30)]
    [InlineData(3, 120, 10)]
    [InlineData(3, 250, 20)]
    [InlineData(1, 50, 0)]
    public void The_pinata_is_filled_from_the_stars_of_this_play(int storedStars, int score, int pinataCoins)
    {
        // Five coins are there beforehand, which shows that the new ones are added: one star makes
        // 5 + 10 = 15.
        var stored = Stored((PreferenceKeys.LevelStars(1), storedStars), (PreferenceKeys.PinataCoins, 5));
        using var game = GameSceneFixture.Start(preferences: stored);
        game.Board.gameState.score = score;

        game.Scene().OpenWinPopup();
        game.Frames(2);

        Assert.Equal(5 + pinataCoins, game.Preferences.GetInt(PreferenceKeys.PinataCoins));
    }

    /// <summary>
    /// The higher of the two scores survives: 400 stays against 250, while 100 gives way to it.
    /// </summary>
    [Theory]
    [InlineData(0, 250, 250)]
    [InlineData(400, 250, 400)]
    [InlineData(100, 250, 250)]
    public void The_best_score_of_a_level_is_kept(int storedScore, int score, int expected)
    {
        using var game = GameSceneFixture.Start(preferences: Stored((PreferenceKeys.LevelScore(1), storedScore)));
        game.Board.gameState.score = score;

        game.Scene().OpenWinPopup();
        game.Frames(2);

        Assert.Equal(expected, game.Preferences.GetInt(PreferenceKeys.LevelScore(1)));
    }

    [Fact]
    public void The_earned_stars_drop_in_one_after_another_each_with_a_chime_and_sparkles()
    {
        using var game = GameSceneFixture.Start();
        // 250 points earn two stars, so the third serves as the one that must stay still and
        // without particles.
        game.Board.gameState.score = 250;
        game.Scene().OpenWinPopup();
        game.Frames(2);
        var popup = game.TopPopup<WinPopup>()!;
        Assert.False(popup.star3Particles.ActiveSelf || popup.star3WhiteParticles.ActiveSelf);
        Assert.Equal(1, game.Sounds.Count(WinPopup.WinSound));

        // The extra 0.05 seconds step just past the moment the first star drops, well before the
        // second is due.
        game.Seconds(WinPopup.FirstStarSeconds + 0.05f);
        Assert.Equal((1, 1), (game.Sounds.Count(WinPopup.StarSound), Fired(game, "Star1")));
        Assert.True(popup.star1Particles.Get<SparkleBurst>()!.IsPlaying);
        Assert.Equal(0, Fired(game, "Star2"));

        // Two spacings leave time for a third star as well, so its zero count means that it is not
        // coming, rather than not yet.
        game.Seconds(2 * WinPopup.StarSpacingSeconds);
        Assert.Equal((1, 1), (Fired(game, "Star2"), Fired(game, "Star3")));
        Assert.Equal(2, game.Sounds.Count(WinPopup.StarSound));
    }

    /// <summary>
    /// Counts the pop triggers recorded for one star, matching both the entity's name and the
    /// trigger.
    /// </summary>
    private static int Fired(Sugarplum.Headless.HeadlessGame game, string star) =>
        game.Triggers.Count(fired => fired == (star, PopupClips.StarPop));
}

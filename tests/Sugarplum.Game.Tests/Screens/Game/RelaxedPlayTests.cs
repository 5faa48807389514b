/*
 * Checks what relaxed play leaves out (limits, stars, score, awards, lost lives) and what it
 * keeps, namely unlocking the next level and a mark of its own. The level tests go through
 * Relaxed, which writes the choice to the preferences and starts a level with a replaced limit.
 * The last test works on the map instead, where the start card makes that same choice.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Screens.Game;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Tests.Board;
using Sugarplum.Game.Tests.Board.Limits;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Screens.Game;

public sealed class RelaxedPlayTests
{
    private static HeadlessGame Relaxed(string limit, InMemoryPreferences preferences, string goals = EndOfLevelScreen.CollectThreeRed)
    {
        // The choice lives in the preferences, so it is written before the game starts with them.
        RelaxedPlay.Choose(preferences, relaxed: true);
        // Replace leaves the JSON unchanged when the text is not found, so this string must match
        // the fixture's wording exactly, or the requested limit is silently ignored.
        var json = LevelFixture.Json(["RRGB", "GBRY", "BYGB"], goals: goals).Replace("\"limitType\": \"Moves\", \"limit\": 20", limit);
        return HeadlessGame.StartPlaying(new HeadlessOptions { Preferences = preferences, Fixtures = new Dictionary<string, string> { ["Levels/1"] = json } });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_relaxed_level_counts_no_move_nor_second_and_shows_no_limit(bool timed)
    {
        var preferences = new InMemoryPreferences();
        // The goal of 100000 points keeps a win from ending the level before the limit is checked.
        using var game = Relaxed(timed ? EndOfLevelScreen.Time(5) : EndOfLevelScreen.Moves(1),
            preferences, "{ \"$type\": \"Brackwell.Game.Common.ReachScoreGoal\", \"score\": 100000 }");

        game.Drag(2, 1, 2, 0);
        // Ten seconds outlast the limit of five, and the drag above would use up the limit of one
        // move, so either limit would show if it were counted.
        game.Seconds(10);

        Assert.Equal(timed ? 5 : 1, game.Board.currentLimit);
        Assert.False(game.Board.gameScene.gameFinished);
        Assert.Equal((RelaxedPlay.LimitTitle, RelaxedPlay.LimitText), (game.Board.gameUi!.limitTitleText.Text, game.Board.gameUi.limitText.Text));
    }

    [Fact]
    public void A_level_won_relaxed_unlocks_the_next_is_marked_apart_and_earns_no_stars_score_or_award()
    {
        var preferences = new InMemoryPreferences();
        using var game = Relaxed(EndOfLevelScreen.Moves(10, award: true), preferences);

        // Brings a third red into the top row, which meets the default goal of three reds.
        game.Drag(2, 1, 2, 0);
        game.SecondsUntil(() => game.IsOpen(PopupPaths.WinPopup));

        // Progress is kept: winning level 1 makes level 2 the next one, although no stars or score
        // are stored.
        Assert.Equal(2, preferences.GetInt(PreferenceKeys.NextLevel));
        Assert.Equal(1, preferences.GetInt(RelaxedPlay.FinishedKey(1)));
        Assert.Equal((0, 0), (preferences.GetInt(PreferenceKeys.LevelStars(1)), preferences.GetInt(PreferenceKeys.LevelScore(1))));
        Assert.False(game.IsOpen(PopupPaths.SpecialCandiesAwardPopup));
        Assert.Equal(0, game.Sounds.Count("BoosterAward"));
    }

    [Fact]
    public void Leaving_a_relaxed_level_costs_no_life()
    {
        var preferences = new InMemoryPreferences();
        using var game = Relaxed(EndOfLevelScreen.Moves(10), preferences);
        var lives = preferences.GetInt(PreferenceKeys.NumLives);

        game.Board.gameScene.OpenPopup<ExitGamePopup>(PopupPaths.ExitGamePopup);
        game.Frames(3);
        game.TopPopup<ExitGamePopup>()!.OnExitButtonPressed();
        // Lets the exit run its course before the lives are read again.
        game.Seconds(1.5f);

        Assert.Equal(lives, preferences.GetInt(PreferenceKeys.NumLives));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_card_starts_a_level_relaxed_or_not_and_the_map_marks_a_level_won_relaxed_apart(bool relaxed)
    {
        // Level 1 is stored as won relaxed, level 2 as won with two stars, and level 3 is the next
        // to play, so one map shows all three kinds.
        using var game = new MetaGame("LevelScene", store =>
        {
            store.SetInt(PreferenceKeys.NextLevel, 3);
            store.SetInt(RelaxedPlay.FinishedKey(1), 1);
            store.SetInt(PreferenceKeys.LevelStars(2), 2);
            store.SetString(PreferenceKeys.DateLastPlayed, "12/01/2026 00:00:00");
        });
        game.Game.Frames(3);
        Assert.All(new[] { game.Button(1).star1, game.Button(1).star3 }, star =>
            Assert.Equal(Sugarplum.Game.Screens.Map.LevelButton.RelaxedStarTint, star.Get<Sugarplum.Engine.UI.Image>()!.Color));
        // Level 2 has stars but no relaxed mark, which shows that the tint is not given to every
        // finished level.
        Assert.NotEqual(Sugarplum.Game.Screens.Map.LevelButton.RelaxedStarTint, game.Button(2).star1.Get<Sugarplum.Engine.UI.Image>()!.Color);

        game.Button(3).OnButtonPressed();
        game.Game.Frames(3);
        var card = game.TopPopup<Sugarplum.Game.Screens.Map.StartGamePopup>()!;
        // Play holds the focus when the card opens, so relaxed play has to be picked deliberately.
        Assert.Same(card.playButton, game.Map.FocusedButton);
        if (relaxed)
            card.OnRelaxedButtonPressed();
        else
            card.OnPlayButtonPressed();

        // Either button stores its choice, and IsOn reads it back from the map's own store.
        Assert.Equal(relaxed, RelaxedPlay.IsOn(game.Store));
    }
}

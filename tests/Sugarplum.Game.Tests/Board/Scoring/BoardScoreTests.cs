/*
 * Checks how the board's score and goal progress reach the display, and that a new set-up clears
 * both. The tests share a level of random candies with three goals, and go through ResetGameState
 * and UpdateScore, which work on the board's gameState and on its gameUi when there is one. The
 * display is also what marks the chocolate goal as done, so that test has to call UpdateGoals
 * itself.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Game.Tests.Screens.Game.Ui;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Board.Scoring;

public class BoardScoreTests
{
    /// <summary>
    /// A JSON fragment that goes into the level's goal list; "$type" names the goal class to
    /// create.
    /// </summary>
    private const string Goals =
        "{ \"$type\": \"Brackwell.Game.Common.ReachScoreGoal\", \"score\": 1000 }," +
        "{ \"$type\": \"Brackwell.Game.Common.CollectCandyGoal\", \"candyType\": \"Blue\", \"amount\": 12 }," +
        "{ \"$type\": \"Brackwell.Game.Common.DestroyAllChocolateGoal\" }";

    private static HeadlessGame Play() => HeadlessGame.Start(new HeadlessOptions
    {
        Fixtures = new Dictionary<string, string> { ["Levels/1"] = LevelFixture.Json(["...", "...", "..."], goals: Goals) },
    });

    /// <summary>Puts the heads-up display on the running screen and lets it start.</summary>
    /// <summary>The game screen's own display, which the board reports to.</summary>
    private static GameUi AttachUi(HeadlessGame game) => game.Board.gameUi!;

    [Fact]
    public void Without_a_display_the_board_still_keeps_score_and_a_new_set_up_forgets_the_last_attempt()
    {
        using var game = Play();
        var board = game.Board;
        // With no display attached, the score calls and the reset below must work on the state
        // alone.
        board.gameUi = null;

        board.UpdateScore(40);
        // Adding nothing is allowed and changes nothing: 40 + 0 + 25 gives the 65 checked below.
        board.UpdateScore(0);
        board.UpdateScore(25);
        board.gameState.AddCandy(CandyColor.Blue);
        board.gameState.destroyedAllChocolates = true;
        Assert.Equal(65, board.gameState.score);

        board.ResetGameState();

        Assert.Equal((0, 0, false), (board.gameState.score, board.gameState.Count(CandyColor.Blue), board.gameState.destroyedAllChocolates));
    }

    [Fact]
    public void A_restart_shows_the_level_afresh_on_the_display_and_a_score_past_two_stars_then_fires_both_again()
    {
        using var game = Play();
        var board = game.Board;
        var ui = AttachUi(game);
        board.ResetGameState();
        // Puts a score on the display first, so that the zeros below show what the second reset
        // wiped.
        board.UpdateScore(150);

        board.ResetGameState();
        game.Frames(1);

        Assert.Equal(("Moves", "20", "0"), (ui.limitTitleText.Text, ui.limitText.Text, ui.scoreText.Text));
        // The score goal has a text of its own, and the group holds two entries for the level's
        // other two goals, not four after two set-ups.
        Assert.Equal(("1000", 2), (ui.scoreGoalItemText.Text, ui.goalGroup.Children.Count));
        Assert.Equal(0, ui.progressBar.progressBarImage.FillAmount);

        // Triggers and sounds are counted from here, so those of the earlier 150 points stay out
        // of the comparison.
        var before = game.Triggers.Count;
        var soundsBefore = SoundProbe.Playing(game.Runtime, ProgressBar.StarSound);
        board.UpdateScore(250);

        var fired = game.Triggers.Skip(before).ToList();
        Assert.Equal("250", ui.scoreText.Text);
        Assert.Equal(0.83f, ui.progressBar.progressBarImage.FillAmount);
        // One jump from 0 to 250 passes two star thresholds, so both stars pop in order, each with
        // its own cheer and sound.
        Assert.Equal(["Star1", "Star2"], fired.Where(t => t.Trigger == ProgressStar.PopTrigger).Select(t => t.Entity));
        Assert.Equal(2, fired.Count(t => t == ("GirlAvatar", ProgressBar.HappyTrigger)));
        Assert.Equal(2, SoundProbe.Playing(game.Runtime, ProgressBar.StarSound) - soundsBefore);
    }

    [Fact]
    public void The_chocolate_goal_of_the_level_completes_at_the_goal_update_after_the_board_is_free_of_chocolate()
    {
        using var game = Play();
        var board = game.Board;
        var ui = AttachUi(game);
        board.ResetGameState();
        var chocolate = board.level.goals.OfType<DestroyAllChocolateGoal>().Single();

        ui.UpdateGoals(board.gameState);
        // The flag is still false at the first update, so the goal stays open. Setting the flag is
        // not enough either; the second UpdateGoals call carries it over to the goal.
        Assert.False(chocolate.IsComplete(board.gameState));
        board.gameState.destroyedAllChocolates = true;
        ui.UpdateGoals(board.gameState);

        Assert.True(chocolate.IsComplete(board.gameState));
    }
}

/*
 * Plays timed levels on a headless game and checks the countdown: how it is written, when it
 * ticks, and what follows when it runs out or the level is won first. Each test starts its own
 * game through EndOfLevelScreen, steps it where time must pass, then reads currentLimit, the limit
 * text and the open popups. SecondsUntil runs a frame before it tests its condition, so each wait
 * is measured from the frame where the one before it stopped.
 */
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Tests.Board.Limits;

public class ClockTests
{
    /// <summary>
    /// Moving the red at column 2, row 1 up one cell makes a row of three reds, which meets the
    /// default goal.
    /// </summary>
    private static readonly string[] Board = ["RRGB", "GBRY", "BYGB"];

    [Theory]
    [InlineData(60, "00:59")]
    [InlineData(61, "01:00")]
    public void The_clock_takes_its_first_second_as_play_starts(int limit, string shown)
    {
        using var game = EndOfLevelScreen.Start(Board, EndOfLevelScreen.Time(limit));

        Assert.Equal(shown, game.Board.gameUi!.limitText.Text);
        Assert.Equal(limit - 1, game.Board.currentLimit);
    }

    /// <summary>
    /// 3605 seconds is an hour and five seconds; the hour is dropped, which leaves 00:05.
    /// </summary>
    [Theory]
    [InlineData(75, "01:15")]
    [InlineData(3605, "00:05")]
    [InlineData(0, "00:00")]
    public void The_clock_reads_minutes_and_seconds_within_the_hour(int seconds, string shown)
    {
        using var game = EndOfLevelScreen.Start(Board, EndOfLevelScreen.Time(600));

        // The count is set directly and redrawn with no frame in between, so no tick can change it
        // before it is read.
        game.Board.currentLimit = seconds;
        game.Board.UpdateLimitText();

        Assert.Equal(shown, game.Board.gameUi!.limitText.Text);
    }

    [Fact]
    public void The_clock_ticks_every_second_under_a_dialog_too_and_at_zero_offers_more_time_three_quarters_of_a_second_later()
    {
        using var game = EndOfLevelScreen.Start(Board, EndOfLevelScreen.Time(3));
        var scene = game.Board.gameScene;
        scene.OpenPopup<Brackwell.Core.Popup>(Sugarplum.Game.Board.GameBoard.RegenLevelPopupPath);
        game.Frames(1);
        Assert.True(scene.IsPopupOpen);

        // Stopping on a tick first lets the next wait measure one whole second.
        game.SecondsUntil(() => game.Board.gameUi!.limitText.Text == "00:01");
        Assert.Equal(1.0f, game.SecondsUntil(() => game.Board.gameUi!.limitText.Text == "00:00"), 2);
        // Zero is shown for a full second before the level ends.
        Assert.Equal(1.0f, game.SecondsUntil(() => scene.gameFinished), 2);
        Assert.Equal(0.77f, game.SecondsUntil(() => game.IsOpen(PopupPaths.NoMovesOrTimePopup)), 2);
        Assert.False(game.IsOpen(PopupPaths.WinPopup));
    }

    [Fact]
    public void A_clock_that_runs_out_mid_cascade_loses_though_the_cascade_then_meets_the_goals()
    {
        // The greens lined up in the first column clear, the red above them drops into the bottom row and lines up
        // with the two reds there: three reds, but only on the second pass, after the one second on the clock.
        string[] board = ["RBYB", "GYBY", "BGYB", "GRRY"];
        using var game = EndOfLevelScreen.Start(board, EndOfLevelScreen.Time(1));
        var scene = game.Board.gameScene;

        game.Drag(1, 2, 0, 2);
        game.SecondsUntil(() => scene.gameFinished);
        // No red counted yet shows that the clock ended the level before the second pass.
        Assert.Equal(0, game.Board.gameState.Count(Brackwell.Game.Common.CandyColor.Red));
        game.Seconds(3);

        Assert.Equal(3, game.Board.gameState.Count(Brackwell.Game.Common.CandyColor.Red));
        Assert.True(game.IsOpen(PopupPaths.NoMovesOrTimePopup));
        Assert.False(game.IsOpen(PopupPaths.WinPopup));
    }

    [Fact]
    public void A_timed_level_won_with_time_left_shows_the_win_without_an_award()
    {
        using var game = EndOfLevelScreen.Start(Board, EndOfLevelScreen.Time(60, award: true));

        game.Drag(2, 1, 2, 0);
        game.SecondsUntil(() => game.IsOpen(PopupPaths.WinPopup));

        Assert.False(game.Board.currentlyAwarding);
        Assert.Equal(0, game.Sounds.Count("BoosterAward"));
        Assert.False(game.IsOpen(PopupPaths.SpecialCandiesAwardPopup));
        // The clock stopped for good as the level ended.
        var (left, shown) = (game.Board.currentLimit, game.Board.gameUi!.limitText.Text);
        game.Seconds(10);
        Assert.Equal((left, shown), (game.Board.currentLimit, game.Board.gameUi.limitText.Text));
        // At most 59, as the first second goes when play starts; at least 1, so the win came
        // before the clock ran out.
        Assert.InRange(left, 1, 59);
    }

    [Theory]
    [InlineData(false, 5, "5")]
    [InlineData(true, 19, "00:19")]
    public void Continuing_gives_the_extra_moves_or_seconds_and_play_goes_on(bool timed, int left, string shown)
    {
        const string unreachable = "{ \"$type\": \"Brackwell.Game.Common.CollectCandyGoal\", \"candyType\": \"Yellow\", \"amount\": 99 }";
        var limit = timed ? EndOfLevelScreen.Time(1) : EndOfLevelScreen.Moves(1);
        // After the reds in the top row go, the oranges at the bottom still make a move.
        using var game = EndOfLevelScreen.Start(["RRGBY", "GBRYB", "BYGBO", "OOBOY"], limit, unreachable);
        var (board, scene) = (game.Board, game.Board.gameScene);
        // The moves case must spend its only move to run out; the timed case just waits.
        if (!timed)
            game.Drag(2, 1, 2, 0);
        game.SecondsUntil(() => game.IsOpen(PopupPaths.NoMovesOrTimePopup));

        // Paid for with the coins of a first start; the offer continues the level.
        scene.currentPopups[^1].Get<NoMovesOrTimePopup>()!.OnPlayButtonPressed();

        Assert.False(scene.gameFinished);
        Assert.Equal(left, board.currentLimit);
        Assert.Equal(shown, board.gameUi!.limitText.Text);
        game.Seconds(2);
        game.PlayAnyMove();
        // The two seconds cost the timed level two ticks, 19 to 17; the move costs the other level
        // one, 5 to 4.
        Assert.Equal(left - (timed ? 2 : 1), board.currentLimit);
    }
}

/*
 * Checks how a level ends: the verdict after the last move, the award that turns leftover moves
 * into special candies and sets them off, and the reshuffle of a board without moves. Most tests
 * start a small fixed board through EndOfLevelScreen, drag one swap that lines up three, and run
 * frames until a popup, sound or flag appears. The boards are drawn so that it is known on which
 * pass of the cascade a goal is met. Timings are counted in frames from the last event waited for,
 * so the order of the waits matters.
 */
using Sugarplum.Engine.Core;
using Sugarplum.Game.Board;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Tests.Board.Limits;

public class EndOfLevelTests
{
    /// <summary>
    /// Moving the red at column 2, row 1 up one cell completes the top row's reds and meets the
    /// default goal in one pass.
    /// </summary>
    private static readonly string[] OneMove = ["RRGB", "GBRY", "BYGB"];

    // The greens lined up in the first column clear, the red above them drops into the bottom row and lines up with
    // the two reds there: three reds, but only on the cascade's second pass.
    private static readonly string[] RedsOnTheSecondPass = ["RBYB", "GYBY", "BGYB", "GRRY"];

    // The greens lined up in the first column clear; the red that drops into the bottom row lines up the reds
    // there; when they go, the yellow that drops into the middle of that row lines up with the two yellows beside it.
    private static readonly string[] YellowsOnTheThirdPass = ["BGOBR", "ORBGO", "ROGRB", "GBROG", "OGYBO", "GRRYY"];

    private const string CollectThreeYellow = "{ \"$type\": \"Brackwell.Game.Common.CollectCandyGoal\", \"candyType\": \"Yellow\", \"amount\": 3 }";

    /// <summary>
    /// Met from the start, so a level with this goal can be won without a move.
    /// </summary>
    private const string ScoreOfNothing = "{ \"$type\": \"Brackwell.Game.Common.ReachScoreGoal\", \"score\": 0 }";

    /// <summary>
    /// The only move is spent in both cases, so nothing is left to award. In the deep case no
    /// yellow has been collected when the move is made; a verdict given before the third pass would
    /// open the offer of more moves instead of the win.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_moves_level_met_on_its_last_move_is_won_with_no_award(bool deepInTheCascade)
    {
        using var game = deepInTheCascade
            ? EndOfLevelScreen.Start(YellowsOnTheThirdPass, EndOfLevelScreen.Moves(1, award: true), CollectThreeYellow)
            : EndOfLevelScreen.Start(OneMove, EndOfLevelScreen.Moves(1, award: true));
        var board = game.Board;

        if (deepInTheCascade)
            game.Drag(1, 4, 0, 4);
        else
            game.Drag(2, 1, 2, 0);
        game.SecondsUntil(() => board.gameScene.gameFinished);
        var decidedAt = game.SecondsUntil(() => game.IsOpen(PopupPaths.WinPopup));

        // Three quarters of a second plus one frame: 46 frames at sixty a second are 0.767 s.
        Assert.Equal(0.77f, decidedAt, 2);
        Assert.False(game.IsOpen(PopupPaths.NoMovesOrTimePopup));
        Assert.False(board.currentlyAwarding);
        Assert.Equal(0, game.Sounds.Count("BoosterAward"));
    }

    [Fact]
    public void A_last_move_that_misses_the_goals_offers_more_moves_once_its_cascade_has_settled()
    {
        const string moreReds = "{ \"$type\": \"Brackwell.Game.Common.CollectCandyGoal\", \"candyType\": \"Red\", \"amount\": 9 }";
        using var game = EndOfLevelScreen.Start(RedsOnTheSecondPass, EndOfLevelScreen.Moves(1), moreReds);
        var board = game.Board;

        game.Drag(1, 2, 0, 2);
        game.SecondsUntil(() => board.gameScene.gameFinished);

        // By the time the level is declared finished the board is unlocked and the second pass's
        // three reds are counted, so the verdict waited for the whole cascade. A clock that runs
        // out does not wait like this.
        Assert.False(board.inputLocked);
        Assert.Equal(3, board.gameState.Count(Brackwell.Game.Common.CandyColor.Red));
        game.SecondsUntil(() => game.IsOpen(PopupPaths.NoMovesOrTimePopup));
        Assert.False(game.IsOpen(PopupPaths.WinPopup));
    }

    [Fact]
    public void Five_moves_left_become_five_candies_half_a_second_apart_then_every_special_goes_off_a_second_apart_then_the_win()
    {
        // The colour bomb in the corner was on the board before the award: it goes off too.
        string[] board = ["RRGBYG", "GBRYBO", "BYGBOY", "OYBOYB", "YBOYB*"];
        using var game = EndOfLevelScreen.Start(board, EndOfLevelScreen.Moves(6, award: true));
        var (gameBoard, scene) = (game.Board, game.Board.gameScene);
        game.Drag(2, 1, 2, 0);
        // The frame count below starts at zero here, so all the times asserted are measured from
        // the start of the award.
        game.SecondsUntil(() => gameBoard.currentlyAwarding);
        var scoreBefore = gameBoard.gameState.score;

        var frame = 0;
        var awarded = new List<float>();
        var shownLimits = new List<string>();
        var explosions = new List<float>();
        var firstInCellOrderWent = true;
        var specials = Specials(gameBoard);
        float? awardPopupAt = null;
        // The cap of 30 seconds makes an award that never reaches the win fail on the assertions
        // rather than loop for ever.
        while (!game.IsOpen(PopupPaths.WinPopup) && frame < 60 * 30)
        {
            // Taken before the frame runs, since the piece may be gone after it.
            var firstBefore = specials.Count > 0 ? specials[0] : null;
            var awardSounds = game.Sounds.Count("BoosterAward");
            game.Frames(1);
            frame++;
            var seconds = frame * Sugarplum.Headless.HeadlessGame.Step;
            // Only the first frame with the popup open is kept; once set, the value is not
            // overwritten.
            awardPopupAt ??= game.IsOpen(PopupPaths.SpecialCandiesAwardPopup) ? seconds : null;
            if (game.Sounds.Count("BoosterAward") > awardSounds)
            {
                awarded.Add(seconds);
                shownLimits.Add(gameBoard.gameUi!.limitText.Text);
            }
            var now = Specials(gameBoard);
            // A drop in the number of specials counts as an explosion only once all five candies
            // are awarded. One explosion may take several specials with it, so the number of
            // explosions is not asserted. The drop also means there was at least one special
            // before, so firstBefore is not null here.
            if (awarded.Count == 5 && now.Count < specials.Count)
            {
                explosions.Add(seconds);
                // One explosion that leaves the first special in place turns this false for good.
                firstInCellOrderWent &= !now.Contains(firstBefore!);
            }
            specials = now;
        }

        Assert.Equal(1.02f, awardPopupAt!.Value, 2);
        // One candy each half second; the first explosion follows the last candy by the same half
        // second, at 5.0.
        Assert.Equal([2.5f, 3.0f, 3.5f, 4.0f, 4.5f], awarded.Select(t => MathF.Round(t, 2)));
        Assert.Equal(["4", "3", "2", "1", "0"], shownLimits);
        Assert.Equal(5.0f, explosions[0], 2);
        Assert.All(explosions.Zip(explosions.Skip(1), (a, b) => b - a), gap => Assert.Equal(1.0f, gap, 2));
        Assert.True(firstInCellOrderWent);
        Assert.Empty(specials);
        // The loop stopped on the frame the win opened, which is one second and one frame after
        // the last explosion.
        Assert.Equal(explosions[^1] + 1.02f, frame * Sugarplum.Headless.HeadlessGame.Step, 2);
        Assert.True(gameBoard.gameState.score > scoreBefore);
        Assert.True(scene.gameFinished);
    }

    [Fact]
    public void A_win_with_one_move_left_awards_that_move()
    {
        // Two moves less the one played leave one to award, the smallest award there is.
        using var game = EndOfLevelScreen.Start(OneMove, EndOfLevelScreen.Moves(2, award: true));
        var board = game.Board;

        game.Drag(2, 1, 2, 0);
        game.SecondsUntil(() => game.IsOpen(PopupPaths.WinPopup));

        Assert.Equal(1, game.Sounds.Count("BoosterAward"));
        Assert.Equal(0, board.currentLimit);
    }

    /// <summary>
    /// The awarded candy is the level's kind; a striped one takes its direction from a draw of the level's random
    /// source, which seed 1 makes horizontal and seed 3 vertical.
    /// </summary>
    [Theory]
    [InlineData("Striped", 1, '-')]
    [InlineData("Striped", 3, '|')]
    [InlineData("Wrapped", 1, '%')]
    public void The_awarded_candy_is_of_the_levels_kind(string kind, int seed, char shown)
    {
        // The limit is a run of JSON members without braces, so one more can be added after a
        // comma.
        var limit = EndOfLevelScreen.Moves(2, award: true) + $", \"awardedSpecialCandyType\": \"{kind}\"";
        using var game = EndOfLevelScreen.Start(OneMove, limit, seed: seed);
        var board = game.Board;
        game.Drag(2, 1, 2, 0);

        game.SecondsUntil(() => game.Sounds.Count("BoosterAward") == 1);

        // Read on the frame of the award's sound, before the explosions clear the candy. The whole
        // board must show exactly one of these three letters, and it must be the expected one.
        Assert.Equal([shown], string.Concat(board.Picture()).Where(letter => letter is '|' or '-' or '%'));
    }

    /// <summary>
    /// The first board has no plain candy, so all three moves stay. The second has a red and a
    /// green: two awards, and 3 - 2 = 1 move left.
    /// </summary>
    [Theory]
    [InlineData(new[] { "MUM", "U*U", "MUM" }, 0, 3)]
    [InlineData(new[] { "MRM", "U*U", "MGM" }, 2, 1)]
    public void The_award_ends_when_no_plain_candy_is_left_to_turn_special_and_goes_on_to_the_explosions(
        string[] rows, int awardedCandies, int movesLeft)
    {
        using var game = EndOfLevelScreen.Start(rows, EndOfLevelScreen.Moves(3, award: true), ScoreOfNothing);
        var board = game.Board;

        // No move is played, so the check that would follow one is called directly.
        board.gameScene.CheckEndGame();
        game.SecondsUntil(() => game.IsOpen(PopupPaths.WinPopup));

        Assert.Equal(awardedCandies, game.Sounds.Count("BoosterAward"));
        Assert.Equal(movesLeft, board.currentLimit);
        Assert.DoesNotContain(board.tiles, GameBoard.IsSpecialCandy);
    }

    [Fact]
    public void A_board_dealt_with_no_move_reshuffles_once_the_player_has_waited_for_a_hint()
    {
        var level = LevelFixture.Json(["RGB", "GBR", "BRG"]);
        using var game = Sugarplum.Headless.HeadlessGame.Start(new() { Fixtures = new Dictionary<string, string> { ["Levels/1"] = level } });
        var (board, scene) = (game.Board, game.Board.gameScene);
        var dealt = board.Picture();
        Assert.Empty(board.possibleSwaps);
        // The level opens with a popup, and play starts only after it is closed; the wait for the
        // notice is timed from that start.
        game.SecondsUntil(() => scene.currentPopups.Count > 0);
        scene.CloseCurrentPopup();
        game.SecondsUntil(() => scene.gameStarted);

        var noticeAfter = game.SecondsUntil(() => game.Find("RegenLevelPopup") is not null);
        game.Seconds(2.1f);

        Assert.Equal(Brackwell.Game.Common.GameplayConstants.TimeBetweenRandomMatchSuggestions, noticeAfter, 1);
        Assert.NotEqual(dealt, board.Picture());
    }

    /// <summary>
    /// Keeps the order of the board's tiles, which the check on the explosions' order relies on,
    /// and returns a new list each time, so an earlier result can be compared with a later one.
    /// </summary>
    private static List<Entity> Specials(GameBoard board) => [.. board.tiles.Where(GameBoard.IsSpecialCandy).Select(piece => piece!)];
}

/*
 * Plays small drawn boards to the point where a level ends, or where the model acts by itself on
 * an idle player. Tests of the move limit make one swap on OneLine and read the result from the
 * move's steps and from Progress. Tests of the clock call Start first and then pass the seconds by
 * hand through Wait, whose spans add up from call to call.
 */
using Brackwell.Game.Common;
using Sugarplum.Rules.Cells;
using Sugarplum.Rules.Moves;
using Sugarplum.Rules.Progress;

namespace Sugarplum.Rules.Tests;

public class EndOfLevelTests
{
    // A line of three in the top row, played from the right: three blue candies, 30 points.
    private static readonly string[] OneLine = ["BBGB", "RYBG", "BGRY", "RYBG"];

    [Theory]
    [InlineData(30, Outcome.Won)]
    [InlineData(1_000_000, Outcome.OutOfMoves)]
    public void The_last_move_decides_the_level_once_its_cascade_has_settled(int scoreGoal, Outcome outcome)
    {
        // The single move uses up the limit, so the goal alone decides: 30 is exactly three plain
        // candies at 10 each, while 1,000,000 is out of reach.
        var level = BoardPicture.Level(OneLine, limit: 1, goal: new ReachScoreGoal { score = scoreGoal });
        var model = BoardPicture.Model(level);

        var move = model.Swap(3, 2);

        Assert.Equal(outcome, model.Progress.Outcome);
        Assert.True(model.Progress.IsOver);
        Assert.Equal(0, model.Progress.LimitLeft);
        // The steps must report the end exactly once, with the outcome as the step's value.
        Assert.Single(move.Steps, step => step is { Kind: MoveStepKind.Ended } && step.Value == (int)outcome);
        Assert.False(model.Swap(3, 2).Played);
    }

    [Theory]
    [InlineData(AwardedSpecialCandyType.Striped)]
    [InlineData(AwardedSpecialCandyType.Wrapped)]
    public void A_won_level_turns_its_moves_left_into_special_candies_and_sets_them_all_off(AwardedSpecialCandyType kind)
    {
        // The swap's own 30 points meet the goal, so the level is won with 4 of its 5 moves
        // unspent, and those 4 become the awards counted below.
        var level = BoardPicture.Level(OneLine, limit: 5, goal: new ReachScoreGoal { score = 30 });
        (level.awardSpecialCandies, level.awardedSpecialCandyType) = (true, kind);
        // The award draws cells until one holds a plain candy, so it needs real chance.
        var model = new LevelModel(level, BoardPicture.Scores, new SeededRandom(3));

        var move = model.Swap(3, 2);

        Assert.Equal(Outcome.Won, model.Progress.Outcome);
        Assert.Equal(4, move.Count(MoveStepKind.Awarded));
        Assert.All(move.Steps.Where(step => step.Kind == MoveStepKind.Awarded),
            step => Assert.Equal(kind == AwardedSpecialCandyType.Striped ? PieceKind.StripedCandy : PieceKind.WrappedCandy, step.Piece.Kind));
        // The award spends LimitLeft down to 0, while LimitLeftAtEnd keeps the 4 that were left
        // when the goal was met.
        Assert.Equal((0, 4), (model.Progress.LimitLeft, model.Progress.LimitLeftAtEnd));
        Assert.DoesNotContain(model.Cells.ToArray(), piece => piece.IsSpecialCandy);
        Assert.True(model.IsStable || model.Progress.IsOver);
    }

    [Fact]
    public void An_idle_player_is_shown_a_move_after_five_seconds()
    {
        var model = BoardPicture.Model(OneLine);
        model.Start();

        Assert.Equal(0, model.Wait(4.9f).Count(MoveStepKind.Hinted));
        // The waits add up to 5.1 seconds, so the hint falls between 4.9 and 5.1.
        Assert.Equal(1, model.Wait(0.2f).Count(MoveStepKind.Hinted));
    }

    [Fact]
    public void A_board_with_no_move_is_reshuffled_once_the_hint_has_found_none()
    {
        var model = BoardPicture.Model(["BGRY", "RYBG", "BGRY", "RYBG"]);
        model.Start();
        Assert.Empty(model.PossibleSwaps);

        Assert.Equal(0, model.Wait(6.9f).Count(MoveStepKind.Reshuffled));
        // The idle time is now 7.1 seconds, past the hint at five and the reshuffle that follows
        // it.
        Assert.Equal(1, model.Wait(0.2f).Count(MoveStepKind.Reshuffled));
        Assert.False(model.HasMatch);
    }

    [Fact]
    public void A_timed_level_ends_a_second_after_its_clock_reads_zero()
    {
        var level = BoardPicture.Level(OneLine, limit: 3);
        level.limitType = LimitType.Time;
        var model = BoardPicture.Model(level);
        model.Start();
        // Start takes the first second off at once, so a limit of 3 already reads 2.
        Assert.Equal(2, model.Progress.LimitLeft);

        model.Wait(2f);
        Assert.Equal((0, Outcome.Playing), (model.Progress.LimitLeft, model.Progress.Outcome));
        // Reading zero does not end the level yet; it takes one more second.
        model.Wait(1f);
        Assert.Equal(Outcome.OutOfTime, model.Progress.Outcome);
    }

    [Theory]
    [InlineData(LimitType.Moves)]
    [InlineData(LimitType.Time)]
    public void A_relaxed_level_counts_no_move_and_no_second(LimitType limit)
    {
        var level = BoardPicture.Level(OneLine, limit: 1, goal: new ReachScoreGoal { score = 1_000_000 });
        level.limitType = limit;
        var model = BoardPicture.Model(level);
        // Set before Start, because Start already takes a second off in a timed level.
        model.Relaxed = true;
        model.Start();

        Assert.True(model.Swap(3, 2).Played);
        model.Wait(3f);

        Assert.Equal((1, Outcome.Playing), (model.Progress.LimitLeft, model.Progress.Outcome));
    }
}

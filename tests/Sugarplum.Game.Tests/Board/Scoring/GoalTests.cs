/*
 * Checks level goals against a game state built by hand, with no board running. Each row of
 * `Tests` pairs a goal with an action that records progress; `State` applies the action to a new
 * state, and the theory compares `IsComplete` with the expected answer. A separate fact combines
 * two goals over one state that changes midway. `Descriptions` feeds the last theory, which pins
 * the text that goals and score table rows give from `ToString`.
 */
using Brackwell.Game.Common;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Tests.Board.Scoring;

public class GoalTests
{
    /// <summary>
    /// Makes a new state on each call, so progress recorded for one row cannot count towards
    /// another.
    /// </summary>
    private static GameState State(Action<GameState> progress)
    {
        var state = new GameState();
        progress(state);
        return state;
    }

    /// <summary>
    /// Returns an action and adds nothing itself: the loop runs when `State` invokes the action,
    /// and its additions all go to that one state.
    /// </summary>
    private static Action<GameState> Times(int count, Action<GameState> add) => state =>
    {
        for (var i = 0; i < count; i++)
            add(state);
    };

    /// <summary>
    /// Rows sit on both sides of a goal's limit. A score of 499 misses 500 while 500 meets it;
    /// three purples meet an amount of two, so a surplus still counts; five yellows do nothing for
    /// a purple goal, however many there are.
    /// </summary>
    public static TheoryData<Goal, Action<GameState>, bool> Tests => new()
    {
        { new ReachScoreGoal { score = 500 }, s => s.score = 499, false },
        { new ReachScoreGoal { score = 500 }, s => s.score = 500, true },
        { new CollectCandyGoal { candyType = CandyColor.Purple, amount = 2 }, Times(1, s => s.AddCandy(CandyColor.Purple)), false },
        { new CollectCandyGoal { candyType = CandyColor.Purple, amount = 2 }, Times(5, s => s.AddCandy(CandyColor.Yellow)), false },
        { new CollectCandyGoal { candyType = CandyColor.Purple, amount = 2 }, Times(3, s => s.AddCandy(CandyColor.Purple)), true },
        { new CollectElementGoal { elementType = ElementType.Syrup2, amount = 2 }, Times(2, s => s.AddElement(ElementType.Syrup1)), false },
        { new CollectElementGoal { elementType = ElementType.Syrup2, amount = 2 }, Times(2, s => s.AddElement(ElementType.Syrup2)), true },
        { new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.Chocolate, amount = 1 }, s => s.AddSpecialBlock(SpecialBlockType.Marshmallow), false },
        { new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.Chocolate, amount = 1 }, s => s.AddSpecialBlock(SpecialBlockType.Chocolate), true },
        { new CollectCollectableGoal { collectableType = CollectableType.Watermelon, amount = 1 }, s => s.AddCollectable(CollectableType.Cherry), false },
        { new CollectCollectableGoal { collectableType = CollectableType.Watermelon, amount = 1 }, s => s.AddCollectable(CollectableType.Watermelon), true },
        // The chocolate goal follows its own flag, which its display sets, not the state's.
        { new DestroyAllChocolateGoal(), s => s.destroyedAllChocolates = true, false },
        { new DestroyAllChocolateGoal { completed = true }, _ => { }, true },
    };

    [Theory]
    [MemberData(nameof(Tests))]
    public void A_goal_is_complete_once_the_state_holds_what_it_asks(Goal goal, Action<GameState> progress, bool complete) =>
        Assert.Equal(complete, goal.IsComplete(State(progress)));

    [Fact]
    public void A_score_reached_while_candies_are_still_missing_leaves_the_level_unfinished()
    {
        // The 5000 points meet the score goal fifty times over, but one red out of two keeps the
        // pair unfinished. The second red goes into the same state, so the goals are asked again
        // without being rebuilt.
        List<Goal> goals = [new ReachScoreGoal { score = 100 }, new CollectCandyGoal { candyType = CandyColor.Red, amount = 2 }];
        var state = State(s => { s.score = 5000; s.AddCandy(CandyColor.Red); });

        Assert.False(goals.TrueForAll(goal => goal.IsComplete(state)));
        state.AddCandy(CandyColor.Red);
        Assert.True(goals.TrueForAll(goal => goal.IsComplete(state)));
    }

    /// <summary>
    /// Typed as `object` so goals and score rows can share one table. Numbers print plainly: 12000
    /// has no group separator and -5 keeps its sign.
    /// </summary>
    public static TheoryData<object, string> Descriptions => new()
    {
        { new ReachScoreGoal { score = 12000 }, "Reach 12000 points" },
        { new CollectCandyGoal { candyType = CandyColor.Orange, amount = 25 }, "Collect 25 Orange" },
        { new CollectElementGoal { elementType = ElementType.Honey, amount = 8 }, "Collect 8 Honey" },
        { new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.Marshmallow, amount = 6 }, "Collect 6 Marshmallow" },
        { new CollectCollectableGoal { collectableType = CollectableType.Gingerbread, amount = 3 }, "Collect 3 Gingerbread" },
        { new DestroyAllChocolateGoal(), "Destroy all chocolate" },
        { new TileScore { type = TileScoreType.SpecialBlock, score = 40 }, "SpecialBlock: 40" },
        { new ElementScore { type = ElementType.Syrup2, score = -5 }, "Syrup2: -5" },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void Goals_and_score_table_rows_describe_themselves(object record, string text) =>
        Assert.Equal(text, record.ToString());
}

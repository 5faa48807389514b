/*
 * Checks that GameState counts each collected thing under its own enum member only, and that Reset
 * returns all four counts, the score and the chocolate flag to their starting values.
 */
using Brackwell.Game.Common;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Tests.Board.Scoring;

public class GameStateTests
{
    /// <summary>
    /// The keys are compared first, because checking the entries alone would pass on an empty
    /// dictionary or one that lacks a member.
    /// </summary>
    private static void AssertEveryMemberCounts<TKey>(Dictionary<TKey, int> counts, Func<TKey, int> expected)
        where TKey : struct, Enum
    {
        Assert.Equal(Enum.GetValues<TKey>(), counts.Keys);
        Assert.All(counts, entry => Assert.Equal(expected(entry.Key), entry.Value));
    }

    [Fact]
    public void Each_addition_counts_one_of_its_member_only_and_a_reset_starts_every_member_again_at_zero()
    {
        var state = new GameState();
        state.AddCandy(CandyColor.Green);
        state.AddCandy(CandyColor.Green);
        state.AddElement(ElementType.Ice);
        state.AddSpecialBlock(SpecialBlockType.Unbreakable);
        state.AddCollectable(CollectableType.Cherry);

        AssertEveryMemberCounts(state.collectedCandies, color => color == CandyColor.Green ? 2 : 0);
        AssertEveryMemberCounts(state.collectedElements, element => element == ElementType.Ice ? 1 : 0);
        AssertEveryMemberCounts(state.collectedSpecialBlocks, block => block == SpecialBlockType.Unbreakable ? 1 : 0);
        AssertEveryMemberCounts(state.collectedCollectables, kind => kind == CollectableType.Cherry ? 1 : 0);

        // The score and the flag are moved off their defaults first, so that the reset has
        // something to undo; the counts already hold the additions above.
        state.score = 900;
        state.destroyedAllChocolates = true;
        state.Reset();

        Assert.Equal((0, false), (state.score, state.destroyedAllChocolates));
        AssertEveryMemberCounts(state.collectedCandies, _ => 0);
        AssertEveryMemberCounts(state.collectedElements, _ => 0);
        AssertEveryMemberCounts(state.collectedSpecialBlocks, _ => 0);
        AssertEveryMemberCounts(state.collectedCollectables, _ => 0);
    }
}

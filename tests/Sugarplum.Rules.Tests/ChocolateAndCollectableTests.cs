using Brackwell.Game.Common;
using Sugarplum.Rules.Moves;

namespace Sugarplum.Rules.Tests;

public class ChocolateAndCollectableTests
{
    /// <summary>The chocolate in the middle looks left, right, below, then above, and takes the first candy or colour bomb.</summary>
    public static TheoryData<string[], string[]> Neighbours => new()
    {
        { ["RGB", "YCB", "GRY"], ["RGB", "CCB", "GRY"] },
        { ["RGB", "*CB", "GRY"], ["RGB", "CCB", "GRY"] },
        { ["RGB", "MCB", "GRY"], ["RGB", "MCC", "GRY"] },
        { ["RGB", "MCc", "GRY"], ["RGB", "MCc", "GCY"] },
        { ["RGB", "#CU", "GMY"], ["RCB", "_CU", "GMY"] },
        { ["RGB", "#CU", "GwY"], ["RCB", "_CU", "GwY"] },
        { ["RMB", "cCU", "#UY"], ["RMB", "cCU", "_UY"] },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Chocolate_takes_the_first_free_neighbour_in_a_fixed_order_once(string[] rows, string[] after)
    {
        var model = BoardPicture.Model(rows);

        model.ExpandChocolate();

        Assert.Equal(after, BoardPicture.Draw(model.Cells, model.Width));
    }

    [Fact]
    public void Collectables_leave_from_the_bottom_also_over_an_unbreakable_block_and_count()
    {
        // The last column's cherry is in the top row, with only unbreakable blocks below it.
        var model = new LevelModel(BoardPicture.Level(["RGBYc", "cBcRU", "GRUYU", "BYUcU"], goal: new CollectCollectableGoal { collectableType = CollectableType.Cherry, amount = 3 }),
            BoardPicture.Scores, new LowestDraws());

        Assert.True(model.CheckCollectables());

        Assert.Equal(["RGBY_", "cB_RU", "GRUYU", "BYU_U"], BoardPicture.Draw(model.Cells, model.Width));
        Assert.Equal(3, model.Progress.State.Count(CollectableType.Cherry));
        Assert.Equal(3 * 40, model.Progress.Score);
        Assert.True(model.Progress.IsGoalMet(0));
        Assert.False(model.CheckCollectables());
    }

    [Fact]
    public void A_move_that_hits_no_chocolate_lets_one_spread()
    {
        // The line of three in the top row clears far from the chocolate.
        var model = BoardPicture.Model(["BBGB", "RYBG", "GRYC", "YGRY"]);

        var move = model.Swap(3, 2);

        Assert.Equal(1, move.Count(MoveStepKind.ChocolateSpread));
        Assert.Equal("CC", BoardPicture.Draw(model.Cells, model.Width)[2].Substring(2));
    }

    [Fact]
    public void A_move_that_hits_chocolate_lets_none_spread()
    {
        // The line in the second row lies on the chocolate below it; another chocolate stands in the corner.
        var model = BoardPicture.Model(["GRYB", "BBGB", "YCRY", "RGBC"]);

        var move = model.Swap(7, 6);

        Assert.Contains(move.Steps, step => step is { Kind: MoveStepKind.BlockerHit, Cell: 9 });
        Assert.Equal(0, move.Count(MoveStepKind.ChocolateSpread));
    }
}

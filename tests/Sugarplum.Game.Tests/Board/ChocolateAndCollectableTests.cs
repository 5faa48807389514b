using Brackwell.Game.Common;

namespace Sugarplum.Game.Tests.Board;

public class ChocolateAndCollectableTests
{
    private const string CherryGoal = "{ \"$type\": \"Brackwell.Game.Common.CollectCollectableGoal\", \"collectableType\": \"Cherry\", \"amount\": 3 }";

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Chocolate_takes_one_neighbour_after_a_move_that_destroyed_none(bool destroyedOne, int grown)
    {
        using var game = BoardFixture.Start(["CRG", "GBY", "YGC"]);
        var board = game.Board;
        board.explodedChocolate = destroyedOne;

        board.ExpandChocolate();

        Assert.Equal(2 + grown, board.Picture().Sum(row => row.Count(c => c == 'C')));
    }

    /// <summary>The chocolate in the middle looks left, right, below, then above, and takes the first candy or colour bomb.</summary>
    public static TheoryData<string[], string[]> Neighbours => new()
    {
        { ["RGB", "YCB", "GRY"], ["RGB", "CCB", "GRY"] },
        { ["RGB", "*CB", "GRY"], ["RGB", "CCB", "GRY"] },
        { ["RGB", "MCB", "GRY"], ["RGB", "MCC", "GRY"] },
        { ["RGB", "MCc", "GRY"], ["RGB", "MCc", "GCY"] },
        { ["RGB", "#CU", "GMY"], ["RCB", "_CU", "GMY"] },
        { ["RGB", "#CU", "GwY"], ["RCB", "_CU", "GwY"] },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Chocolate_takes_the_first_free_neighbour_in_a_fixed_order_once_and_with_its_sound(string[] rows, string[] after)
    {
        using var game = BoardFixture.Start(rows);
        var board = game.Board;
        game.Sounds.Clear();

        board.ExpandChocolate();

        Assert.Equal(after, board.Picture());
        Assert.Equal(1, game.Sounds.Count("ChocolateExpand"));
    }

    [Fact]
    public void The_candy_chocolate_takes_leaves_play_and_takes_its_possible_swaps_with_it()
    {
        // The only swap lines up the top row with the red at (1, 1), the neighbour the chocolate takes.
        using var game = BoardFixture.Start(["RBRG", "CRYB"]);
        var board = game.Board;
        var taken = board.GetTile(1, 1)!;
        Assert.Single(board.possibleSwaps);

        board.ExpandChocolate();

        Assert.Empty(board.possibleSwaps);
        Assert.False(taken.ActiveInHierarchy);
        Assert.Equal(0, board.gameState.score);
    }

    [Fact]
    public void Chocolate_walled_in_by_blockers_collectables_holes_and_edges_never_spreads()
    {
        using var game = BoardFixture.Start(["CM#", "cU_", "#RG"]);
        var board = game.Board;
        game.Sounds.Clear();

        board.ExpandChocolate();

        Assert.Equal(["CM_", "cU_", "_RG"], board.Picture());
        Assert.Equal(0, game.Sounds.Count("ChocolateExpand"));
    }

    [Fact]
    public void Collectables_leave_from_the_bottom_also_over_an_unbreakable_block_and_count()
    {
        using var game = BoardFixture.Start(["RGBY", "cBcR", "GRUY", "BYUc"], goals: CherryGoal);
        var board = game.Board;

        Assert.True(board.CheckCollectables());

        Assert.Equal(["RGBY", "cB_R", "GRUY", "BYU_"], board.Picture());
        Assert.Equal(2, board.gameState.Count(CollectableType.Cherry));
        Assert.False(board.CheckCollectables());
    }

    [Fact]
    public void A_settle_that_lets_collectables_leave_settles_once_more()
    {
        using var game = BoardFixture.Start(["RGB", "GBR", "cRG"], goals: CherryGoal);
        var board = game.Board;

        board.ApplyGravity();
        game.Seconds(1.05f);

        Assert.Equal(1, board.gameState.Count(CollectableType.Cherry));
        Assert.True(board.inputLocked);
        game.Settle();
        Assert.NotNull(board.GetTile(0, 2));
    }
}

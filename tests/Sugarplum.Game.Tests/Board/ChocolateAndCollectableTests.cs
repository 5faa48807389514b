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

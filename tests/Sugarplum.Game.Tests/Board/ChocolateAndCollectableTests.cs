/*
 * Checks the rules for chocolate that spreads and for collectables that leave at the bottom of the
 * board. The tests build a small board from rows of letters, make a call such as ExpandChocolate
 * or CheckCollectables, and compare Picture, which draws the board back in letters. Coordinates
 * are x then y, with row 0 at the top. A hole goes in as # but is drawn as _, so expected rows can
 * differ from the starting rows even where nothing moved.
 */
using Brackwell.Game.Common;

namespace Sugarplum.Game.Tests.Board;

public class ChocolateAndCollectableTests
{
    private const string CherryGoal = "{ \"$type\": \"Brackwell.Game.Common.CollectCollectableGoal\", \"collectableType\": \"Cherry\", \"amount\": 3 }";

    /// <summary>
    /// The board starts with two chocolates, so the expected count is 2 + grown: 3 when the flag is
    /// false, 2 when it is true.
    /// </summary>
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

    /// <summary>
    /// The chocolate sits at (1, 1). In the third case the marshmallow on its left can't be taken,
    /// so the blue on its right is; in the fifth only the candy above is left to take.
    /// </summary>
    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Chocolate_takes_the_first_free_neighbour_in_a_fixed_order_once_and_with_its_sound(string[] rows, string[] after)
    {
        using var game = BoardFixture.Start(rows);
        var board = game.Board;
        // Cleared here so that the count below covers the spread alone.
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
        // Held before the call, because afterwards (1, 1) contains chocolate and the board no
        // longer leads to the red candy.
        var taken = board.GetTile(1, 1)!;
        Assert.Single(board.possibleSwaps);

        board.ExpandChocolate();

        Assert.Empty(board.possibleSwaps);
        Assert.False(taken.ActiveInHierarchy);
        // Being taken by chocolate earns no points, unlike being exploded.
        Assert.Equal(0, board.gameState.score);
    }

    [Fact]
    public void Once_every_chocolate_is_gone_nothing_spreads_any_more()
    {
        using var game = BoardFixture.Start(["RGB", "YCB", "GRY"]);
        var board = game.Board;
        board.ExpandChocolate();
        // The first spread took the yellow at (0, 1), so that cell has to be emptied as well as
        // the original chocolate's.
        board.SetTile(null, 0, 1);
        board.SetTile(null, 1, 1);
        var before = board.Picture();

        board.ExpandChocolate();

        Assert.Equal(before, board.Picture());
    }

    [Fact]
    public void The_chocolate_that_spreads_is_drawn_at_random_among_all_of_them()
    {
        var spreaders = new HashSet<string>();
        for (var seed = 1; seed <= 20; seed++)
        {
            using var game = BoardFixture.Start(["CRG", "GBY", "YGC"], seed);
            var board = game.Board;
            board.ExpandChocolate();
            // The chocolate at (0, 0) takes (1, 0) and the one at (2, 2) takes (1, 2), so looking
            // at (1, 0) is enough to tell which one spread.
            spreaders.Add(board.GetTile(1, 0)!.Has<Sugarplum.Game.Board.Tiles.Chocolate>() ? "top" : "bottom");
        }

        // A HashSet promises no order, so the names are sorted before they are compared.
        Assert.Equal(["bottom", "top"], spreaders.Order());
    }

    [Fact]
    public void Chocolate_walled_in_by_blockers_collectables_holes_and_edges_never_spreads()
    {
        // The chocolate at (0, 0) has edges to its left and above, a marshmallow to its right and
        // a collectable below.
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
        // The last column's cherry is in the top row, with only unbreakable blocks below it.
        using var game = BoardFixture.Start(["RGBYc", "cBcRU", "GRUYU", "BYUcU"], goals: CherryGoal);
        var board = game.Board;
        // The cherry at (3, 3) is on the bottom row, and the other two have only unbreakable
        // blocks under them. The fourth cherry, at (0, 1), rests on candies and has to stay.
        var leaving = new[] { board.GetTile(2, 1)!, board.GetTile(3, 3)!, board.GetTile(4, 0)! };
        var effects = board.fxPool.collectableExplosion.instances.Count;
        game.Sounds.Clear();

        Assert.True(board.CheckCollectables());

        Assert.Equal(["RGBY_", "cB_RU", "GRUYU", "BYU_U"], board.Picture());
        Assert.Equal(3, board.gameState.Count(CollectableType.Cherry));
        Assert.Equal(3 * 500, board.gameState.score);
        Assert.Equal(3, game.Sounds.Count("Collectable"));
        // Each leaving cherry takes one effect out of the pool's list, so the list shrinks by
        // three.
        Assert.Equal(effects - 3, board.fxPool.collectableExplosion.instances.Count);
        Assert.All(leaving, cherry => Assert.False(cherry.ActiveInHierarchy));
        var goal = board.gameUi!.goalGroup.Children.Select(child => child.Get<Sugarplum.Game.Screens.Game.Ui.GoalUiElement>())
            .Single(display => display?.currentGoal is CollectCollectableGoal)!;
        Assert.Equal(3, goal.currentAmount);
        // The cherry at (0, 1) still has candies below it, so a second check finds nothing to
        // remove.
        Assert.False(board.CheckCollectables());
    }

    [Fact]
    public void A_settle_that_lets_collectables_leave_settles_once_more()
    {
        using var game = BoardFixture.Start(["RGB", "GBR", "cRG"], goals: CherryGoal);
        var board = game.Board;

        board.ApplyGravity();
        game.Seconds(1.05f);

        // The cherry has already left, but input stays locked while the gap at (0, 2) is closed by
        // another settle.
        Assert.Equal(1, board.gameState.Count(CollectableType.Cherry));
        Assert.True(board.inputLocked);
        game.Settle();
        Assert.NotNull(board.GetTile(0, 2));
    }
}

/*
 * Checks what exploding a single piece does to the board, the counters and the score. ExplodeTile
 * follows the blast through special candies it reaches and strikes blockers beside exploded
 * candies; its flag says whether a special candy has gone off in the same pass. DestroyElements
 * takes one layer off the ground under a piece, and ExplodeTileViaBooster keeps candies out of the
 * colour counts. The calls are made directly, without a swap or gravity, so the gaps stay open to
 * be compared.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Board.Tiles;

namespace Sugarplum.Game.Tests.Board.Explosions;

public class ExplosionTests
{
    [Fact]
    public void Chained_stripes_clear_the_row_then_the_column_and_count_and_score_every_piece_once()
    {
        using var game = BoardFixture.Start(["GBYRG", "BYRGB", "-YG|R", "GRBYB", "BGYRG"]);
        var board = game.Board;
        var config = board.gameConfig;
        // The row has five cells and the column adds four more, nine in all: two striped candies
        // and seven plain ones. The cell where the lines cross, (3, 2), must be scored only once.
        var expectedScore = 2 * config.GetTileScore(TileScoreType.SpecialCandy) + 7 * config.GetTileScore(TileScoreType.NormalCandy);

        board.ExplodeTile(board.GetTile(0, 2)!, false);

        Assert.Equal(["GBY_G", "BYR_B", "_____", "GRB_B", "BGY_G"], board.Picture());
        Assert.Equal(9, Enum.GetValues<CandyColor>().Sum(color => board.gameState.Count(color)));
        Assert.Equal(expectedScore, board.gameState.score);
    }

    [Fact]
    public void A_wrapped_candy_in_a_corner_clears_only_the_cells_on_the_board()
    {
        using var game = BoardFixture.Start(["%BY", "BYR", "YRG"]);
        var board = game.Board;

        // The three by three block around (0, 0) would begin at -1, so only four of its cells are
        // on the board.
        board.ExplodeTile(board.GetTile(0, 0)!, false);

        Assert.Equal(["__Y", "__R", "YRG"], board.Picture());
    }

    [Fact]
    public void A_stripe_passes_an_unbreakable_block_and_catches_a_colour_bomb_which_clears_nothing_more()
    {
        using var game = BoardFixture.Start(["-U*RG", "BYRGB", "GBYBY"]);
        var board = game.Board;

        board.ExplodeTile(board.GetTile(0, 0)!, true);

        // The bomb at (2, 0) is removed like any other piece, and the rows below show that it
        // clears no colour.
        Assert.Equal(["_U___", "BYRGB", "GBYBY"], board.Picture());
    }

    [Fact]
    public void Double_syrup_takes_two_hits_first_thinning_to_single_syrup()
    {
        using var game = BoardFixture.Start(["RGB", "GBR", "BRG"], element: (x, y) => (x, y) == (1, 1) ? "Syrup2" : null);
        var board = game.Board;
        var piece = board.GetTile(1, 1)!.Get<Tile>()!;

        // The cell (1, 1) has index 1 * 3 + 1 = 4. The level data and the visible syrup have to
        // change together, so both are checked after each hit.
        board.DestroyElements(piece);
        Assert.Equal(ElementType.Syrup1, board.level.tiles[4]!.elementType);
        Assert.Null(board.syrups2[4]);
        Assert.True(board.syrups1[4]!.ActiveSelf);

        board.DestroyElements(piece);
        Assert.Equal(ElementType.None, board.level.tiles[4]!.elementType);
        Assert.Null(board.syrups1[4]);
        // Each layer counts under its own type, once for the double and once for the single.
        Assert.Equal((1, 1), (board.gameState.Count(ElementType.Syrup2), board.gameState.Count(ElementType.Syrup1)));
    }

    [Fact]
    public void A_marshmallow_caught_in_a_blast_while_blockers_are_hit_counts_and_scores_once()
    {
        // The wrapped candy reaches the corner marshmallow before any neighbour of it explodes.
        using var game = BoardFixture.Start(["MBY", "G%R", "BYG"]);
        var board = game.Board;
        var config = board.gameConfig;

        board.ExplodeTile(board.GetTile(1, 1)!, false);

        Assert.Equal(["___", "___", "___"], board.Picture());
        Assert.Equal(1, board.gameState.Count(SpecialBlockType.Marshmallow));
        // The nine cells are one wrapped candy, seven plain candies and the marshmallow. The
        // marshmallow is inside the blast and also beside exploding candies, so a second hit would
        // raise this total.
        var expected = config.GetTileScore(TileScoreType.SpecialCandy) + 7 * config.GetTileScore(TileScoreType.NormalCandy) +
                       config.GetTileScore(TileScoreType.SpecialBlock);
        Assert.Equal(expected, board.gameState.score);
    }

    [Theory]
    [InlineData(false, "____")]
    [InlineData(true, "C___")]
    public void A_chocolate_beside_an_explosion_breaks_unless_a_special_candy_went_off_in_the_pass(bool specialWentOff, string top)
    {
        using var game = BoardFixture.Start(["CRBG", "GYRB"]);
        var board = game.Board;

        // Only the red at (1, 0) touches the chocolate; the next two calls empty the rest of the
        // row.
        board.ExplodeTile(board.GetTile(1, 0)!, specialWentOff);
        board.ExplodeTile(board.GetTile(2, 0)!, specialWentOff);
        board.ExplodeTile(board.GetTile(3, 0)!, specialWentOff);

        Assert.Equal(top, board.Picture()[0]);
        Assert.Equal(!specialWentOff, board.explodedChocolate);
        // This is the board's only chocolate, so breaking it also means that all of them are
        // destroyed.
        Assert.Equal(!specialWentOff, board.gameState.destroyedAllChocolates);
    }

    [Fact]
    public void The_bomb_booster_scores_pieces_without_counting_them_toward_collect_goals()
    {
        using var game = BoardFixture.Start(["RGB", "GBR", "BRM"]);
        var board = game.Board;

        board.ExplodeTileViaBooster(board.GetTile(1, 2)!);

        Assert.Equal(0, Enum.GetValues<CandyColor>().Sum(color => board.gameState.Count(color)));
        // The marshmallow at (2, 2) lies beside the target and still counts, so only candies are
        // kept out of the counters.
        Assert.Equal(1, board.gameState.Count(SpecialBlockType.Marshmallow));
        Assert.True(board.gameState.score > 0);
    }

    [Theory]
    [InlineData("left", new[] { "GYB", "MRG", "BGY" })]
    [InlineData("right", new[] { "GYB", "BRM", "YGB" })]
    [InlineData("above", new[] { "GMB", "BRG", "YGB" })]
    [InlineData("below", new[] { "GYB", "BRG", "YMB" })]
    public void An_exploding_candy_hits_a_marshmallow_on_each_of_its_four_sides(string side, string[] rows)
    {
        // The plain candy is at (1, 1) in each case, and the marshmallow moves from side to side
        // around it.
        using var game = BoardFixture.Start(rows);
        var board = game.Board;

        board.ExplodeTile(board.GetTile(1, 1)!, false);

        Assert.False(board.Picture().Any(row => row.Contains('M')), $"the marshmallow {side} was spared");
        Assert.Equal(1, board.gameState.Count(SpecialBlockType.Marshmallow));
    }
}

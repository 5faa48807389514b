/*
 * Checks that the colour drawn for a random cell, written '.' in the level rows, does not finish a
 * line of three. One property test scans whole random boards, and the other tests draw fifty times
 * for one cell whose neighbours rule colours out. The levels are passed in as the fixture
 * "Levels/1", so the rows and the colour list are the test's own.
 */
using FsCheck.Xunit;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Board;

public class RandomCandyTests
{
    /// <summary>
    /// The names carry their JSON quotes because they are joined straight into the level's colour
    /// list.
    /// </summary>
    private static readonly string[] Colors = ["\"Blue\"", "\"Green\"", "\"Orange\"", "\"Purple\"", "\"Red\"", "\"Yellow\""];

    [Property(MaxTest = 60)]
    public bool A_board_of_random_candies_never_starts_with_a_line_of_three(int seed, byte widthPick, byte heightPick, byte colorPick)
    {
        // The remainder maps any byte to a size from 3 to 9; a pick of 255 gives 3 + 3 = 6.
        var width = 3 + widthPick % 7;
        var height = 3 + heightPick % 7;
        // Takes three to six colours. Three is the least that works: a pair to the left and a pair
        // above can rule out two, which leaves one to draw.
        var colors = string.Join(", ", Colors.Take(3 + colorPick % 4));
        var rows = Enumerable.Repeat(new string('.', width), height).ToArray();
        using var game = HeadlessGame.Start(new HeadlessOptions
        {
            Seed = seed,
            Fixtures = new Dictionary<string, string> { ["Levels/1"] = LevelFixture.Json(rows, colors) },
        });
        var board = game.Board;

        // Gives null for a cell without a tile or candy. Nulls compare equal, so three such cells
        // in a row would also fail the property.
        var color = (int x, int y) => board.GetTile(x, y)?.Get<Candy>()?.color;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var here = color(x, y);
                // Looking back from the last cell of a line finds each line once the scan reaches
                // its end, and x >= 2 keeps the look-back on the board.
                if (x >= 2 && here == color(x - 1, y) && here == color(x - 2, y))
                    return false;
                if (y >= 2 && here == color(x, y - 1) && here == color(x, y - 2))
                    return false;
            }
        }
        return true;
    }

    [Fact]
    public void A_random_candy_avoids_the_colour_of_a_striped_pair_beside_it_and_a_pair_above_it()
    {
        // Orange vertical stripes to the left and orange above: with only three colours the candy must be the third.
        var rows = new[] { "BO.", "BO.", "||." };
        using var game = HeadlessGame.Start(new HeadlessOptions
        {
            Fixtures = new Dictionary<string, string> { ["Levels/1"] = LevelFixture.Json(rows, "\"Blue\", \"Green\", \"Orange\"") },
        });
        var board = game.Board;

        for (var i = 0; i < 50; i++)
        {
            var piece = board.CreateTile(2, 2, runtime: false);
            Assert.Equal(Brackwell.Game.Common.CandyColor.Green, piece.Get<Candy>()!.color);
            // Each piece goes back to its pool, so the fifty draws do not leave fifty pieces in
            // use.
            piece.Get<Sugarplum.Game.Framework.PooledObject>()!.pool.ReturnObject(piece);
        }
    }

    [Theory]
    [InlineData(new[] { "RR.", "GBG", "BGB" }, 2, 0)]
    [InlineData(new[] { "RGB", "RBG", ".GB" }, 0, 2)]
    public void A_colour_the_level_lists_more_than_once_is_still_never_drawn_to_finish_a_line(string[] rows, int x, int y)
    {
        // Red fills three of the five entries, so striking out one entry would leave it likely to
        // be drawn. Each case has two reds leading to the open cell, from the left or from above.
        using var game = HeadlessGame.Start(new HeadlessOptions
        {
            Fixtures = new Dictionary<string, string>
            {
                ["Levels/1"] = LevelFixture.Json(rows, "\"Red\", \"Red\", \"Red\", \"Blue\", \"Green\""),
            },
        });
        var board = game.Board;

        // Tests the piece placed when the level was set up, before the loop tests fresh draws for
        // the same cell.
        Assert.NotEqual(Brackwell.Game.Common.CandyColor.Red, board.GetTile(x, y)!.Get<Candy>()!.color);
        for (var i = 0; i < 50; i++)
        {
            var piece = board.CreateTile(x, y, runtime: false);
            Assert.NotEqual(Brackwell.Game.Common.CandyColor.Red, piece.Get<Candy>()!.color);
            piece.Get<Sugarplum.Game.Framework.PooledObject>()!.pool.ReturnObject(piece);
        }
    }
}

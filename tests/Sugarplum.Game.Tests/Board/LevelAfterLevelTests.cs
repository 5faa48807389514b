using Brackwell.Game.Common;
using FsCheck.Xunit;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Board;

/// <summary>A board that has played one level and sets up the next must play it exactly as a board made for it would.</summary>
public sealed class LevelAfterLevelTests
{
    private const string Letters = "BGORY";

    [Property(MaxTest = 40)]
    public bool Any_level_set_up_after_any_other_plays_as_on_a_fresh_board(int seed, byte firstWidth, byte firstHeight, byte nextWidth, byte nextHeight, bool transposed)
    {
        var random = new Random(seed);
        var (width, height) = (3 + firstWidth % 7, 3 + firstHeight % 7);
        // A grid of the first level's shape turned on its side holds as many cells, framed or not, as the first.
        var next = transposed ? (Width: height, Height: width) : (Width: 3 + nextWidth % 7, Height: 3 + nextHeight % 7);
        var first = Board(random, width, height);
        var second = Board(random, next.Width, next.Height);

        using var reused = Play(new() { ["Levels/1"] = LevelFixture.Json(first), ["Levels/2"] = LevelFixture.Json(second) });
        PuzzleMatchManager.Instance(reused.Runtime).lastSelectedLevel = 2;
        reused.Board.ResetLevelData();
        reused.Board.StartGame();
        // The screen fits its camera to the new board in the frame after.
        reused.Frames(1);
        using var fresh = Play(new() { ["Levels/1"] = LevelFixture.Json(second) });

        return Behaviour(reused) == Behaviour(fresh);
    }

    [Fact]
    public void A_level_of_a_shape_turned_on_its_side_offers_no_swap_through_the_last_levels_colours()
    {
        // Six rows of three, then three rows of six: the first level's colours must not stand where the second's
        // edge is, or swapping the two reds in the fifth column looks like it makes a line.
        string[] first = ["RYR", "OGO", "YOY", "GGO", "ROY", "BYY"];
        string[] second = ["RGYYRB", "ROYROB", "BOGYRY"];
        using var reused = Play(new() { ["Levels/1"] = LevelFixture.Json(first), ["Levels/2"] = LevelFixture.Json(second) });
        PuzzleMatchManager.Instance(reused.Runtime).lastSelectedLevel = 2;
        reused.Board.ResetLevelData();
        reused.Frames(1);
        using var fresh = Play(new() { ["Levels/1"] = LevelFixture.Json(second) });

        Assert.Equal(Behaviour(fresh), Behaviour(reused));
    }

    private static HeadlessGame Play(Dictionary<string, string> levels) =>
        HeadlessGame.StartPlaying(new HeadlessOptions { Seed = 7, Fixtures = levels });

    /// <summary>A board of fixed candies with no line of three on it, so nothing about it is left to chance.</summary>
    private static string[] Board(Random random, int width, int height)
    {
        var cells = new char[height][];
        for (var y = 0; y < height; y++)
        {
            cells[y] = new char[width];
            for (var x = 0; x < width; x++)
            {
                // At most two letters would finish a line here: one two to the left, one two above.
                var allowed = Letters.Where(letter => !(x >= 2 && cells[y][x - 1] == letter && cells[y][x - 2] == letter)
                    && !(y >= 2 && cells[y - 1][x] == letter && cells[y - 2][x] == letter)).ToArray();
                cells[y][x] = allowed[random.Next(allowed.Length)];
            }
        }
        return [.. cells.Select(row => new string(row))];
    }

    /// <summary>
    /// What the board does with its level: where its cells are shown on the screen, the swaps it offers, and what
    /// its first offered swap clears and makes in the frame it lands, before anything falls.
    /// </summary>
    private static string Behaviour(HeadlessGame game)
    {
        var board = game.Board;
        var width = board.level.width;
        var cells = string.Join(' ', Enumerable.Range(0, board.tiles.Count).Select(cell => game.CellToScreen(cell % width, cell / width)));
        var swaps = string.Join(' ', board.possibleSwaps.Select(swap => $"{board.CellOf(swap.tileA)}-{board.CellOf(swap.tileB)}"));
        var played = "";
        if (board.possibleSwaps.Count > 0)
        {
            var (a, b) = (board.tiles.IndexOf(board.possibleSwaps[0].tileA), board.tiles.IndexOf(board.possibleSwaps[0].tileB));
            game.Swap(a % width, a / width, b % width, b / width);
            played = string.Join('/', board.Picture());
        }
        return $"cells {cells}\nswaps {swaps}\nplayed {played}";
    }
}

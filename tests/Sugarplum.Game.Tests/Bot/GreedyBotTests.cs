/*
 * Checks how the bot ranks swaps and that its games can be repeated. The first test compares
 * values from SwapValue for chosen pairs on a fixed board, and the second plays whole games
 * through GreedyBot.Play with the same seed.
 */
using Sugarplum.Game.Tests.Board;
using Sugarplum.Headless.Bot;

namespace Sugarplum.Game.Tests.Bot;

public class GreedyBotTests
{
    // Swapping the colour bomb with the purple striped candy is a combo; moving the middle red down lines up three
    // reds in the bottom row, beside the chocolate.
    private static readonly string[] Board = ["R*-GY", "GYRBG", "RRGCB"];

    private const string DestroyAllChocolate = "{ \"$type\": \"Brackwell.Game.Common.DestroyAllChocolateGoal\" }";

    [Fact]
    public void A_combo_is_worth_more_than_a_line_and_a_line_beside_chocolate_more_when_the_chocolate_must_go()
    {
        // Each call starts its own game, so no value depends on an earlier one. Only the pair
        // lying wholly in the top row, the bomb and the striped candy, is flagged as a combo.
        int Value(string? goals, (int X, int Y) a, (int X, int Y) b)
        {
            using var game = BoardFixture.Start(Board, goals: goals);
            var board = game.Board;
            return new SwapValue(board).Of(board.GetTile(a.X, a.Y)!, board.GetTile(b.X, b.Y)!, isCombo: a.Y == 0 && b.Y == 0);
        }

        var combo = Value(null, (1, 0), (2, 0));
        // Moving the red from (2,1) to (2,2) turns the bottom row into RRRCB, with the chocolate
        // touching the line's right end.
        var line = Value(null, (2, 1), (2, 2));
        var lineForChocolate = Value(DestroyAllChocolate, (2, 1), (2, 2));

        Assert.True(combo > line, $"combo {combo}, line {line}");
        Assert.True(line > 0);
        Assert.True(lineForChocolate > line, $"line beside wanted chocolate {lineForChocolate}, otherwise {line}");
    }

    [Fact]
    public void A_seeded_game_of_the_bot_repeats_exactly_and_the_first_level_is_won_within_its_moves()
    {
        var first = GreedyBot.Play(level: 1, seed: 7);
        var again = GreedyBot.Play(level: 1, seed: 7);

        Assert.Equal((first.Won, first.LimitLeft, first.Score, first.MovesPlayed), (again.Won, again.LimitLeft, again.Score, again.MovesPlayed));
        Assert.True(first.Won);
        Assert.InRange(first.Stars, 1, 3);
        Assert.Empty(first.OpenGoals);
    }
}

using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Board.Limits;

/// <summary>A game on a level fixture with a given limit, and ways to watch its end-of-level dialogs open.</summary>
internal static class EndOfLevelScreen
{
    public const string CollectThreeRed = "{ \"$type\": \"Brackwell.Game.Common.CollectCandyGoal\", \"candyType\": \"Red\", \"amount\": 3 }";

    public static HeadlessGame Start(string[] rows, string limit, string goals = CollectThreeRed, int seed = 12345) =>
        BoardFixture.Start(rows, seed, goals, limit: limit);

    public static string Moves(int moves, bool award = false) =>
        $"\"limitType\": \"Moves\", \"limit\": {moves}, \"awardSpecialCandies\": {(award ? "true" : "false")}";

    public static string Time(int seconds, bool award = false) =>
        $"\"limitType\": \"Time\", \"limit\": {seconds}, \"awardSpecialCandies\": {(award ? "true" : "false")}";

    public static bool IsOpen(this HeadlessGame game, string popupPath)
    {
        var name = popupPath[(popupPath.IndexOf('/') + 1)..];
        return game.Board.gameScene.currentPopups.Any(popup => popup.Name == name);
    }

    /// <summary>Drags the first swap the board lists.</summary>
    public static void PlayAnyMove(this HeadlessGame game)
    {
        var board = game.Board;
        var swap = board.possibleSwaps[0];
        var (from, to) = (board.tiles.IndexOf(swap.tileA), board.tiles.IndexOf(swap.tileB));
        var width = board.level.width;
        game.Drag(from % width, from / width, to % width, to / width);
    }

    /// <summary>Runs frame by frame until the condition holds; the seconds it took.</summary>
    public static float SecondsUntil(this HeadlessGame game, Func<bool> condition, float limit = 30)
    {
        for (var frame = 1; frame <= limit * 60; frame++)
        {
            game.Frames(1);
            if (condition())
                return frame * HeadlessGame.Step;
        }
        throw new TimeoutException($"Still waiting after {limit} s.");
    }

}

/*
 * Plays a level down one of several routes, quits or leaves, and compares the stored number of
 * lives with the number read before the first move. One theory drives all routes: the wording of
 * each row is itself the script, since prefixes and phrases in it select the goal, the limit and
 * the steps to run. Rewording a row can therefore change what it tests.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Screens.Game;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Game.Tests.Board;
using Sugarplum.Headless;

namespace Sugarplum.Game.Tests.Screens.Game;

/// <summary>What a level costs, however and whenever it is left: never more than one life, and none for a win or an untouched level.</summary>
public sealed class LeavingCostTests
{
    /// <summary>
    /// A fragment of level JSON; with a single move allowed, the first swap ends the level.
    /// </summary>
    private const string OneMove = "\"limitType\": \"Moves\", \"limit\": 1";
    private const string EasyGoal = """{ "$type": "Brackwell.Game.Common.ReachScoreGoal", "score": 100 }""";
    private const string HardGoal = """{ "$type": "Brackwell.Game.Common.ReachScoreGoal", "score": 5000 }""";

    [Theory]
    [InlineData("close the game before any move", 0)]
    [InlineData("close the game after a move", 1)]
    [InlineData("leave through the exit before any move", 0)]
    [InlineData("leave through the exit after a move", 1)]
    [InlineData("leave through the exit after a move, then close the game during the fade", 1)]
    [InlineData("win, then close the game on the win popup", 0)]
    [InlineData("lose, then close the game on the lose popup", 1)]
    [InlineData("run out of moves, then close the game on the offer to go on", 1)]
    [InlineData("lose, replay, then close the game before any move", 1)]
    public void A_level_costs_at_most_one_life_and_only_when_left_unfinished_after_a_move(string way, int livesLost)
    {
        // 100 points are within reach of the one swap, while 5000 are not, so the goal decides
        // between the win and the lose routes.
        var goal = way.StartsWith("win", StringComparison.Ordinal) ? EasyGoal : HardGoal;
        // Routes that close or leave in mid-level need moves to spare; the win, lose and run-out
        // routes need the level to end on its first swap.
        var limit = way.StartsWith("close", StringComparison.Ordinal) || way.StartsWith("leave", StringComparison.Ordinal)
            ? GameSceneFixture.MovesLimit
            : OneMove;
        using var game = GameSceneFixture.Start(goals: goal, limit: limit);
        game.PassGoalsPopup();
        var lives = game.Preferences.GetInt(PreferenceKeys.NumLives);

        // The replay row also says "before any move", but that describes its second attempt; it
        // must still move here to lose the first.
        if (!way.Contains("before any move", StringComparison.Ordinal) || way.StartsWith("lose", StringComparison.Ordinal))
            Move(game);
        if (way.StartsWith("leave", StringComparison.Ordinal))
            Leave(game);
        if (way.StartsWith("win", StringComparison.Ordinal))
            Assert.NotNull(WaitFor<WinPopup>(game));
        if (way.StartsWith("run out", StringComparison.Ordinal))
            Assert.NotNull(WaitFor<NoMovesOrTimePopup>(game));
        if (way.StartsWith("lose", StringComparison.Ordinal))
        {
            // Losing goes through the offer to go on first; only declining it opens the lose
            // popup.
            WaitFor<NoMovesOrTimePopup>(game)!.OnExitButtonPressed();
            Assert.NotNull(WaitFor<LosePopup>(game));
        }
        if (way.Contains("replay", StringComparison.Ordinal))
        {
            game.TopPopup<LosePopup>()!.OnReplayButtonPressed();
            game.PassGoalsPopup();
        }
        if (way.Contains("close the game", StringComparison.Ordinal))
            game.Runtime.ApplicationQuit();

        // In the replay row the lost attempt costs one life and quitting the untouched second
        // attempt adds nothing, so the result is lives - 1.
        Assert.Equal(lives - livesLost, game.Preferences.GetInt(PreferenceKeys.NumLives));
    }

    private static void Move(HeadlessGame game)
    {
        game.Swap(2, 1, 2, 0);
        game.Settle();
    }

    /// <summary>Through the pause menu's exit and its question; the fade to the map is still running when this returns.</summary>
    private static void Leave(HeadlessGame game)
    {
        game.Scene().OnPauseButtonPressed();
        game.Frames(3);
        game.TopPopup<InGameSettingsPopup>()!.OnExitButtonPressed();
        game.Frames(3);
        game.TopPopup<ExitGamePopup>()!.OnExitButtonPressed();
        game.Frames(2);
        // Finding the level's scene proves the fade is unfinished, so a quit that follows falls
        // inside it.
        Assert.NotNull(game.Find(GameSceneLayout.Name));
    }

    private static T? WaitFor<T>(HeadlessGame game) where T : Brackwell.Core.Popup
    {
        // Looks before it runs a frame, so a popup already on top costs no time; after 600 frames
        // without one the result is null.
        for (var frame = 0; frame < 600 && game.TopPopup<T>() is null; frame++)
            game.Frames(1);
        return game.TopPopup<T>();
    }
}

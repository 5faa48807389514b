using Brackwell.Game.Common;
using Sugarplum.Engine.Preferences;
using Sugarplum.Game.Framework;
using Sugarplum.Game.Screens.Game.Popups;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Headless.Bot;

/// <summary>
/// Plays one level to its end through the real input, always taking the swap it likes best (see
/// <see cref="SwapValue"/>; ties go to the seeded chance), without boosters and without buying more moves. A move
/// level is played at the fastest game speed, which ends a seeded game just as normal speed does; a timed level is
/// played at normal speed, pausing before each move as a quick player would.
/// </summary>
public static class GreedyBot
{
    /// <summary>A quick player's look at the board before each move of a timed level, in seconds.</summary>
    public const float ThinkSeconds = 1.0f;

    private const int MaxMoves = 400;
    private const int MaxSettleFrames = 60 * 60;
    private const int MaxReshufflesInARow = 3;

    /// <summary>Plays the level once with the seed; <paramref name="atEnd"/> is shown the game once it is over.</summary>
    public static BotGame Play(int level, int seed, string? contentRoot = null, Action<HeadlessGame>? atEnd = null)
    {
        var preferences = new InMemoryPreferences();
        using var game = HeadlessGame.StartPlaying(new HeadlessOptions
        {
            Level = level,
            Seed = seed,
            ContentRoot = contentRoot,
            Preferences = preferences,
        });
        var board = game.Board;
        var scene = board.gameScene;
        var timed = board.level.limitType == LimitType.Time;
        if (!timed)
            PlaySettings.Of(game.Runtime).Speed = GameSpeed.Fastest;
        var chooser = new Random(seed);
        var value = new SwapValue(board);
        var (moves, stuck) = (0, 0);
        while (!scene.gameFinished && moves < MaxMoves && stuck <= MaxReshufflesInARow)
        {
            Settle(game);
            if (scene.gameFinished)
                break;
            if (timed)
            {
                game.Seconds(ThinkSeconds);
                if (scene.gameFinished)
                    break;
            }
            var candidates = PlayableSwaps.Find(board);
            if (candidates.Count == 0)
            {
                // A stuck board reshuffles itself once the idle hint's wait is over.
                stuck++;
                game.Seconds(GameplayConstants.TimeBetweenRandomMatchSuggestions + 2.5f);
                continue;
            }
            stuck = 0;
            var best = candidates
                .Select(candidate => (candidate, worth: value.Of(candidate.A, candidate.B, candidate.IsCombo), tie: chooser.Next()))
                .OrderByDescending(scored => scored.worth).ThenBy(scored => scored.tie).First().candidate;
            PlayableSwaps.Drag(game, best.A, best.B);
            moves++;
        }
        var won = scene.gameFinished && board.level.goals.All(goal => goal.IsComplete(board.gameState));
        var limitLeft = board.currentLimit;
        // A won level turns its moves left into special candies that go off before the win dialog reads the score.
        if (won)
            WaitFor(game, () => scene.currentPopups.Any(popup => popup.Name == PopupName(PopupPaths.WinPopup)));
        var score = board.gameState.score;
        var stars = won ? StarRating.Rate(score, board.level.score1, board.level.score2, board.level.score3) : 0;
        atEnd?.Invoke(game);
        var open = board.level.goals.Where(goal => !goal.IsComplete(board.gameState)).Select(goal => goal.ToString()).ToList();
        return new BotGame(level, seed, won, limitLeft, score, stars, moves, open);
    }

    private static string PopupName(string path) => path[(path.IndexOf('/') + 1)..];

    private static void Settle(HeadlessGame game)
    {
        var board = game.Board;
        for (var frame = 0; frame < MaxSettleFrames && !board.gameScene.gameFinished; frame++)
        {
            game.Frames(1);
            if (!board.inputLocked && !board.currentlySwapping && game.Runtime.Tweens.Count == 0)
                return;
        }
    }

    private static void WaitFor(HeadlessGame game, Func<bool> condition)
    {
        for (var frame = 0; frame < 60 * 600 && !condition(); frame++)
            game.Frames(1);
    }
}

using Brackwell.Game.Common;
using Sugarplum.Engine.Resources;
using Sugarplum.Rules;
using Sugarplum.Rules.Progress;

namespace Sugarplum.Headless.Bot;

/// <summary>
/// The greedy bot of <see cref="GreedyBot"/> playing the rules' model directly, with no game around it: the same
/// choices (see <see cref="ModelSwapValue"/>; ties go to the seeded chance), a moves level at the fastest game speed,
/// a timed level at normal speed with a quick player's look before each move. The board draws from its own seeded
/// source, so its games are not the headless game's, whose board shares its source with the effects.
/// </summary>
public static class ModelBot
{
    /// <summary>The fastest game speed moves this many times as fast as normal.</summary>
    private const float FastestSpeed = 2.5f;

    private const int MaxMoves = 400;
    private const int MaxReshufflesInARow = 3;

    /// <summary>Plays the level once with the seed, from the content in <paramref name="content"/>.</summary>
    public static BotGame Play(IContentSource content, int levelNumber, int seed)
    {
        var level = FileUtils.LoadLevel(content, "Levels/" + levelNumber);
        var scores = FileUtils.LoadConfiguration(content).ToScoreTable();
        var timed = level.limitType == LimitType.Time;
        var model = new LevelModel(level, scores, new SeededRandom(seed), (timed ? 1 : FastestSpeed) / 60f);
        model.Start();
        var chooser = new Random(seed);
        var value = new ModelSwapValue(model);
        var (moves, stuck) = (0, 0);
        while (!model.Progress.IsOver && moves < MaxMoves && stuck <= MaxReshufflesInARow)
        {
            if (timed)
            {
                model.Wait(GreedyBot.ThinkSeconds);
                if (model.Progress.IsOver)
                    break;
            }
            var candidates = ModelSwapValue.PlayableSwaps(model);
            if (candidates.Count == 0)
            {
                // A stuck board reshuffles itself once the idle hint's wait is over.
                stuck++;
                model.Wait(GameplayConstants.TimeBetweenRandomMatchSuggestions + 2.5f);
                continue;
            }
            stuck = 0;
            var best = candidates
                .Select(candidate => (candidate, worth: value.Of(candidate.From, candidate.To, candidate.IsCombo), tie: chooser.Next()))
                .OrderByDescending(scored => scored.worth).ThenBy(scored => scored.tie).First().candidate;
            model.Swap(best.From, best.To);
            moves++;
        }
        var progress = model.Progress;
        var won = progress.Outcome == Outcome.Won;
        var open = level.goals.Where((_, index) => !progress.IsGoalMet(index)).Select(goal => goal.ToString()).ToList();
        return new BotGame(levelNumber, seed, won, progress.LimitLeftAtEnd, progress.Score, progress.Stars, moves, open);
    }
}

/*
 * Play deals a level and repeats one loop until enough moves are played, a failure turns up or the
 * board stays stuck: list the playable swaps, pick one, play it or a booster, then test the
 * result. Deal makes each fresh model, Check looks at the board as it stands, and Counts takes the
 * snapshot compared with the one from the move before. The same arguments and content give the
 * same run, since all chance comes from two generators with the one seed.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Resources;
using Sugarplum.Rules;
using Sugarplum.Rules.Progress;

namespace Sugarplum.Headless.Soak;

/// <summary>
/// The soak on the rules' model alone, with no game around it: random valid swaps, combos and boosters, every
/// cascade played out, and after each the model's invariants: no piece in a hole, a still board that lines nothing
/// up while play goes on, and counts and score that never go down. A level that ends is dealt again.
/// </summary>
public static class ModelSoak
{
    private const int MaxReshufflesInARow = 3;

    /// <summary>Idle long enough for the hint and the reshuffle of a board with no move left.</summary>
    private const float StuckSeconds = 7.5f;

    public static SoakReport Play(IContentSource content, int levelNumber, int moves, int seed, int boosterEvery = 0)
    {
        // Moves are drawn from chooser and the board from random, so the choice of moves takes
        // nothing from the model's sequence.
        var chooser = new Random(seed);
        var random = new SeededRandom(seed);
        var scores = FileUtils.LoadConfiguration(content).ToScoreTable();
        var model = Deal(content, levelNumber, scores, random);
        var failures = new List<string>();
        var lastCounts = Counts(model);
        var (played, combos, reshuffles, boosters, stuck) = (0, 0, 0, 0, 0);
        var endedStuck = false;
        while (played < moves && failures.Count == 0)
        {
            var candidates = Bot.ModelSwapValue.PlayableSwaps(model);
            if (candidates.Count == 0)
            {
                // Three empty looks in a row each wait for a reshuffle; the fourth ends the run.
                // Any playable swap sets the count back to zero.
                if (++stuck > MaxReshufflesInARow)
                {
                    endedStuck = true;
                    break;
                }
                reshuffles++;
                model.Wait(StuckSeconds);
                continue;
            }
            stuck = 0;
            var (from, to, isCombo) = candidates[chooser.Next(candidates.Count)];
            var when = $"move {++played}";
            // At 0 the test stops before drawing, so no booster is used. At 5 about one move in
            // five is a booster; one that is refused still counts as a move.
            if (boosterEvery > 0 && chooser.Next(boosterEvery) == 0)
            {
                var booster = (BoosterType)chooser.Next(4);
                var result = booster == BoosterType.Switch ? model.Switch(from, to) : model.UseBooster(booster, from);
                boosters += result.Played ? 1 : 0;
            }
            else if (model.Swap(from, to).Played)
            {
                combos += isCombo ? 1 : 0;
            }
            else
            {
                failures.Add($"{when}: a playable swap was not played");
            }
            if (model.Progress.IsOver)
            {
                // The new deal goes on with the same random, and its counts become the baseline,
                // or the fresh score would look like a drop.
                model = Deal(content, levelNumber, scores, random);
                lastCounts = Counts(model);
                continue;
            }
            Check(model, failures, when);
            var counts = Counts(model);
            for (var i = 0; i < counts.Length; i++)
            {
                if (counts[i] < lastCounts[i])
                    failures.Add($"{when}: a count or the score went down ({lastCounts[i]} to {counts[i]})");
            }
            lastCounts = counts;
        }
        return new SoakReport(levelNumber, played, combos, reshuffles, boosters, 0, endedStuck, failures);
    }

    private static LevelModel Deal(IContentSource content, int levelNumber, Sugarplum.Rules.Scoring.ScoreTable scores, IRandomSource random)
    {
        var model = new LevelModel(FileUtils.LoadLevel(content, "Levels/" + levelNumber), scores, random);
        model.Start();
        return model;
    }

    private static void Check(LevelModel model, List<string> failures, string when)
    {
        if (!model.IsStable)
            failures.Add($"{when}: the board is not still after the move");
        if (model.HasMatch)
            failures.Add($"{when}: a still board lines up three");
        for (var cell = 0; cell < model.Cells.Length; cell++)
        {
            if (model.IsHole(cell) && !model.Cells[cell].IsEmpty)
                failures.Add($"{when}: a piece stands in the hole at cell {cell}");
        }
        // Play calls this only while IsOver is false, so any outcome but Playing contradicts it.
        if (model.Progress.Outcome != Outcome.Playing)
            failures.Add($"{when}: the level has an outcome but is not over");
    }

    /// <summary>
    /// The score comes first, then the counts in enum order; the fixed order lets Play compare two
    /// snapshots index by index.
    /// </summary>
    private static int[] Counts(LevelModel model)
    {
        var state = model.Progress.State;
        return
        [
            state.score,
            .. Enum.GetValues<CandyColor>().Select(state.Count),
            .. Enum.GetValues<ElementType>().Select(state.Count),
            .. Enum.GetValues<SpecialBlockType>().Select(state.Count),
            .. Enum.GetValues<CollectableType>().Select(state.Count),
        ];
    }
}

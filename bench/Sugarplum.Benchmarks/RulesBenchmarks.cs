using BenchmarkDotNet.Attributes;
using Brackwell.Game.Common;
using Sugarplum.Headless;
using Sugarplum.Rules;

namespace Sugarplum.Benchmarks;

/// <summary>
/// A whole move with its cascades in the rules' model on a 9 × 9 board in play, beside the same move played through
/// the headless game: each call plays the first listed swap of the board the last call left, on a board of random
/// candies that never runs out of moves, so the mean is over every kind of move and cascade that board deals.
/// </summary>
[MemoryDiagnoser]
public class RulesBenchmarks
{
    /// <summary>Idle long enough for the hint and the reshuffle of a board with no move left.</summary>
    private const float StuckSeconds = 7.5f;

    private LevelModel _model = null!;
    private int _limit;

    [GlobalSetup(Target = nameof(WarmMoveInTheModel))]
    public void EndlessModel()
    {
        var content = new Sugarplum.Engine.Resources.MemoryContentSource(new Sugarplum.Engine.Resources.FolderContentSource(Path.Combine(AppContext.BaseDirectory, "content")));
        content.Set("Levels/1", FastForwardedMoves.EndlessLevel());
        var level = FileUtils.LoadLevel(content, "Levels/1");
        // Honey on a board with none: a goal never met, so the score may grow without ending the level.
        level.goals = [new CollectElementGoal { elementType = ElementType.Honey, amount = 1 }];
        _limit = level.limit;
        _model = new LevelModel(level, FileUtils.LoadConfiguration(content).ToScoreTable(), new SeededRandom(1));
        _model.Start();
    }

    [Benchmark]
    public int WarmMoveInTheModel()
    {
        // The level never ends: its goal is out of reach, and the moves are given back before they run out.
        if (_model.Progress.LimitLeft <= 1)
            _model.Continue(_limit);
        if (_model.PossibleSwaps.Count == 0)
            return _model.Wait(StuckSeconds).Steps.Count;
        var swap = _model.PossibleSwaps[0];
        return _model.Swap(swap.Second, swap.First).Steps.Count;
    }
}

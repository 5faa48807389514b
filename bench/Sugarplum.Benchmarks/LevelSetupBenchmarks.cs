using BenchmarkDotNet.Attributes;
using Sugarplum.Game.Board;
using Sugarplum.Headless;

namespace Sugarplum.Benchmarks;

/// <summary>Setting up a shipped 9 × 9 level on a board whose pools are already warm, as a restart does.</summary>
[MemoryDiagnoser]
public class LevelSetupBenchmarks
{
    private HeadlessGame _game = null!;
    private GameBoard _board = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = HeadlessGame.Start(new HeadlessOptions { Level = 12, Recording = false });
        _board = _game.Board;
        if (_board.level.width != 9 || _board.level.height != 9)
            throw new InvalidOperationException($"Level 12 is {_board.level.width} × {_board.level.height}; the benchmark needs a 9 × 9 level.");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void ResetLevelData() => _board.ResetLevelData();
}

using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using Sugarplum.Game.Board;
using Sugarplum.Headless;

namespace Sugarplum.Benchmarks;

/// <summary>
/// One frame of the game screen on the shipped level 1 (with a goal it never meets), headless (the whole game loop but the drawing): a frame
/// of a settled board waiting for the player, and a frame in the middle of a move's cascade, with pieces
/// exploding, falling and coming in.
/// </summary>
[MemoryDiagnoser]
public class GameScreenFrameBenchmarks
{
    /// <summary>From the start of the swap to the middle of its first fall: the swap lands at 0.25 s, then the match explodes and the pieces drop.</summary>
    private const float IntoTheCascade = 0.45f;

    private HeadlessGame _game = null!;
    private GameBoard _board = null!;

    [GlobalSetup(Target = nameof(IdleFrame))]
    public void SettledBoard()
    {
        Start();
        // Past the idle hint's delay, so its motion runs in the measured frames too.
        _game.Seconds(10);
    }

    [GlobalSetup(Target = nameof(CascadeFrame))]
    public void Start()
    {
        _game = HeadlessGame.StartPlaying(new HeadlessOptions { Recording = false, Fixtures = new Dictionary<string, string> { ["Levels/1"] = EndlessLevelOne() } });
        _board = _game.Board;
    }

    /// <summary>Level 1 with a score goal no run of moves reaches, so the level never ends while it is measured.</summary>
    private static string EndlessLevelOne()
    {
        var goal = new Regex("\"score\": \\d+ }");
        var level = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Levels", "1.json"));
        if (!goal.IsMatch(level))
            throw new InvalidOperationException("Level 1 no longer has a score goal to raise");
        return goal.Replace(level, "\"score\": 10000000 }");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public void IdleFrame() => _game.Frames(1);

    /// <summary>A fresh board each time, and its first listed swap, so every measured frame is alike.</summary>
    [IterationSetup(Target = nameof(CascadeFrame))]
    public void IntoACascade()
    {
        // The last cascade plays out first: a restart in the middle of one leaves pieces still moving to where
        // they were falling.
        for (var frame = 0; frame < 1200 && (_board.inputLocked || _game.Runtime.Tweens.Count > 0); frame++)
            _game.Frames(1);
        _board.ResetLevelData();
        var swap = _board.possibleSwaps[0];
        var (from, to) = (_board.tiles.IndexOf(swap.tileB), _board.tiles.IndexOf(swap.tileA));
        var width = _board.level.width;
        _game.Drag(from % width, from / width, to % width, to / width);
        _game.Seconds(IntoTheCascade);
        if (!_board.inputLocked || _board.currentLimit == _board.level.limit)
            throw new InvalidOperationException($"The swap did not start a cascade: limit {_board.currentLimit}, locked {_board.inputLocked}, swapping {_board.currentlySwapping}, popup {_board.gameScene.IsPopupOpen}.");
    }

    [Benchmark]
    [InvocationCount(1)]
    [IterationCount(200)]
    public void CascadeFrame() => _game.Frames(1);
}

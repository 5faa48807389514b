using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sugarplum.Game.Board;
using Sugarplum.Headless;

namespace Sugarplum.Benchmarks;

/// <summary>
/// The board's work for one move on a full 9 × 9 board: finding the matches, one resolution pass, and a whole move
/// with its cascades with the animations fast-forwarded: every frame lasts longer than any motion or wait of play,
/// so the swap lands, and each pass falls and settles, a frame apiece, and what is measured is the move's logic
/// with the handful of frames around it rather than a second and a half of frames.
/// </summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    // Rows and columns of candies with a few ready-made lines and shapes for the detectors and the pass to find.
    private static readonly string[] Board =
    [
        "RRGRBYPGB",
        "GBYRPGBYP",
        "BYGBYPGBY",
        "YYYPGBYPG",
        "PGBYGBGYB",
        "GBPGGGPBY",
        "BYGBGYBGP",
        "YPBYPGYBG",
        "GBYPBYPGB",
    ];

    /// <summary>Longer than the longest motion or wait of a move (the one-second settle after each fall).</summary>
    private const float FastForwardFrame = 2f;

    private HeadlessGame _game = null!;
    private GameBoard _board = null!;
    private Vector2 _from;
    private Vector2 _to;

    [GlobalSetup]
    public void Setup()
    {
        _game = HeadlessGame.StartPlaying(new HeadlessOptions { Recording = false, Fixtures = new Dictionary<string, string> { ["Levels/1"] = LevelJson() } });
        _board = _game.Board;
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int DetectMatches() => _board.FindMatches().Count;

    [IterationSetup(Target = nameof(HandleMatchesOnePass))]
    public void FreshBoard() => _board.ResetLevelData();

    [Benchmark]
    [InvocationCount(1)]
    [IterationCount(400)]
    public bool HandleMatchesOnePass() => _board.HandleMatches(false);

    /// <summary>
    /// A fresh board, and the points to drag between: the board after set-up is the same every time, so the first
    /// listed swap is the same move every time.
    /// </summary>
    [IterationSetup(Target = nameof(MoveWithCascadesFastForwarded))]
    public void FreshBoardAndMove()
    {
        _board.ResetLevelData();
        var swap = _board.possibleSwaps[0];
        var (from, to) = (_board.tiles.IndexOf(swap.tileB), _board.tiles.IndexOf(swap.tileA));
        var width = _board.level.width;
        (_from, _to) = (_game.CellToScreen(from % width, from / width), _game.CellToScreen(to % width, to / width));
        Step();
    }

    [Benchmark]
    [InvocationCount(1)]
    [IterationCount(400)]
    public void MoveWithCascadesFastForwarded()
    {
        _game.PointerDown(_from);
        Step();
        _game.PointerMove(_to);
        Step();
        _game.PointerUp(_to);
        Step();
        while (_board.inputLocked || _board.currentlySwapping || _game.Runtime.Tweens.Count > 0)
            Step();
    }

    [IterationCleanup(Target = nameof(MoveWithCascadesFastForwarded))]
    public void CheckTheMoveWasPlayed()
    {
        if (_board.currentLimit == _board.level.limit)
            throw new InvalidOperationException("The move was not played.");
    }

    private void Step() => _game.Runtime.Tick(FastForwardFrame);

    private static string LevelJson()
    {
        var cells = Board.SelectMany(row => row.Select(letter => letter switch
        {
            'R' => "RedCandy",
            'G' => "GreenCandy",
            'B' => "BlueCandy",
            'Y' => "YellowCandy",
            _ => "PurpleCandy",
        })).Select(type => $"{{ \"$type\": \"Brackwell.Game.Common.CandyTile\", \"type\": \"{type}\" }}");
        return $$"""
        {
          "id": 1, "width": 9, "height": 9, "limitType": "Moves", "limit": 30,
          "availableColors": ["Blue", "Green", "Purple", "Red", "Yellow"],
          "score1": 1000, "score2": 2000, "score3": 3000,
          "goals": [{ "$type": "Brackwell.Game.Common.ReachScoreGoal", "score": 3000 }],
          "availableBoosters": { "Lollipop": true, "Bomb": true, "Switch": true, "ColorBomb": true },
          "tiles": [{{string.Join(",", cells)}}]
        }
        """;
    }
}

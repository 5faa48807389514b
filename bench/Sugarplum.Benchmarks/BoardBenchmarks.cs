using BenchmarkDotNet.Attributes;
using Sugarplum.Game.Board;
using Sugarplum.Headless;

namespace Sugarplum.Benchmarks;

/// <summary>
/// The board's work for one move on a full 9 × 9 board: finding the matches, one resolution pass, and a whole move
/// with its cascades with the animations fast-forwarded (the swap lands, and each pass falls and settles, a frame
/// apiece), so what is measured is the move's logic with the handful of frames around it rather than a second and a
/// half of frames: once on a fresh board, once on a board already in play.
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

    private HeadlessGame _game = null!;
    private GameBoard _board = null!;

    [GlobalSetup(Targets = [nameof(DetectMatches), nameof(HandleMatchesOnePass), nameof(MoveWithCascadesFastForwarded)])]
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

    [IterationSetup(Target = nameof(MoveWithCascadesFastForwarded))]
    public void FreshBoardForMove()
    {
        _board.ResetLevelData();
        _game.Runtime.Tick(FastForwardedMoves.Frame);
    }

    /// <summary>
    /// A move on a fresh board: the board after set-up is the same every time, so the first listed swap is the same
    /// move every time; each call pays for the freshly set-up pieces' first motions as well.
    /// </summary>
    [Benchmark]
    [InvocationCount(1)]
    [IterationCount(400)]
    public int MoveWithCascadesFastForwarded() => FastForwardedMoves.PlayFirstSwap(_game, _board);

    [IterationCleanup(Target = nameof(MoveWithCascadesFastForwarded))]
    public void CheckTheMoveWasPlayed()
    {
        if (_board.currentLimit == _board.level.limit)
            throw new InvalidOperationException("The move was not played.");
    }

    [GlobalSetup(Target = nameof(WarmMoveWithCascadesFastForwarded))]
    public void EndlessBoard()
    {
        _game = HeadlessGame.StartPlaying(new HeadlessOptions { Recording = false, Fixtures = new Dictionary<string, string> { ["Levels/1"] = FastForwardedMoves.EndlessLevel() } });
        _board = _game.Board;
    }

    /// <summary>
    /// The move a player's swap costs on a board in play: each call plays the first listed swap of the board the last
    /// call left, on a 9 × 9 board of random candies that never runs out of moves, so the mean is over every kind of
    /// move and cascade that board deals.
    /// </summary>
    [Benchmark]
    public int WarmMoveWithCascadesFastForwarded() => FastForwardedMoves.PlayFirstSwapForever(_game, _board);

    private static string LevelJson() => FastForwardedMoves.EndlessLevel(Board.SelectMany(row => row.Select(letter => letter switch
    {
        'R' => "RedCandy",
        'G' => "GreenCandy",
        'B' => "BlueCandy",
        'Y' => "YellowCandy",
        _ => "PurpleCandy",
    })));
}

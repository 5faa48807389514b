using BenchmarkDotNet.Attributes;
using Sugarplum.Game.Board;
using Sugarplum.Headless;

namespace Sugarplum.Benchmarks;

/// <summary>
/// The board's work for one move on a full 9 × 9 board: finding the matches, one resolution pass, and a whole move
/// with its cascades settled in virtual time (frames stepped as fast as they run).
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

    [GlobalSetup]
    public void Setup()
    {
        _game = HeadlessGame.StartPlaying(new HeadlessOptions { Fixtures = new Dictionary<string, string> { ["Levels/1"] = LevelJson() } });
        _board = _game.Board;
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int DetectMatches() => _board.FindMatches().Count;

    [IterationSetup(Targets = [nameof(HandleMatchesOnePass), nameof(MoveSettledWithCascades)])]
    public void FreshBoard() => _board.ResetLevelData();

    [Benchmark]
    [InvocationCount(1)]
    [IterationCount(400)]
    public bool HandleMatchesOnePass() => _board.HandleMatches(false);

    [Benchmark]
    [InvocationCount(1)]
    [IterationCount(60)]
    public void MoveSettledWithCascades()
    {
        // The board after set-up is the same every time, so the first listed swap is the same move every time.
        var swap = _board.possibleSwaps[0];
        var (from, to) = (_board.tiles.IndexOf(swap.tileB), _board.tiles.IndexOf(swap.tileA));
        var width = _board.level.width;
        _game.Drag(from % width, from / width, to % width, to / width);
        do
            _game.Frames(1);
        while (_board.inputLocked || _board.currentlySwapping || _game.Runtime.Tweens.Count > 0);
        if (_board.currentLimit == _board.level.limit)
            throw new InvalidOperationException("The move was not played.");
    }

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

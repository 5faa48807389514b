using Sugarplum.Game.Board;

namespace Sugarplum.Headless;

/// <summary>
/// Whole moves played in as few frames as keep the order of play, for measuring what a move costs: the first listed
/// swap is dragged in three frames of the usual length, then every frame lasts longer than a swap or a fall but
/// less than half the one-second settle after a fall, so the pieces land a frame before the board looks at them
/// again, as at the real frame rate, and each pass takes two frames rather than a second and a half of them.
/// </summary>
public static class FastForwardedMoves
{
    /// <summary>Longer than a swap (a quarter second) and a fall (half a second), under half the settle after a fall.</summary>
    public const float Frame = 0.6f;

    /// <summary>A move still going after this many frames has hung.</summary>
    private const int MostFrames = 200;

    /// <summary>
    /// A 9 × 9 level in five colours whose score goal no run of moves reaches; with <see cref="PlayFirstSwapForever"/>
    /// it is never over. Its cells hold the candy types given, row by row from the top, or else random candies.
    /// </summary>
    public static string EndlessLevel(IEnumerable<string>? candyTypes = null)
    {
        var types = candyTypes ?? Enumerable.Repeat("RandomCandy", 81);
        var cells = string.Join(",", types.Select(type => $$"""{ "$type": "Brackwell.Game.Common.CandyTile", "type": "{{type}}" }"""));
        return $$"""
        {
          "id": 1, "width": 9, "height": 9, "limitType": "Moves", "limit": 300,
          "availableColors": ["Blue", "Green", "Purple", "Red", "Yellow"],
          "score1": 1000, "score2": 2000, "score3": 3000,
          "goals": [{ "$type": "Brackwell.Game.Common.ReachScoreGoal", "score": 10000000 }],
          "availableBoosters": { "Lollipop": true, "Bomb": true, "Switch": true, "ColorBomb": true },
          "tiles": [{{cells}}]
        }
        """;
    }

    /// <summary>
    /// Plays the board's first listed swap on the board as the last move left it, after giving back the moves and
    /// the score, so a long run of moves never ends the level; returns the frames the move took.
    /// </summary>
    public static int PlayFirstSwapForever(HeadlessGame game, GameBoard board)
    {
        board.currentLimit = board.level.limit;
        board.gameState.score = 0;
        var frames = PlayFirstSwap(game, board);
        if (board.currentLimit == board.level.limit)
            throw new InvalidOperationException("The move was not played.");
        return frames;
    }

    /// <summary>Drags the board's first listed swap and runs frames until the move's cascades have settled; returns the frames.</summary>
    public static int PlayFirstSwap(HeadlessGame game, GameBoard board)
    {
        var swap = board.possibleSwaps[0];
        var camera = game.Runtime.World.MainCamera ?? throw new InvalidOperationException("The screen has no camera.");
        var from = camera.WorldToScreen(board.tilePositions[board.tiles.IndexOf(swap.tileB)]);
        var to = camera.WorldToScreen(board.tilePositions[board.tiles.IndexOf(swap.tileA)]);
        game.PointerDown(from);
        game.Runtime.Tick(HeadlessGame.Step);
        game.PointerMove(to);
        game.Runtime.Tick(HeadlessGame.Step);
        game.PointerUp(to);
        game.Runtime.Tick(HeadlessGame.Step);
        var frames = 3;
        while (board.inputLocked || board.currentlySwapping || game.Runtime.Tweens.Count > 0)
        {
            if (++frames > MostFrames)
                throw new InvalidOperationException("The move did not settle.");
            game.Runtime.Tick(Frame);
        }
        return frames;
    }
}

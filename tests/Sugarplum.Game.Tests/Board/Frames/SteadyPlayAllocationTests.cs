using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Game.Board;
using Sugarplum.Headless;
using Sugarplum.Testing;

namespace Sugarplum.Game.Tests.Board.Frames;

/// <summary>
/// Once the pools and working lists are warm, no frame of play allocates: not while the board waits and hints, nor
/// through a swap, its cascade, specials and combos going off and the counters changing. Each move is played twice
/// from the same board to warm up, and its third playing is measured frame by frame.
/// </summary>
[Collection(AllocationCounting.Name)]
public sealed class SteadyPlayAllocationTests
{
    // A board with no line on it; R and Y (and the specials) are placed over it to make each move.
    //   BGOBGO
    //   GOBGOB
    //   OBGOBG
    //   BGOBGO
    //   GOBGOB
    //   OBGOBG
    private const string Row0 = "BGOBGO", Row1 = "GOBGOB", Row2 = "OBGOBG", Row3 = "BGOBGO";

    public static TheoryData<string, string[], int, int, int, int> Moves => new()
    {
        { "a line of three, its fall and refill", [Row0, Row1, Row2, Row3, "GOBGOB", "RRYRBG"], 2, 5, 3, 5 },
        { "a line of four leaving a striped candy", [Row0, Row1, Row2, Row3, "GORGOB", "RRYRBG"], 2, 4, 2, 5 },
        { "a striped candy in a line going off", [Row0, Row1, Row2, Row3, "GOBGOB", "PPY-BG"], 2, 5, 3, 5 },
        { "two striped candies swapped as a combo", [Row0, Row1, Row2, Row3, "GOBGOB", "-|GOBG"], 0, 5, 1, 5 },
        { "a colour bomb swapped with a candy", [Row0, Row1, Row2, Row3, "GOBGOB", "*BGOBG"], 0, 5, 1, 5 },
        { "a swap that makes nothing and bounces back", [Row0, Row1, Row2, Row3, "GOBGOB", "OBGOBG"], 0, 0, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_and_all_it_sets_off_allocate_nothing_once_warm(string move, string[] rows, int fromX, int fromY, int toX, int toY)
    {
        using var game = Start(rows);
        var board = game.Board;
        var (from, to) = (game.CellToScreen(fromX, fromY), game.CellToScreen(toX, toY));
        var limit = board.currentLimit;
        for (var warmUp = 0; warmUp < 2; warmUp++)
        {
            for (var frame = 0; frame < MaxFrames && PlayFrame(game, board, from, to, frame); frame++)
            {
            }
            Restart(board);
        }

        var frames = AllocationMeter.AssertStepsAllocateNothing(move, "frame", MaxFrames, frame => PlayFrame(game, board, from, to, frame));

        Assert.True(frames > 20, $"{move}: only {frames} frames were played");
        Assert.True(frames < MaxFrames, $"{move}: the board never came to rest");
        var spent = rows[^1] == "OBGOBG" ? 0 : 1;
        Assert.Equal(limit - spent, board.currentLimit);
    }

    [Fact]
    public void A_board_waiting_for_the_player_allocates_nothing_through_its_hints()
    {
        using var game = Start([Row0, Row1, Row2, Row3, "GOBGOB", "RRYRBG"]);
        var board = game.Board;
        // Past the first hint, so the hint's pulse has played once before the frames are measured.
        game.Seconds(GameplayConstants.TimeBetweenRandomMatchSuggestions + 1);

        // Three hints' worth of frames, each counted on its own.
        var frames = (int)MathF.Ceiling(3 * GameplayConstants.TimeBetweenRandomMatchSuggestions / HeadlessGame.Step);
        AllocationMeter.AssertStepsAllocateNothing("a board waiting for the player", "frame", frames, _ =>
        {
            game.Frames(1);
            return true;
        });

        Assert.NotEmpty(board.suggestedMatch);
    }

    [Fact]
    public void The_first_hint_of_a_fresh_board_allocates_nothing()
    {
        using var game = Start([Row0, Row1, Row2, Row3, "GOBGOB", "RRYRBG"]);
        var board = game.Board;
        Assert.Empty(board.suggestedMatch);

        // From the board's start of play until a second past its first hint.
        var frames = (int)MathF.Ceiling((GameplayConstants.TimeBetweenRandomMatchSuggestions + 1) / HeadlessGame.Step);
        AllocationMeter.AssertStepsAllocateNothing("a fresh board's first hint", "frame", frames, _ =>
        {
            game.Frames(1);
            return true;
        });

        Assert.NotEmpty(board.suggestedMatch);
    }

    private static HeadlessGame Start(string[] rows)
    {
        // Goals and a limit that a few moves never reach, so the level never ends while it is measured.
        var json = LevelFixture.Json(rows, goals: "{ \"$type\": \"Brackwell.Game.Common.ReachScoreGoal\", \"score\": 10000000 }")
            .Replace("\"limit\": 20", "\"limit\": 300", StringComparison.Ordinal);
        return HeadlessGame.StartPlaying(new HeadlessOptions { Recording = false, Fixtures = new Dictionary<string, string> { ["Levels/1"] = json } });
    }

    /// <summary>A minute of frames: far more than any move and its cascade take to settle.</summary>
    private const int MaxFrames = 60 * 60;

    /// <summary>
    /// Runs one frame of a drag from one point to the other (pressed in the first frame, moved in the second, let go
    /// in the third); returns whether another frame follows, which it does until the board is still.
    /// </summary>
    private static bool PlayFrame(HeadlessGame game, GameBoard board, Vector2 from, Vector2 to, int frame)
    {
        switch (frame)
        {
            case 0: game.PointerDown(from); break;
            case 1: game.PointerMove(to); break;
            case 2: game.PointerUp(to); break;
        }
        game.Frames(1);
        return frame < 2 || board.inputLocked || board.currentlySwapping || game.Runtime.Tweens.Count > 0;
    }

    private static void Restart(GameBoard board)
    {
        board.ResetLevelData();
        board.StartGame();
    }
}

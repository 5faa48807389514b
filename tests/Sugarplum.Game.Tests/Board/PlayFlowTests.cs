/*
 * Plays stretches of a game on small boards, with drags, a dialog and restarts, and checks the
 * move counter, the input lock and where the pieces rest. Each test starts its own board from
 * letter rows, where row 0 is the top and a cell is (x, y), and game time passes as the test runs
 * frames or seconds. In the first two tests a swap of the R at (2, 1) with the G at (2, 0) makes
 * RRR and costs one of 20 moves, so a counter still at 20 means that no swap counted.
 */
using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Game.Popups;

namespace Sugarplum.Game.Tests.Board;

public class PlayFlowTests
{
    [Fact]
    public void A_release_over_the_interface_still_ends_the_drag_so_a_later_hover_swaps_nothing()
    {
        using var game = BoardFixture.Start(["RRGB", "GBRY", "BYGB"]);
        var board = game.Board;
        var overlay = game.Runtime.CreateEntity("overlay");
        overlay.Add<Canvas>().SortingOrder = 50;
        var button = game.Runtime.CreateEntity("button", overlay);
        button.Add<RectTransform>().Stretch(0, 900, 0, 0);
        button.Add<Image>();
        game.Frames(1);

        game.PointerDownAtCell(2, 1);
        game.Frames(1);
        game.PointerUp(new Vector2(270, 20));
        game.Frames(1);
        // With the drag still held, this move to (2, 0) would complete the matching swap and take
        // a move.
        game.PointerMoveToCell(2, 0);
        game.Frames(20);

        Assert.False(board.drag);
        Assert.Equal(20, board.currentLimit);
    }

    [Fact]
    public void The_board_ignores_the_player_while_a_dialog_is_open()
    {
        using var game = BoardFixture.Start(["RRGB", "GBRY", "BYGB"]);
        var board = game.Board;
        board.gameScene.OpenPopup<RegenLevelPopup>(Sugarplum.Game.Board.GameBoard.RegenLevelPopupPath);

        game.Drag(2, 1, 2, 0);
        game.Seconds(1);
        Assert.Equal(20, board.currentLimit);
        // After 3.5 seconds in all the dialog no longer holds the board, and the same drag now
        // costs a move.
        game.Seconds(2.5f);
        game.Drag(2, 1, 2, 0);

        Assert.Equal(19, board.currentLimit);
    }

    [Fact]
    public void A_restart_in_the_middle_of_a_cascade_leaves_a_still_board_ready_to_play()
    {
        using var game = BoardFixture.Start(["RRGBYB", "GBRYGY", "BYGBYG", "YGBYGB"]);
        var board = game.Board;
        game.Drag(2, 1, 2, 0);
        game.Seconds(0.6f);
        // Makes sure the restart below comes while the board is still resolving; on a still board
        // the test would prove nothing.
        Assert.True(board.inputLocked);

        board.ResetLevelData();
        game.Seconds(3);

        Assert.False(board.inputLocked);
        Assert.Equal(20, board.currentLimit);
        Assert.Equal(["RRGBYB", "GBRYGY", "BYGBYG", "YGBYGB"], board.Picture());
        // The right picture is not enough: a fall cut short could leave a piece in its cell's slot
        // but drawn away from its place.
        for (var cell = 0; cell < board.tiles.Count; cell++)
            Assert.Equal(board.tilePositions[cell], board.tiles[cell]!.Position);
    }

    /// <summary>
    /// A host that restarts without running frames, as a benchmark does between moves, each time in the middle of
    /// a fall: the falls and motions each restart stops must not pile up. Sound is off, since a playing sound's
    /// player is given back by a delayed call that only frames run.
    /// </summary>
    [Fact]
    public void Restarting_three_hundred_times_without_a_frame_leaves_no_stopped_routine_or_motion_behind()
    {
        using var game = BoardFixture.Start(["RRRBYB", "GBRYGY", "BYGBYG", "YGBYGB"]);
        game.Preferences.SetInt(PreferenceKeys.SoundEnabled, 0);
        var board = game.Board;
        void RestartMidFall()
        {
            // The rows open with RRR, so each restart gives HandleMatches a line to clear, and the
            // gravity call then starts pieces falling into the gap.
            board.ResetLevelData();
            board.HandleMatches(false);
            board.ApplyGravityInternal();
        }
        RestartMidFall();
        // The counts after one round are the baseline that 299 more rounds must end on. The check
        // for a tween count other than zero makes sure there is motion that could pile up.
        var (routines, tweens) = (game.Runtime.Scheduler.Count, game.Runtime.Tweens.Count);
        Assert.NotEqual(0, tweens);

        for (var restart = 1; restart < 300; restart++)
            RestartMidFall();

        Assert.Equal(routines, game.Runtime.Scheduler.Count);
        Assert.Equal(tweens, game.Runtime.Tweens.Count);
    }
}

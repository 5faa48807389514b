/*
 * Plays a small board through pad presses alone: it steers the cursor to a tile, swaps it, then
 * opens and closes the settings. Each press is followed by one frame, so the game handles it
 * before the next.
 */
using Sugarplum.Engine.Input;
using Sugarplum.Game.Tests.Board;

namespace Sugarplum.Game.Tests.Screens.Game;

public sealed class PadPlayTests
{
    [Fact]
    public void A_pad_alone_moves_the_cursor_swaps_with_A_and_an_arrow_opens_the_settings_with_Start_and_backs_out_with_B()
    {
        using var game = BoardFixture.Start(["RRGB", "GBRY", "BYGB"]);
        var input = game.Runtime.Input;
        void Press(PadButton button)
        {
            input.PadPressed(button);
            game.Frames(1);
        }
        Press(PadButton.Left);
        var cursor = game.Board.cursor!;
        Assert.True(cursor.cursorShown);
        // Steers from wherever the cursor appears, so the test does not depend on its starting
        // tile.
        while (cursor.cursorX != 2)
            Press(cursor.cursorX < 2 ? PadButton.Right : PadButton.Left);
        while (cursor.cursorY != 1)
            Press(cursor.cursorY < 1 ? PadButton.Down : PadButton.Up);

        Press(PadButton.A);
        Assert.NotNull(game.Board.selectedTile);
        // Moves the red at column 2, row 1 up beside the two reds of the top row, which makes a
        // match.
        Press(PadButton.Up);
        game.Seconds(3);
        // The swap must count as exactly one move.
        Assert.Equal(19, game.Board.currentLimit);
        Assert.True(input.IsPadInUse);

        Press(PadButton.Start);
        game.Seconds(0.5f);
        Assert.Single(game.Board.gameScene.currentPopups);
        Press(PadButton.B);
        game.Seconds(1);
        Assert.Empty(game.Board.gameScene.currentPopups);
    }
}

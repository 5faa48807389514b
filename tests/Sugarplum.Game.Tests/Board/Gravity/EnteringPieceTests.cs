/*
 * Plays one swap that makes a line and checks in each frame that refill pieces are fully
 * transparent above the top row's height and fully opaque from there down.
 */
using Sugarplum.Engine.World;

namespace Sugarplum.Game.Tests.Board.Gravity;

public sealed class EnteringPieceTests
{
    [Fact]
    public void A_new_piece_is_drawn_only_once_it_is_wholly_inside_the_board_and_every_piece_shows_once_they_land()
    {
        using var game = BoardFixture.Start(["RRGB", "GBRY", "BYGB"]);
        var board = game.Board;

        game.Swap(2, 1, 2, 0);
        var top = board.tilePositions[0].Y;
        var sawHidden = false;
        for (var frame = 0; frame < 120; frame++)
        {
            game.Frames(1);
            foreach (var refill in board.Refills)
            {
                var alpha = refill.Piece.Get<SpriteRenderer>()!.Color.A;
                Assert.Equal(refill.Piece.Position.Y <= top + 1e-3f ? 1f : 0f, alpha);
                sawHidden |= alpha == 0;
            }
        }

        // Guards against an empty pass: the loop would also succeed if no refill were ever seen
        // above the board.
        Assert.True(sawHidden);
        Assert.All(board.tiles, piece => Assert.Equal(1f, piece!.Get<SpriteRenderer>()!.Color.A));
    }
}

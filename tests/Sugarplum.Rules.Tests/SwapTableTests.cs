/*
 * Runs each drawn case through one swap and rebuilds the board from the reported steps, since the
 * model itself has already fallen and refilled by the time Swap returns. FirstResolution replays
 * those steps up to the first fall and adds up the specials and points. The result is then
 * compared with the drawing, so the steps are tested along with the rules.
 */
using Brackwell.Game.Common;
using Sugarplum.Rules.Cells;
using Sugarplum.Rules.Moves;

namespace Sugarplum.Rules.Tests;

/// <summary>
/// A swap on a drawn board, and the board as its first resolution leaves it (before anything falls), read back from
/// the move's own steps, with the specials it made and what it scored. Every draw picks the lowest value.
/// </summary>
public class SwapTableTests
{
    /// <summary>
    /// Each row holds the reason, the board, the start and target as column and row, the board
    /// after clearing, the specials made and the score. Scores follow BoardPicture.Scores: the line
    /// beside a marshmallow gives 3 × 10 + 30 = 60, and the swapped striped pair gives 2 × 20 + 5 ×
    /// 10 = 90. A special made by the move adds nothing: the line of four scores just its 4 × 10.
    /// </summary>
    public static TheoryData<string, string[], int, int, int, int, string[], int, int> Swaps => new()
    {
        {
            "a line of three clears",
            ["BBGB", "RYBG", "BGRY", "RYBG"], 3, 0, 2, 0,
            ["___G", "RYBG", "BGRY", "RYBG"], 0, 30
        },
        {
            "a line of four left by a vertical swap leaves a striped candy with vertical stripes where the moved piece stands",
            ["BBOBR", "ORBBG", "YBGOR", "GORYB"], 2, 1, 2, 0,
            ["__|_R", "OROBG", "YBGOR", "GORYB"], 1, 40
        },
        {
            "a line of five leaves a colour bomb",
            ["BBOBB", "ORBYG", "YBGOR", "GORYB"], 2, 1, 2, 0,
            ["__*__", "OROYG", "YBGOR", "GORYB"], 1, 50
        },
        {
            "an L shape leaves a wrapped candy at its corner",
            ["GBORY", "OGBBR", "YBGOG", "RBYGO"], 1, 0, 1, 1,
            ["GGORY", "O%__R", "Y_GOG", "R_YGO"], 1, 50
        },
        {
            "a line beside a marshmallow takes the marshmallow too",
            ["BBGB", "MYBG", "BGRY", "RYBG"], 3, 0, 2, 0,
            ["___G", "_YBG", "BGRY", "RYBG"], 0, 60
        },
        {
            "a striped candy in a line clears its row",
            ["B-GB", "RYBG", "BGRY", "RYBG"], 3, 0, 2, 0,
            ["____", "RYBG", "BGRY", "RYBG"], 0, 50
        },
        {
            "a horizontal and a vertical striped candy swapped clear the row and the column of the moved piece",
            ["BGRY", "R-|G", "BGRY", "RYBG"], 1, 1, 2, 1,
            ["BG_Y", "____", "BG_Y", "RY_G"], 0, 90
        },
        {
            "a colour bomb swapped with a candy clears every candy of its colour",
            ["BGRY", "R*BG", "BGRY", "RYBG"], 1, 1, 2, 1,
            ["_GRY", "R__G", "_GRY", "RY_G"], 0, 60
        },
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void A_swap_resolves_as_drawn(string why, string[] board, int fromX, int fromY, int toX, int toY, string[] after, int specials, int score)
    {
        // Blue specials let the striped candy in "B-GB" complete a blue line.
        var model = BoardPicture.Model(board, specials: CandyColor.Blue);
        var width = model.Width;
        // Copied before the swap, because the steps must be replayed from the board as it stood.
        var cells = model.Cells.ToArray();

        var result = model.Swap(fromX + fromY * width, toX + toY * width);

        Assert.True(result.Played, why);
        var (picture, made, gained) = FirstResolution(cells, result);
        Assert.Equal(after, BoardPicture.Draw(picture, width));
        Assert.Equal(specials, made);
        Assert.Equal(score, gained);
    }

    [Fact]
    public void A_pair_that_lines_nothing_up_is_no_move()
    {
        // Swapping the first two cells of this board makes no line, so the move is refused without
        // steps and the limit stays at its default of 20.
        var model = BoardPicture.Model(["BGRY", "RYBG", "BGRY", "RYBG"]);

        var result = model.Swap(0, 1);

        Assert.False(result.Played);
        Assert.Empty(result.Steps);
        Assert.Equal(20, model.Progress.LimitLeft);
    }

    /// <summary>Plays the steps on a copy of the board until the first fall begins.</summary>
    private static (Piece[] Cells, int Specials, int Score) FirstResolution(Piece[] cells, MoveResult result)
    {
        // Changes the array it is given and returns that same array.
        var (specials, score) = (0, 0);
        foreach (var step in result.Steps)
        {
            switch (step.Kind)
            {
                // Clearing is done when the first pass begins, so later cascades count neither in
                // the picture nor in the score.
                case MoveStepKind.PassBegan:
                    return (cells, specials, score);
                case MoveStepKind.Swapped:
                    (cells[step.Cell], cells[step.Other]) = (cells[step.Other], cells[step.Cell]);
                    break;
                // One hit is taken to empty a blocker's cell.
                case MoveStepKind.Exploded or MoveStepKind.BlockerHit or MoveStepKind.CollectableLeft:
                    cells[step.Cell] = Piece.Empty;
                    break;
                case MoveStepKind.Created:
                    // Steps apply in order, so a special created on a cell that was just cleared
                    // stays in the picture.
                    cells[step.Cell] = step.Piece;
                    specials += step.Piece.IsSpecialCandy ? 1 : 0;
                    break;
                case MoveStepKind.Scored:
                    score += step.Value;
                    break;
            }
        }
        // Reached when no pass begins, so a move without a fall fails loudly instead of returning
        // a partial picture.
        throw new InvalidOperationException("The move never let the board fall.");
    }
}

/*
 * Generates random deals, plays up to twelve possible swaps on each and checks the board after the
 * deal and after each swap. One seeded source places the holes, deals the candies and picks the
 * swaps, so a failing tuple replays exactly.
 */
using Brackwell.Game.Common;
using FsCheck;
using FsCheck.Fluent;
using FsCheck.Xunit;

namespace Sugarplum.Rules.Tests;

/// <summary>Whatever the deal and the moves, a board the rules have resolved is full and lines nothing up.</summary>
public class ResolvedBoardProperties
{
    private const int Moves = 12;

    /// <summary>
    /// FsCheck finds this generator through the type named in the Property attribute.
    /// </summary>
    public static Arbitrary<(int Seed, int Width, int Height, int Colors, int Holes)> Deals() =>
        (from seed in Gen.Choose(0, int.MaxValue)
         from width in Gen.Choose(4, 9)
         from height in Gen.Choose(4, 9)
         from colors in Gen.Choose(3, 6)
         from holes in Gen.Choose(0, 3)
         select (seed, width, height, colors, holes)).ToArbitrary();

    [Property(Arbitrary = [typeof(ResolvedBoardProperties)], MaxTest = 60)]
    public bool Every_resolved_board_is_full_and_has_no_match_left((int Seed, int Width, int Height, int Colors, int Holes) deal)
    {
        var random = new SeededRandom(deal.Seed);
        var rows = Enumerable.Range(0, deal.Height).Select(_ => new string('.', deal.Width).ToCharArray()).ToArray();
        // Holes in the bottom row: pieces fall through none of them and nothing above them is left unfilled.
        for (var i = 0; i < deal.Holes; i++)
            rows[^1][random.Range(0, deal.Width)] = '#';
        // Two holes may land on the same cell, so a deal can have fewer than it asked for.
        var level = BoardPicture.Level([.. rows.Select(row => new string(row))]);
        // Takes the first 3 to 6 colours of the enum.
        level.availableColors = [.. Enum.GetValues<CandyColor>().Take(deal.Colors)];
        var model = new LevelModel(level, BoardPicture.Scores, random);
        if (!IsResolved(model))
            return false;
        // Running out of swaps ends the game early and still passes.
        for (var move = 0; move < Moves && model.PossibleSwaps.Count > 0; move++)
        {
            var swap = model.PossibleSwaps[random.Range(0, model.PossibleSwaps.Count)];
            if (!model.Swap(swap.Second, swap.First).Played || !IsResolved(model))
                return false;
        }
        return true;
    }

    private static bool IsResolved(LevelModel model)
    {
        for (var cell = 0; cell < model.Cells.Length; cell++)
        {
            // Fails both for a piece standing in a hole and for an open cell left empty.
            if (model.IsHole(cell) != model.Cells[cell].IsEmpty)
                return false;
        }
        return !model.HasMatch && model.IsStable;
    }
}

/*
 * Walks a settled board cell by cell and adds a sentence to the caller's list for each broken rule
 * it finds. Check runs CheckCells, which judges holes and gaps itself and hands each piece to
 * CheckPiece; if anything was added, a drawing from Describe follows. Call it only once swaps,
 * falls and tweens are over, since a piece still moving is off its cell's centre.
 */
using Brackwell.Game.Common;
using Sugarplum.Game.Board;
using Sugarplum.Game.Board.Tiles;
using Sugarplum.Game.Framework;

namespace Sugarplum.Headless.Soak;

/// <summary>The rules a settled board must keep, whatever was played on it.</summary>
public static class BoardInvariants
{
    public static void Check(GameBoard board, ICollection<string> failures, string when)
    {
        // The list may already hold earlier failures, so only growth during this call brings the
        // drawing.
        var before = failures.Count;
        CheckCells(board, failures, when);
        if (failures.Count > before)
            failures.Add($"{when}: the board was\n{Describe(board)}");
    }

    /// <summary>The board as rows of letters: a candy by its colour's initial, specials and blockers by symbol.</summary>
    public static string Describe(GameBoard board)
    {
        var rows = new System.Text.StringBuilder();
        for (var y = 0; y < board.level.height; y++)
        {
            for (var x = 0; x < board.level.width; x++)
            {
                // Specials lose their colour here, so a horizontally striped candy is '-' in any
                // colour. Collectables are lower case to stand apart from the capitals of candies
                // and blockers.
                rows.Append(board.GetTile(x, y)?.Get<Tile>() switch
                {
                    null => board.level.tiles[x + y * board.level.width] is HoleTile ? '#' : '_',
                    StripedCandy striped => striped.direction == StripeDirection.Horizontal ? '-' : '|',
                    WrappedCandy => '%',
                    Candy candy => candy.color.ToString()[0],
                    ColorBomb => '*',
                    SpecialBlock block => block.type.ToString()[0],
                    Collectable collectable => char.ToLowerInvariant(collectable.type.ToString()[0]),
                    _ => '?',
                });
            }
            rows.Append('\n');
        }
        return rows.ToString();
    }

    private static void CheckCells(GameBoard board, ICollection<string> failures, string when)
    {
        var level = board.level;
        for (var x = 0; x < level.width; x++)
        {
            // Set by a blocker and kept for the rest of the column, read from the top: with a
            // blocker at y = 3, empty cells from y = 4 down are allowed, but one at y = 2 is a
            // failure. A hole does not shield what lies under it.
            var shielded = false;
            for (var y = 0; y < level.height; y++)
            {
                var piece = board.GetTile(x, y);
                var isHole = level.tiles[x + y * level.width] is HoleTile;
                if (isHole && piece is not null)
                    failures.Add($"{when}: a piece stands in the hole at ({x}, {y})");
                if (!isHole && piece is null && !shielded)
                    failures.Add($"{when}: cell ({x}, {y}) is empty with no blocker above it");
                if (piece is not null && CheckPiece(board, piece, x, y) is { } fault)
                    failures.Add($"{when}: {fault}");
                shielded |= piece?.Has<SpecialBlock>() == true;
            }
        }
    }

    /// <summary>
    /// Returns only the first fault found, or null when the piece keeps every rule.
    /// </summary>
    private static string? CheckPiece(GameBoard board, Sugarplum.Engine.Core.Entity piece, int x, int y)
    {
        if (!piece.ActiveSelf || piece.IsDestroyed)
            return $"the piece at ({x}, {y}) is switched off";
        // A piece without a PooledObject passes, as the comparison with null is not true.
        if (piece.Get<PooledObject>()?.pool.instances.Contains(piece) == true)
            return $"the piece at ({x}, {y}) is also waiting in its pool";
        var tile = piece.Get<Tile>()!;
        if ((tile.x, tile.y) != (x, y))
            return $"the piece at ({x}, {y}) believes it is at ({tile.x}, {tile.y})";
        // Compared exactly, with no tolerance, so a fall must end on the very position stored for
        // the cell.
        if (piece.Position != board.tilePositions[x + y * board.level.width])
            return $"the piece at ({x}, {y}) rests off its cell's centre";
        return null;
    }
}

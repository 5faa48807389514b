/*
 * Names the two axes of a swap, with explicit numeric values.
 */
namespace Sugarplum.Game.Board.Swaps;

public enum SwapDirection
{
    Horizontal = 0,
    Vertical = 1,
}

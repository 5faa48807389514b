/*
 * Piece casts candy types to these values, so their order must match.
 */
namespace Brackwell.Game.Common;

public enum CandyColor
{
    Blue = 0,
    Green = 1,
    Orange = 2,
    Purple = 3,
    Red = 4,
    Yellow = 5,
}

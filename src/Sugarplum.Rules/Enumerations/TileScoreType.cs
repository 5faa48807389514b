/*
 * Sorts tile scores into four kinds, whose explicit numbers survive reordering.
 */
namespace Brackwell.Game.Common;

public enum TileScoreType
{
    NormalCandy = 0,
    SpecialCandy = 1,
    SpecialBlock = 2,
    Collectable = 3,
}

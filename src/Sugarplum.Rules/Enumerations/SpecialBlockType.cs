/*
 * Piece turns these into blocker kinds and back, with Marshmallow as the fallback.
 */
namespace Brackwell.Game.Common;

public enum SpecialBlockType
{
    Marshmallow = 0,
    Chocolate = 1,
    Unbreakable = 2,
}

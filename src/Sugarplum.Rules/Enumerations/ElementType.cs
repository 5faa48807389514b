/*
 * What a level tile's elementType holds; Ice keeps a piece from being dragged.
 */
namespace Brackwell.Game.Common;

public enum ElementType
{
    None = 0,
    Honey = 1,
    Ice = 2,
    Syrup1 = 3,
    Syrup2 = 4,
}

/*
 * Tells collectable pieces apart; the soaks count each value separately.
 */
namespace Brackwell.Game.Common;

public enum CollectableType
{
    Cherry = 0,
    Watermelon = 1,
    Gingerbread = 2,
}

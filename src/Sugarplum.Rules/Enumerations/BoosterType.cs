/*
 * Values run from 0 to 3 without gaps, as ModelSoak casts random numbers to them.
 */
namespace Brackwell.Game.Common;

public enum BoosterType
{
    Lollipop = 0,
    Bomb = 1,
    Switch = 2,
    ColorBomb = 3,
}

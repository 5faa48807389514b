/*
 * Seven icon levels, each with the value its name ends in.
 */
namespace Brackwell.Game.Common;

public enum PinataIcon
{
    Level0 = 0,
    Level1 = 1,
    Level2 = 2,
    Level3 = 3,
    Level4 = 4,
    Level5 = 5,
    Level6 = 6,
}

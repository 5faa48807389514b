/*
 * Names the two awarded kinds; Striped, being zero, is the default.
 */
namespace Brackwell.Game.Common;

public enum AwardedSpecialCandyType
{
    Striped = 0,
    Wrapped = 1,
}

/*
 * Tells a limit in moves from one in time; Moves is the default.
 */
namespace Brackwell.Game.Common;

public enum LimitType
{
    Moves = 0,
    Time = 1,
}

/*
 * Tells whether a task is unfinished, ready to collect or paid.
 */
namespace Sugarplum.Game.Services.Promotions;

public enum OfferwallTaskState
{
    NotDone,
    Claimable,
    Claimed,
}

namespace Brackwell.Game.Common;

/// <summary>Destroy a number of blockers of one kind.</summary>
public class CollectSpecialBlockGoal : Goal
{
    public SpecialBlockType specialBlockType;
    public int amount;
}

namespace Brackwell.Game.Common;

/// <summary>Remove a number of element layers of one kind.</summary>
public class CollectElementGoal : Goal
{
    public ElementType elementType;
    public int amount;
}

namespace Brackwell.Game.Common;

/// <summary>Bring a number of collectables of one kind down and off the board.</summary>
public class CollectCollectableGoal : Goal
{
    public CollectableType collectableType;
    public int amount;
}

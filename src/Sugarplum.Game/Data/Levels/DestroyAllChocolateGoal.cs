namespace Brackwell.Game.Common;

/// <summary>Leave no chocolate on the board.</summary>
public class DestroyAllChocolateGoal : Goal
{
    /// <summary>Set during play once no chocolate is left; files leave it out.</summary>
    public bool completed;
}

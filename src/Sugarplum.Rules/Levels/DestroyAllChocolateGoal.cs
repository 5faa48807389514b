using Sugarplum.Rules.Scoring;

namespace Brackwell.Game.Common;

/// <summary>Leave no chocolate on the board.</summary>
public class DestroyAllChocolateGoal : Goal
{
    /// <summary>
    /// Set during play by the goal's display once it sees that no chocolate is left; files leave it out. The goal
    /// reads this flag rather than the state's, so it completes when the display shows it complete.
    /// </summary>
    public bool completed;

    public override string ToString() => "Destroy all chocolate";

    public override bool IsComplete(GameState state) => completed;
}

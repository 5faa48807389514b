using Sugarplum.Rules.Scoring;

namespace Brackwell.Game.Common;

/// <summary>Destroy a number of blockers of one kind.</summary>
public class CollectSpecialBlockGoal : Goal
{
    public SpecialBlockType specialBlockType;
    public int amount;

    public override string ToString() => CollectText(amount, specialBlockType);

    public override bool IsComplete(GameState state) => state.Count(specialBlockType) >= amount;
}

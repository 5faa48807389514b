using Sugarplum.Rules.Scoring;

namespace Brackwell.Game.Common;

/// <summary>Remove a number of element layers of one kind.</summary>
public class CollectElementGoal : Goal
{
    public ElementType elementType;
    public int amount;

    public override string ToString() => CollectText(amount, elementType);

    public override bool IsComplete(GameState state) => state.Count(elementType) >= amount;
}

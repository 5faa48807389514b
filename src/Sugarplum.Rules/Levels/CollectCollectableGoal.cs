using Sugarplum.Rules.Scoring;

namespace Brackwell.Game.Common;

/// <summary>Bring a number of collectables of one kind down and off the board.</summary>
public class CollectCollectableGoal : Goal
{
    public CollectableType collectableType;
    public int amount;

    public override string ToString() => CollectText(amount, collectableType);

    public override bool IsComplete(GameState state) => state.Count(collectableType) >= amount;
}

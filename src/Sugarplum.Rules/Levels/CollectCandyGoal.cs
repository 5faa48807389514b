using Sugarplum.Rules.Scoring;

namespace Brackwell.Game.Common;

/// <summary>Clear a number of candies of one colour; striped and wrapped candies count toward their colour.</summary>
public class CollectCandyGoal : Goal
{
    public CandyColor candyType;
    public int amount;

    public override string ToString() => CollectText(amount, candyType);

    public override bool IsComplete(GameState state) => state.Count(candyType) >= amount;
}

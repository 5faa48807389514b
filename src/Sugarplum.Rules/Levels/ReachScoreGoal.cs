/*
 * Compares the state's running score with a target; reaching it exactly is enough, so 500 meets
 * 500.
 */
using System.Globalization;
using Sugarplum.Rules.Scoring;

namespace Brackwell.Game.Common;

/// <summary>Reach a score.</summary>
public class ReachScoreGoal : Goal
{
    public int score;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"Reach {score} points");

    public override bool IsComplete(GameState state) => state.score >= score;
}

namespace Brackwell.Game.Common;

/// <summary>Reach a score.</summary>
public class ReachScoreGoal : Goal
{
    public int score;
}

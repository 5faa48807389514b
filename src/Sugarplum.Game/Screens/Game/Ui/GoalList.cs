using System.Globalization;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens.Game.Ui;

/// <summary>How a level's goals are shown: a display for each goal that is not a score goal, a line for the first score goal.</summary>
public static class GoalList
{
    public static int CountDisplayed(IReadOnlyList<Goal> goals)
    {
        var count = 0;
        foreach (var goal in goals)
        {
            if (goal is not ReachScoreGoal)
                count++;
        }
        return count;
    }

    public static ReachScoreGoal? FirstScoreGoal(IReadOnlyList<Goal> goals)
    {
        foreach (var goal in goals)
        {
            if (goal is ReachScoreGoal found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Shows the first score goal's target on the large line when it is the level's only goal, else on the small
    /// line beside the other goals; hides both lines for a level without one. Gives the goal shown, or null.
    /// </summary>
    public static ReachScoreGoal? ShowScoreGoal(IReadOnlyList<Goal> goals, Entity besideLine, TextLabel besideText,
        Entity onlyLine, TextLabel onlyText)
    {
        var scoreGoal = FirstScoreGoal(goals);
        var only = scoreGoal is not null && goals.Count == 1;
        onlyLine.SetActive(only);
        besideLine.SetActive(scoreGoal is not null && !only);
        if (scoreGoal is not null)
            (only ? onlyText : besideText).Text = scoreGoal.score.ToString(CultureInfo.InvariantCulture);
        return scoreGoal;
    }
}

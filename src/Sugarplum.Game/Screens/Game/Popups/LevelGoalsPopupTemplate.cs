/*
 * Builds the entity tree of the goals card and hands its parts to a LevelGoalsPopup on the root.
 * Build lays out two views in one content area: a goal row with a score line under it, and a score
 * shown alone. The row starts empty; LevelGoalsPopup.SetGoals fills it and passes the score
 * widgets to GoalList.ShowScoreGoal.
 */
using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Framework.Popups;
using Sugarplum.Game.Screens.Game.Ui;
using static Sugarplum.Game.Screens.Game.Popups.PopupParts;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>The goals card: the goals' pictures with their amounts in a row, and the score to reach under them or on its own.</summary>
public static class LevelGoalsPopupTemplate
{
    public static readonly EntityTemplate Template = new(PopupPaths.LevelGoalsPopup, Build);

    private const float GoalScale = 1.2f;

    private static Entity Build(GameRuntime runtime)
    {
        var layout = PopupLayout.Dialog(runtime, "LevelGoalsPopup", new Vector2(900, 700));
        layout.Title("Goals");
        var content = layout.Content;
        // The goals show larger here than on the heads-up display: this is the moment to read them.
        var goals = Group(runtime, content, "Goals", new Vector2(0, 60), GoalDisplayTemplate.Size);
        // The scale also applies to the displays SetGoals places in this group, so the popup's
        // goalSpacing of 200 becomes 200 * 1.2 = 240 canvas units between centres.
        goals.LocalScale = new Vector3(GoalScale, GoalScale, 1);

        var scoreGoal = Group(runtime, content, "ScoreGoal", new Vector2(0, -170), new Vector2(760, 140));
        Label(runtime, scoreGoal, "ScoreGoalTitle", "and score at least", 44, new Vector2(0, 38), new Vector2(760, 60), Ink);
        var scoreGoalAmount = Label(runtime, scoreGoal, "ScoreGoalAmount", "0", 72, new Vector2(0, -32), new Vector2(760, 90), Highlight);

        // Spans y -220 to 220 and so covers the score line above, which spans -240 to -100; shown
        // together they would print over each other.
        var scoreOnly = Group(runtime, content, "ScoreGoalOnly", Vector2.Zero, new Vector2(760, 440));
        Label(runtime, scoreOnly, "ScoreGoalOnlyTitle", "Score at least", 60, new Vector2(0, 130), new Vector2(760, 90), Ink);
        var scoreOnlyAmount = Label(runtime, scoreOnly, "ScoreGoalOnlyAmount", "0", 150, new Vector2(0, 10), new Vector2(760, 180), Highlight);
        Label(runtime, scoreOnly, "ScoreGoalOnlyPoints", "points", 56, new Vector2(0, -110), new Vector2(760, 80), Ink);

        layout.Root.Add(new LevelGoalsPopup
        {
            goalGroup = goals,
            goalPrefab = GoalDisplayTemplate.Template,
            scoreGoalGroup = scoreGoal,
            scoreGoalAmountText = scoreGoalAmount,
            scoreGoalOnlyItem = scoreOnly,
            scoreGoalOnlyItemText = scoreOnlyAmount,
        });
        return layout.Root;
    }
}

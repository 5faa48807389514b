using System.Collections;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.Routines;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Game.Ui;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>
/// Shows the level's goals as an attempt begins and closes itself a moment later; play starts as it closes, so a
/// player who closes it early starts at once.
/// </summary>
public sealed class LevelGoalsPopup : Popup
{
    public const float ShownSeconds = 2.4f;

    private static readonly IWait ShownWait = Wait.Seconds(ShownSeconds);

    public Entity goalGroup = null!;
    public EntityTemplate goalPrefab = null!;
    public Entity scoreGoalGroup = null!;
    public TextLabel scoreGoalAmountText = null!;
    public Entity scoreGoalOnlyItem = null!;
    public TextLabel scoreGoalOnlyItemText = null!;

    /// <summary>Distance between the centres of neighbouring goal displays.</summary>
    public float goalSpacing = 200;

    /// <summary>Listens for its close from the start, so a close in the very frame it appears still starts play.</summary>
    protected override void Awake()
    {
        base.Awake();
        onClose += StartPlay;
    }

    protected override void Start()
    {
        base.Start();
        StartRoutine(CloseLater());
    }

    /// <summary>One display per goal that is not a score goal; the first score goal gets a line of its own.</summary>
    public void SetGoals(IReadOnlyList<Goal> goals)
    {
        var shown = GoalList.CountDisplayed(goals);
        var index = 0;
        foreach (var goal in goals)
        {
            if (goal is ReachScoreGoal)
                continue;
            var display = goalPrefab.Instantiate(Runtime, goalGroup);
            display.LocalPosition = GoalRow.Slot(index++, shown, goalSpacing);
            display.Get<GoalUiElement>()!.Fill(goal);
        }

        GoalList.ShowScoreGoal(goals, scoreGoalGroup, scoreGoalAmountText, scoreGoalOnlyItem, scoreGoalOnlyItemText);
    }

    private IEnumerator CloseLater()
    {
        yield return ShownWait;
        Close();
    }

    private void StartPlay()
    {
        if (parentScene is GameScene scene)
            scene.StartGame();
    }
}

using System.Globalization;
using System.Numerics;
using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Screens.Game.Ui;

/// <summary>
/// The game screen's heads-up display: the moves or time left, the goals with what each still needs, the score and
/// the star progress bar. Numbers are turned into text only when they change.
/// </summary>
public sealed class GameUi : Component
{
    /// <summary>A clock reads wider than a move count, so timed levels draw the limit at this smaller size, to fit beside the goals.</summary>
    public const float TimeLimitFontSize = 110;

    /// <summary>With this many goal displays or more they are shrunk to fit.</summary>
    private const int GoalsBeforeShrinking = 3;

    private const float ShrunkGoalScale = 0.8f;

    public Entity goalGroup = null!;
    public TextLabel limitTitleText = null!;
    public TextLabel limitText = null!;

    /// <summary>The points of each match, rising where it was; none in a display built without them.</summary>
    public FloatingScores? floatingScores;
    public TextLabel scoreText = null!;
    public ProgressBar progressBar = null!;
    public EntityTemplate goalPrefab = null!;
    public Entity scoreGoalItem = null!;
    public TextLabel scoreGoalItemText = null!;
    public Entity scoreGoalOnlyItem = null!;
    public TextLabel scoreGoalOnlyItemText = null!;
    public Image scoreGoalItemTick = null!;
    public Image scoreGoalOnlyItemTick = null!;

    /// <summary>The pause button; the screen binds it.</summary>
    public AnimatedButton settingsButton = null!;

    /// <summary>Distance between the centres of neighbouring goal displays at full size.</summary>
    public float goalSpacing = 200;

    private int? _shownScore;
    private int? _shownLimit;
    private ReachScoreGoal? _scoreGoal;
    private bool _scoreGoalMet;

    /// <summary>Shows a freshly set-up level: its limit, its goals and its star scores.</summary>
    public void SetLevel(Level level)
    {
        SetLimitType(level.limitType);
        SetLimit(level.limit);
        SetGoals(level.goals, scaleImages: true);
        InitializeProgressBar(level.score1, level.score2, level.score3);
    }

    /// <summary>Shows the score; the score goal's line gets its tick the first time the score reaches its target.</summary>
    public void SetScore(int score)
    {
        ShowNumber(scoreText, ref _shownScore, score);
        if (_scoreGoal is null || _scoreGoalMet || score < _scoreGoal.score)
            return;
        _scoreGoalMet = true;
        var tick = scoreGoalOnlyItem.ActiveSelf ? scoreGoalOnlyItemTick : scoreGoalItemTick;
        tick.Entity.SetActive(true);
        tick.Entity.Get<Animator>()?.SetTrigger(GoalUiElement.AchievedTrigger);
        SoundManager.Instance(Runtime).PlaySound(GoalUiElement.ReachedSound);
    }

    public void SetLimit(int amount) => ShowNumber(limitText, ref _shownLimit, amount);

    /// <summary>Shows the limit as a clock, "mm:ss", written without making a string.</summary>
    public void SetClock(int minutes, int seconds)
    {
        _shownLimit = null;
        Span<char> clock = stackalloc char[5];
        minutes.TryFormat(clock, out _, "D2", CultureInfo.InvariantCulture);
        clock[2] = ':';
        seconds.TryFormat(clock[3..], out _, "D2", CultureInfo.InvariantCulture);
        limitText.SetCharacters(clock);
    }

    /// <summary>A level played relaxed shows that it has no limit, where the moves or the clock would be.</summary>
    public void SetRelaxed()
    {
        _shownLimit = null;
        limitTitleText.Text = RelaxedPlay.LimitTitle;
        limitText.FontSize = TimeLimitFontSize;
        limitText.Text = RelaxedPlay.LimitText;
    }

    public void SetLimitType(LimitType type)
    {
        limitTitleText.Text = type == LimitType.Moves ? "Moves" : "Time";
        if (type == LimitType.Time)
            limitText.FontSize = TimeLimitFontSize;
    }

    /// <summary>
    /// Replaces the goal displays with one per goal that is not a score goal, side by side. The first score goal is
    /// shown on its own line: a large one when it is the level's only goal, a small one beside the others otherwise.
    /// </summary>
    public void SetGoals(IReadOnlyList<Goal> goals, bool scaleImages)
    {
        foreach (var old in goalGroup.Children)
            old.Destroy();

        _scoreGoal = GoalList.ShowScoreGoal(goals, scoreGoalItem, scoreGoalItemText, scoreGoalOnlyItem, scoreGoalOnlyItemText);
        _scoreGoalMet = false;
        scoreGoalItemTick.Entity.SetActive(false);
        scoreGoalOnlyItemTick.Entity.SetActive(false);

        var shown = GoalList.CountDisplayed(goals);
        var scale = scaleImages && shown >= GoalsBeforeShrinking ? ShrunkGoalScale : 1f;
        var index = 0;
        foreach (var goal in goals)
        {
            if (goal is ReachScoreGoal)
                continue;
            var display = goalPrefab.Instantiate(Runtime, goalGroup);
            display.LocalPosition = GoalRow.Slot(index, shown, goalSpacing * scale);
            if (scale != 1f)
                display.LocalScale = new Vector3(scale, scale, 1);
            display.Get<GoalUiElement>()!.Fill(goal);
            index++;
        }
    }

    public void UpdateGoals(GameState state)
    {
        var displays = goalGroup.Children;
        for (var i = 0; i < displays.Count; i++)
        {
            // Displays of an earlier attempt linger until the end of the frame in which they were replaced.
            if (!displays[i].IsDestroying && displays[i].Get<GoalUiElement>() is { } display)
                display.UpdateGoal(state);
        }
    }

    public void InitializeProgressBar(int score1, int score2, int score3) => progressBar.Fill(score1, score2, score3);

    public void SetProgressBar(int score) => progressBar.UpdateProgressBar(score);

    private static void ShowNumber(TextLabel label, ref int? shown, int value)
    {
        if (shown == value)
            return;
        shown = value;
        label.SetNumber(value);
    }
}

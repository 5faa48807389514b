/*
 * Builds the heads-up display on a bare runtime and checks what it shows for goals, score and
 * limit, and where its parts sit. SetGoals lays the goals out: the first score goal gets a line of
 * its own, and each collect goal becomes a child of the goal group. Later calls such as SetScore
 * and UpdateGoals act on that layout, so the tests set goals before they send progress. Sounds and
 * animator triggers are counted by UiRuntime.
 */
using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Tests.Screens.Game.Ui;

public class GameUiTests
{
    private static Goal Score(int score) => new ReachScoreGoal { score = score };

    private static Goal Candies(CandyColor color, int amount = 3) => new CollectCandyGoal { candyType = color, amount = amount };

    /// <summary>
    /// Displays being destroyed can still be children of the group, so they are left out of the
    /// count.
    /// </summary>
    private static List<GoalUiElement> Displays(GameUi ui) =>
        [.. ui.goalGroup.Children.Where(child => !child.IsDestroying).Select(child => child.Get<GoalUiElement>()!)];

    /// <summary>
    /// In the last row the score goals are 500 and 900: the line shows 500, the first, and only the
    /// candy goal gets a display.
    /// </summary>
    public static TheoryData<Goal[], bool, bool, string, int> ScoreGoalCases => new()
    {
        { [Candies(CandyColor.Red)], false, false, "", 1 },
        { [Score(500)], true, false, "500", 0 },
        { [Score(500), Candies(CandyColor.Red), Score(900)], false, true, "500", 1 },
    };

    [Theory]
    [MemberData(nameof(ScoreGoalCases))]
    public void The_first_score_goal_gets_its_own_line_large_when_alone_and_small_beside_other_goals(
        Goal[] goals, bool onlyShown, bool besideShown, string target, int displays)
    {
        var ui = new UiRuntime().BuildGameUi();

        ui.SetGoals(goals, scaleImages: true);

        Assert.Equal((onlyShown, besideShown), (ui.scoreGoalOnlyItem.ActiveSelf, ui.scoreGoalItem.ActiveSelf));
        // Takes the text from whichever line should be visible; with no score goal there is none,
        // and the empty target matches.
        var shownText = onlyShown ? ui.scoreGoalOnlyItemText : besideShown ? ui.scoreGoalItemText : null;
        Assert.Equal(target, shownText?.Text ?? "");
        Assert.Equal(displays, Displays(ui).Count);
    }

    public static TheoryData<Goal[], bool> ScoreGoalTicks => new()
    {
        { [Score(500)], true },
        { [Candies(CandyColor.Red), Score(500)], false },
    };

    [Theory]
    [MemberData(nameof(ScoreGoalTicks))]
    public void A_score_goal_shows_its_tick_once_the_score_reaches_it_and_chimes_only_then(Goal[] goals, bool alone)
    {
        var runtime = new UiRuntime();
        var ui = runtime.BuildGameUi();
        ui.SetGoals(goals, scaleImages: true);
        // The large line carries the tick when the score goal stands alone, the small line when
        // other goals are beside it; the other tick must stay hidden.
        var (shown, other) = alone ? (ui.scoreGoalOnlyItemTick, ui.scoreGoalItemTick) : (ui.scoreGoalItemTick, ui.scoreGoalOnlyItemTick);

        // 499 is one point short and 500 just meets the goal; 900 passes it again and must not
        // repeat the chime or the trigger.
        ui.SetScore(499);
        Assert.False(shown.Entity.ActiveSelf);
        ui.SetScore(500);
        ui.SetScore(900);

        Assert.True(shown.Entity.ActiveSelf);
        Assert.False(other.Entity.ActiveSelf);
        Assert.Equal(1, runtime.Playing(GoalUiElement.ReachedSound));
        Assert.Equal(1, runtime.Fired("ScoreGoalTick", GoalUiElement.AchievedTrigger));

        // Setting the same goals anew clears the tick although the score had already reached them.
        ui.SetGoals(goals, scaleImages: true);
        Assert.False(shown.Entity.ActiveSelf);
    }

    /// <summary>
    /// Only collect goals count towards the shrinking: two of them and a score goal make three
    /// goals but two displays, so the scale stays 1, while three collect goals give 0.8.
    /// </summary>
    [Theory]
    [InlineData(3, false, 0.8f)]
    [InlineData(2, true, 1f)]
    [InlineData(1, false, 1f)]
    public void Three_or_more_goal_displays_shrink_to_fit_and_sit_side_by_side(int collectGoals, bool withScoreGoal, float scale)
    {
        var ui = new UiRuntime().BuildGameUi();
        var goals = Enumerable.Range(0, collectGoals).Select(i => Candies((CandyColor)i)).ToList();
        // Placed between the two candy goals, so the check below also proves that leaving it out
        // keeps the others in order.
        if (withScoreGoal)
            goals.Insert(1, Score(1000));

        ui.SetGoals(goals, scaleImages: true);

        var displays = Displays(ui);
        Assert.All(displays, display => Assert.Equal(new Vector3(scale, scale, 1), display.Entity.LocalScale));
        Assert.Equal(goals.OfType<CollectCandyGoal>(), displays.Select(display => display.currentGoal));
        var xs = displays.Select(display => display.Entity.LocalPosition.X).ToList();
        // Already sorted means the displays run from left to right in goal order.
        Assert.Equal(xs.Order(), xs);
        // Positions that add up to zero, to three decimals, are balanced around the middle of the
        // group.
        Assert.Equal(0, xs.Sum(), 3);
    }

    [Fact]
    public void New_goals_replace_the_old_displays_which_no_longer_take_updates()
    {
        var runtime = new UiRuntime();
        var ui = runtime.BuildGameUi();
        ui.SetGoals([Candies(CandyColor.Blue)], scaleImages: true);
        ui.SetGoals([Candies(CandyColor.Red, amount: 2)], scaleImages: true);
        var state = new GameState();
        // Three blues would complete the replaced goal and sound its chime, so silence below shows
        // that the old display no longer listens.
        for (var i = 0; i < 3; i++)
            state.AddCandy(CandyColor.Blue);
        state.AddCandy(CandyColor.Red);

        ui.UpdateGoals(state);
        // Lets the removal of the old display finish; the check for a single child below does not
        // filter out those being destroyed.
        runtime.Runtime.Tick(1f / 60f);

        Assert.Equal(0, runtime.Playing("ReachedGoal"));
        var display = Assert.Single(ui.goalGroup.Children).Get<GoalUiElement>()!;
        // One red of two collected leaves 1 to go.
        Assert.Equal("1", display.amountText.Text);
    }

    [Theory]
    [InlineData(LimitType.Moves, "Moves", false)]
    [InlineData(LimitType.Time, "Time", true)]
    public void The_limit_shows_its_kind_and_its_number_and_the_score_shows_plain_digits(LimitType type, string title, bool clockSize)
    {
        var ui = new UiRuntime().BuildGameUi();

        ui.SetLimitType(type);
        ui.SetLimit(15);
        ui.SetScore(1234567);

        Assert.Equal((title, "15", "1234567"), (ui.limitTitleText.Text, ui.limitText.Text, ui.scoreText.Text));
        // The limit has the clock's font size exactly when its kind is time.
        Assert.Equal(clockSize, ui.limitText.FontSize == GameUi.TimeLimitFontSize);
        ui.SetClock(7, 5);
        Assert.Equal("07:05", ui.limitText.Text);
        // A plain number must replace the clock text, with no padding left over.
        ui.SetLimit(15);
        Assert.Equal("15", ui.limitText.Text);
    }

    [Fact]
    public void The_layout_puts_the_limit_and_goals_on_screen_above_the_score_and_the_bar()
    {
        var ui = new UiRuntime().BuildGameUi();
        Rect RectOf(Entity entity) => entity.Get<RectTransform>()!.CanvasRect;
        var canvas = ui.Entity.Get<Canvas>()!.Rect;

        var top = new[] { ui.limitText.Entity, ui.goalGroup };
        var under = new[] { ui.scoreText.Entity, ui.progressBar.progressBarImage.Entity, ui.progressBar.girlAvatar };

        Assert.All(top.Concat(under), entity =>
        {
            var rect = RectOf(entity);
            // Both corners inside the canvas mean the whole rectangle is inside.
            Assert.True(canvas.Contains(rect.Min) && canvas.Contains(rect.Max), $"{entity} lies off the canvas at {rect}");
        });
        // Y grows upwards here: the lowest bottom edge of the upper group is the line that no top
        // edge of the lower group may cross.
        var lowestTop = top.Min(entity => RectOf(entity).Y);
        Assert.All(under, entity => Assert.True(RectOf(entity).Max.Y <= lowestTop, $"{entity} overlaps the goals"));
    }
}

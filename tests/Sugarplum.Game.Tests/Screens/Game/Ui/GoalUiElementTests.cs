/*
 * Feeds progress to a single goal display and checks its picture, its remaining amount and its
 * marks. Display creates one from the template and fills it with a goal; after that a test changes
 * a GameState and calls UpdateGoal, since the display reads the state only then. Sounds and
 * triggers are counted to show that each reaction happens once, not on every update.
 */
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Screens.Game.Ui;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Tests.Screens.Game.Ui;

public class GoalUiElementTests
{
    /// <summary>
    /// Fill must come before any update, as it gives the display the goal it is to follow.
    /// </summary>
    private static GoalUiElement Display(UiRuntime ui, Goal goal)
    {
        var display = GoalDisplayTemplate.Template.Instantiate(ui.Runtime).Get<GoalUiElement>()!;
        display.Fill(goal);
        return display;
    }

    private static bool Shown(Component part) => part.Entity.ActiveSelf;

    /// <summary>
    /// Each row holds a goal of three, its picture, an action that adds the wanted kind and one
    /// that adds another kind of the same family, such as honey for an ice goal.
    /// </summary>
    public static TheoryData<Goal, string, Action<GameState>, Action<GameState>> CollectGoals => new()
    {
        { new CollectCandyGoal { candyType = CandyColor.Blue, amount = 3 }, "Game/BlueCandy", s => s.AddCandy(CandyColor.Blue), s => s.AddCandy(CandyColor.Red) },
        { new CollectElementGoal { elementType = ElementType.Ice, amount = 3 }, "Game/Ice", s => s.AddElement(ElementType.Ice), s => s.AddElement(ElementType.Honey) },
        { new CollectSpecialBlockGoal { specialBlockType = SpecialBlockType.Marshmallow, amount = 3 }, "Game/Marshmallow", s => s.AddSpecialBlock(SpecialBlockType.Marshmallow), s => s.AddSpecialBlock(SpecialBlockType.Chocolate) },
        { new CollectCollectableGoal { collectableType = CollectableType.Cherry, amount = 3 }, "Game/Cherry", s => s.AddCollectable(CollectableType.Cherry), s => s.AddCollectable(CollectableType.Gingerbread) },
    };

    [Theory]
    [MemberData(nameof(CollectGoals))]
    public void A_collect_goal_counts_down_its_own_kind_then_shows_the_tick_and_never_reads_below_zero(
        Goal goal, string picture, Action<GameState> addOwn, Action<GameState> addOther)
    {
        var ui = new UiRuntime();
        var display = Display(ui, goal);
        var state = new GameState();
        Assert.Equal((picture, "3"), (display.image.Sprite!.Name, display.amountText.Text));

        // The other kind goes first: the number must stay 3 and nothing may fire, so the one
        // trigger counted below belongs to the step from 3 to 2.
        addOther(state);
        display.UpdateGoal(state);
        addOwn(state);
        display.UpdateGoal(state);
        Assert.Equal("2", display.amountText.Text);
        Assert.Equal(1, ui.Fired("Amount", "GoalAchieved"));

        // Four more make five of a goal of three, and a sixth follows after completion, so both
        // overshooting and a late update are covered.
        for (var i = 0; i < 4; i++)
            addOwn(state);
        display.UpdateGoal(state);
        addOwn(state);
        display.UpdateGoal(state);

        // The amount collected stops at 3, which keeps the number at 0 rather than -2 or -3.
        Assert.Equal((3, "0"), (display.currentAmount, display.amountText.Text));
        Assert.True(display.isCompleted);
        Assert.True(Shown(display.tickImage));
        Assert.False(Shown(display.amountText));
        Assert.Equal(1, ui.Playing("ReachedGoal"));
        // Completion fires the triggers of the picture and the tick, not the one of the amount, so
        // this count is still the 1 from the first step.
        Assert.Equal(1, ui.Fired("Amount", "GoalAchieved"));
        Assert.Equal((1, 1), (ui.Fired("Image", "GoalAchieved"), ui.Fired("Tick", "GoalAchieved")));
    }

    [Fact]
    public void A_chocolate_goal_completes_when_its_display_first_sees_the_board_free_of_chocolate()
    {
        var ui = new UiRuntime();
        var goal = new DestroyAllChocolateGoal();
        var display = Display(ui, goal);
        var state = new GameState();
        Assert.Equal(("Game/Chocolate", "All"), (display.image.Sprite!.Name, display.amountText.Text));

        display.UpdateGoal(state);
        Assert.False(goal.IsComplete(state));

        state.destroyedAllChocolates = true;
        // The flag in the state is not enough: the goal reports completion only after a display
        // has been updated with that state, so this update also changes the goal.
        Assert.False(goal.IsComplete(state));
        display.UpdateGoal(state);
        // A second update with the same state must not sound the chime again.
        display.UpdateGoal(state);

        Assert.True(goal.IsComplete(state));
        Assert.True(display.isCompleted && Shown(display.tickImage));
        Assert.Equal(1, ui.Playing("ReachedGoal"));
    }

    [Fact]
    public void A_goal_shown_as_not_met_swaps_its_amount_for_the_cross()
    {
        var display = Display(new UiRuntime(), new CollectCandyGoal { candyType = CandyColor.Green, amount = 5 });
        // A fresh display shows neither mark, so the cross seen below comes from the call.
        Assert.False(Shown(display.tickImage) || Shown(display.crossImage));

        // Passing false marks the goal as failed and leaves isCompleted false; the cross takes the
        // place of the number.
        display.SetCompletedTick(false);

        Assert.False(display.isCompleted);
        Assert.Equal((true, false, false), (Shown(display.crossImage), Shown(display.tickImage), Shown(display.amountText)));
    }
}

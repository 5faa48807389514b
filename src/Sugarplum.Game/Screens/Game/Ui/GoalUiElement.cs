using Brackwell.Core;
using Brackwell.Game.Common;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Game.Framework;
using Sugarplum.Rules.Scoring;

namespace Sugarplum.Game.Screens.Game.Ui;

/// <summary>
/// One goal on the game screen: its picture and how many are still missing, or a tick once it is met. The display is
/// also what completes a chocolate goal: the goal turns complete when its display first sees the board free of
/// chocolate.
/// </summary>
public sealed class GoalUiElement : Component
{
    public const string AchievedTrigger = "GoalAchieved";
    public const string ReachedSound = "ReachedGoal";

    public Image image = null!;
    public TextLabel amountText = null!;
    public Image tickImage = null!;
    public Image crossImage = null!;

    public Goal? currentGoal;
    public int targetAmount;
    public int currentAmount;

    public bool isCompleted { get; private set; }

    protected override void Awake()
    {
        tickImage.Entity.SetActive(false);
        crossImage.Entity.SetActive(false);
    }

    public void Fill(Goal goal)
    {
        currentGoal = goal;
        var picture = goal switch
        {
            CollectCandyGoal candy => GameSprites.Candy(candy.candyType),
            CollectElementGoal element => GameSprites.Element(element.elementType),
            CollectSpecialBlockGoal block => GameSprites.Block(block.specialBlockType),
            CollectCollectableGoal collectable => GameSprites.Collectable(collectable.collectableType),
            DestroyAllChocolateGoal => GameSprites.Block(SpecialBlockType.Chocolate),
            _ => null,
        };
        if (picture is not null && Runtime.Resources.FindSprite(picture) is { } sprite)
            image.Sprite = sprite;

        if (goal is DestroyAllChocolateGoal)
        {
            amountText.Text = "All";
            return;
        }
        if (TargetOf(goal) is { } target)
        {
            targetAmount = target;
            ShowMissing();
        }
    }

    /// <summary>Brings the display up to the state's counts; called after every explosion and collectable exit.</summary>
    public void UpdateGoal(GameState state)
    {
        if (currentGoal is DestroyAllChocolateGoal chocolate && state.destroyedAllChocolates && !chocolate.completed)
        {
            chocolate.completed = true;
            Complete();
            return;
        }
        if (currentAmount == targetAmount)
            return;
        var count = CountOf(currentGoal, state);
        if (count == currentAmount)
            return;

        currentAmount = count;
        if (targetAmount <= count)
        {
            // Counts past the target are not shown, so the display never reads below zero.
            currentAmount = targetAmount;
            Complete();
        }
        ShowMissing();
        if (amountText.Entity.ActiveSelf)
            amountText.Entity.Get<Animator>()?.SetTrigger(AchievedTrigger);
    }

    /// <summary>Swaps the amount for the tick (met) or the cross (shown as not met, as on the lose popup).</summary>
    public void SetCompletedTick(bool completed)
    {
        isCompleted = completed;
        amountText.Entity.SetActive(false);
        if (completed)
        {
            tickImage.Entity.SetActive(true);
            image.Entity.Get<Animator>()?.SetTrigger(AchievedTrigger);
            tickImage.Entity.Get<Animator>()?.SetTrigger(AchievedTrigger);
        }
        else
        {
            crossImage.Entity.SetActive(true);
        }
    }

    private void Complete()
    {
        SetCompletedTick(true);
        SoundManager.Instance(Runtime).PlaySound(ReachedSound);
    }

    private void ShowMissing() => amountText.SetNumber(targetAmount - currentAmount);

    private static int? TargetOf(Goal goal) => goal switch
    {
        CollectCandyGoal candy => candy.amount,
        CollectElementGoal element => element.amount,
        CollectSpecialBlockGoal block => block.amount,
        CollectCollectableGoal collectable => collectable.amount,
        _ => null,
    };

    private static int CountOf(Goal? goal, GameState state) => goal switch
    {
        CollectCandyGoal candy => state.Count(candy.candyType),
        CollectElementGoal element => state.Count(element.elementType),
        CollectSpecialBlockGoal block => state.Count(block.specialBlockType),
        CollectCollectableGoal collectable => state.Count(collectable.collectableType),
        _ => 0,
    };
}

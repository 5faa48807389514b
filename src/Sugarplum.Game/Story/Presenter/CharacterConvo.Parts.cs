using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Quillon.CharSay;

// The task area, the tutorial's info panel and the parts the story does not use yet.
public sealed partial class CharacterConvo
{
    /// <summary>Places a task panel in the task area and shows the area.</summary>
    public Entity SetTask(EntityTemplate taskPanel)
    {
        var panel = taskPanel.Instantiate(Runtime, spawnLocation.Entity);
        TaskActive = true;
        EnableTask();
        return panel;
    }

    public void EnableTask()
    {
        spawnLocation.Entity.SetActive(true);
        currentState = currentState with { TaskVisible = true };
    }

    public void DisableTask()
    {
        spawnLocation.Entity.SetActive(false);
        currentState = currentState with { TaskVisible = false };
    }

    /// <summary>Takes the task panel out of the task area; false when there is none.</summary>
    public bool RemoveTask()
    {
        var area = spawnLocation.Entity;
        if (!TaskActive || area.Children.Count == 0)
            return false;
        area.Children[0].Destroy();
        TaskActive = false;
        EnableTask();
        return true;
    }

    /// <summary>The tutorial's title and info come up over the board.</summary>
    public void ShowMainText() => infoPanel.SetActive(true);

    public void HideMainText() => infoPanel.SetActive(false);

    public void FadeInInfoBubble() => infoPanel.SetActive(true);

    /// <summary>A step the player is slow to follow lets its info go, so the board can be seen.</summary>
    public void FadeOutInfoBubble() => infoPanel.SetActive(false);
}

using Microsoft.Extensions.Logging;

namespace Quillon.CharSay;

// The tutorial runner plays a tutorial's steps in the presenter. It shares the active task and its parameters
// with conversations, so only one of the two can wait at a time.
public partial class CharSay
{
    public Tutorial? currentTutorial;
    public int gCurrentTutorialPos;
    public bool tutorialSuccess;

    /// <summary>Starts the named tutorial from before its first step; false when the script has none.</summary>
    public bool PostTutorial(string? name)
    {
        FinishTutorial(false);
        ResetTutorial();
        currentTutorial = FindTutorialByName(name);
        if (currentTutorial is null)
        {
            Log.LogDebug("PostTutorial: Tutorial not found {Name}", name);
            return false;
        }
        gCurrentTutorialPos = -1;
        lastUpdateTime = Runtime.Clock.TimeSeconds;
        return true;
    }

    /// <summary>One step of the runner, called every frame while a tutorial runs.</summary>
    public void UpdateTutorial()
    {
        if (currentTutorial is null)
            return;
        var now = Runtime.Clock.TimeSeconds;
        if (activeTask is not null)
        {
            if (!activeTask(taskParameters))
            {
                var element = currentTutorial.elements[gCurrentTutorialPos];
                if (now - lastUpdateTime > element.fadeTime)
                {
                    conversationController?.FadeOutInfoBubble();
                    element.fadeTime = 10000;
                }
                return;
            }
            activeTask = null;
        }
        gCurrentTutorialPos++;
        if (gCurrentTutorialPos >= currentTutorial.elements.Count)
        {
            Log.LogDebug("tutorial finished");
            FinishTutorial(true);
            currentTutorial = null;
            return;
        }
        RefreshTutorialInfo();
        lastUpdateTime = now;
    }

    /// <summary>Shows the current step: its speaker on both sides, the title and the step's info.</summary>
    public void RefreshTutorialInfo()
    {
        if (currentTutorial is null || conversationController is not { } presenter)
            return;
        Tasks.ResetTapCapture();
        var element = currentTutorial.elements[gCurrentTutorialPos];
        presenter.SetInfoText(currentTutorial.displayName, element.info);
        if (element.speakerID is { } speaker)
        {
            presenter.SetCharacterImages(speaker.imageLeft, speaker.imageRight);
            presenter.ShowMainText();
        }
        presenter.TweenRightCharIn();
        activeTask = element.task is not null ? element.taskFunction : TaskDictionary[nameof(Tut.CaptureClick)];
        if (element.task is not null && element.taskFunction is null)
            NoteNameWithoutTask(element.task);
        // The step's own parameters: the shared slot holds whatever the last line or the load left in it, so a
        // step reading it would wait for another step's seconds.
        taskParameters = FindTaskParameters(element.task);
    }

    public void FinishTutorial(bool success)
    {
        tutorialSuccess = success;
        activeTask = null;
        if (conversationController is not { } presenter)
            return;
        presenter.HideCharactersAndTexts();
        presenter.HideMainText();
    }

    public void ResetTutorial()
    {
        tutorialSuccess = false;
        activeTask = null;
    }
}

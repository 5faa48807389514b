using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Resources;

namespace Quillon.CharSay;

// Loading, stopping and pausing scenes.
public partial class CharSay
{
    private int _sceneLoads;

    /// <summary>Scenes started since a line was last shown; a script whose scenes only load each other would go round for ever.</summary>
    private int _loadsWithoutALine;

    /// <summary>More scenes in a row than any script chains with no line between them.</summary>
    private const int MostLoadsWithoutALine = 16;

    /// <summary>Starts the scene of that name from its first line; a name the script lacks leaves the player off.</summary>
    public bool LoadScene(string sceneName)
    {
        Enabled = true;
        return StaysOnIf(PostScene(sceneName));
    }

    /// <summary>Starts the scene a scene asset holds; no asset leaves the player off.</summary>
    public bool LoadScene(SceneObject? sceneObject)
    {
        Enabled = true;
        return StaysOnIf(PostScene(sceneObject));
    }

    /// <summary>Makes the named scene current; a paused conversation comes back as it was.</summary>
    public bool PostScene(string? sceneName)
    {
        if (IsGoingRound(sceneName))
            return false;
        FinishCutScene();
        currentScene = FindSceneByName(sceneName);
        var found = currentScene is not null;
        if (found)
        {
            Enabled = true;
            if (paused)
                Resume();
            Log.LogSceneStarted(sceneName);
            StartFromFirstLine();
        }
        else
            Log.LogError("PostScene: Scene not found {Scene}", sceneName);
        isSceneLoaded = found;
        return found;
    }

    /// <summary>Makes the asset's scene current; a pause is forgotten, not resumed.</summary>
    public bool PostScene(SceneObject? sceneObject)
    {
        if (IsGoingRound(sceneObject?.Name))
            return false;
        FinishCutScene();
        currentScene = Scene.ConvertFromSceneObject(sceneObject);
        var found = sceneObject is not null;
        if (found)
        {
            if (paused)
                ClearPaused();
            Log.LogDebug("Loading Scene: {Scene}", sceneObject!.Name);
            StartFromFirstLine();
        }
        else
            Log.LogError("PostScene: scene object passed is null");
        isSceneLoaded = found;
        return found;
    }

    /// <summary>
    /// Hides the conversation and drops the pending task. Playback is not stopped: with lines left and the player
    /// on, the next line plays in the next frame.
    /// </summary>
    public void FinishCutScene()
    {
        activeTask = null;
        if (conversationController is { } presenter)
        {
            presenter.HideCharactersAndTexts();
            presenter.TweenBannerOut();
            presenter.HideMainText();
        }
        isSceneLoaded = false;
        _lastTalkingSideRight = false;
        _lastType = "";
        _lastKind = StoryLineKind.Nothing;
    }

    public void FinishAndDisable()
    {
        FinishCutScene();
        Enabled = false;
    }

    public void HideConversation() => conversationController?.SetConversationToState(ConversationState.AllHidden);

    public void Pause()
    {
        if (!Enabled)
            return;
        paused = true;
        conversationController?.PauseConversation();
    }

    public void Resume()
    {
        paused = false;
        conversationController?.ResumeConversation();
    }

    public void ClearPaused()
    {
        paused = false;
        conversationController?.CancelPaused();
    }

    public void DestroyTask() => conversationController?.RemoveTask();

    /// <summary>Shows the conversation's background with this picture, or hides it for none.</summary>
    public void SetBackground(Sprite? background)
    {
        if (conversationController?.convoBackground is not { } image)
            return;
        image.Sprite = background;
        image.Entity.SetActive(background is not null);
    }

    private bool StaysOnIf(bool loaded)
    {
        if (!loaded)
            Enabled = false;
        return loaded;
    }

    private void StartFromFirstLine()
    {
        gCurrentScenePos = 0;
        _sceneLoads++;
        _loadsWithoutALine++;
    }

    /// <summary>A line was shown: the scenes that led to it were no loop.</summary>
    private void LineShown() => _loadsWithoutALine = 0;

    /// <summary>True, with the conversation stopped and said once, when scenes keep loading scenes and no line is ever shown.</summary>
    private bool IsGoingRound(string? sceneName)
    {
        if (_loadsWithoutALine < MostLoadsWithoutALine)
            return false;
        Log.LogError("The scene {Scene} was started {Count} times in a row with no line shown: the script's scenes load each other round for ever, so the conversation stops",
            sceneName, _loadsWithoutALine);
        _loadsWithoutALine = 0;
        FinishCutScene();
        currentScene = null;
        Enabled = false;
        return true;
    }
}

namespace Quillon.CharSay;

/// <summary>What the command registry asks of the story player.</summary>
public interface IStoryPlayer
{
    /// <summary>Starts the scene of that name from its first line; false when the script has none.</summary>
    bool LoadScene(string sceneName);

    /// <summary>Hides the conversation and drops the line's pending task; playback goes on with the next line.</summary>
    void FinishCutScene();

    /// <summary>Hides every element of the conversation (both characters, both texts, the banner, the task area).</summary>
    void HideConversation();

    /// <summary>Adds continue tasks under new names; a name already in the table keeps its first task.</summary>
    void AddTasks(IReadOnlyDictionary<string, Tut.tUpdateFn> tasks);
}

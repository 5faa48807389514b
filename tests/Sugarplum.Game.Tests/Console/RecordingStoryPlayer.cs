/*
 * Records calls to the story player as text, in order, with a scene name after a space, and keeps
 * task tables by reference so that tests can compare instances.
 */
using Quillon.CharSay;

namespace Sugarplum.Game.Tests.Console;

/// <summary>A story player that writes down what it is asked to do.</summary>
internal sealed class RecordingStoryPlayer : IStoryPlayer
{
    public List<string> Calls { get; } = [];

    public List<IReadOnlyDictionary<string, Tut.tUpdateFn>> TaskTables { get; } = [];

    public bool LoadScene(string sceneName)
    {
        Calls.Add("LoadScene " + sceneName);
        // Reports success for every name; no scene is looked up.
        return true;
    }

    public void FinishCutScene() => Calls.Add("FinishCutScene");

    public void HideConversation() => Calls.Add("HideConversation");

    public void AddTasks(IReadOnlyDictionary<string, Tut.tUpdateFn> tasks) => TaskTables.Add(tasks);
}

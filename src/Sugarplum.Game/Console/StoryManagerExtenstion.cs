/*
 * Adds three conversation commands to the command table and passes each to the story player held
 * by StoryPlayerSlot. The player is looked up on every call, so a replaced one is picked up by the
 * next command. Completion is signalled once the player's method returns; an exception skips it.
 */
using Quillon.CharSay;

namespace Quillon.Commands;

/// <summary>Commands that load, stop and hide conversations.</summary>
public sealed class StoryManagerExtenstion : BaseCommandExtenstion
{
    protected override void SetUpCommands() =>
        commandDictionary = new Dictionary<string, fnCommand>(StringComparer.Ordinal)
        {
            ["LoadConversation"] = LoadConversation,
            ["StopConversation"] = StopConversation,
            ["HideConversation"] = HideConversation,
        };

    /// <exception cref="ArgumentException">No scene is named.</exception>
    /// <exception cref="InvalidOperationException">No story player is running.</exception>
    private void LoadConversation(string[] arguments, Action? onComplete)
    {
        // Checked before the player is sought, so a missing name is reported even when none is
        // running.
        if (arguments.Length == 0)
            throw new ArgumentException("LoadConversation needs the name of the scene to load.");
        Player().LoadScene(arguments[0]);
        onComplete?.Invoke();
    }

    private void StopConversation(string[] arguments, Action? onComplete)
    {
        Player().FinishCutScene();
        onComplete?.Invoke();
    }

    private void HideConversation(string[] arguments, Action? onComplete)
    {
        Player().HideConversation();
        onComplete?.Invoke();
    }

    private IStoryPlayer Player() =>
        StoryPlayerSlot.Of(Runtime).Player ?? throw new InvalidOperationException("No story player is running to take the command.");
}

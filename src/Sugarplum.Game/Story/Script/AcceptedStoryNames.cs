using System.Collections.Frozen;

namespace Quillon.CharSay;

/// <summary>
/// Names a story script may give a line or a tutorial step to wait on that do nothing in this game: the steps of a
/// fuller tutorial runner and the stage calls of a story engine with its own camera and cast, and a driving game's sat-nav. Such a line goes on
/// at once, as one naming no task does; the story player says so the first time it meets each name.
/// </summary>
public static class AcceptedStoryNames
{
    public static readonly FrozenSet<string> All = FrozenSet.Create(StringComparer.Ordinal,
    [
        // The tutorial runner's browsing, queueing and feedback steps.
        "HasNext", "HasQueuedTutorials", "HasPrevious", "ControlsSuspended", "InTutorialSelect", "IsInFailFeedback",
        "GetTextItem", "GetProgressBarAlpha", "GetTutorIdx", "Initalize", "ModuleInit", "ClearEntities", "OnDragging",
        "LevelStart", "SetTutorialBrowsingMode", "SetTutorialFromProgressBit", "CueTutorialsForDemo", "Render",
        "RunProgram", "Next", "Previous", "OnSceneUnloaded",
        // The stage calls: conversations here are told through the presenter alone.
        "Post", "PostNarration", "EndScene", "SetSpeaker", "BringToFront", "AddChar", "UpdateChar", "ClearCurrent",
        // A driving game's wait for its sat-nav: nothing here drives.
        "HasSatNavReached",
    ]);

    /// <summary>The name a continue string waits on: its first word, or none when it has none.</summary>
    public static string? TaskName(string? continueString)
    {
        if (string.IsNullOrEmpty(continueString))
            return null;
        var space = continueString.IndexOf(' ');
        return space < 0 ? continueString : continueString[..space];
    }
}

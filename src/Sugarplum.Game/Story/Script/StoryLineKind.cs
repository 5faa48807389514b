namespace Quillon.CharSay;

/// <summary>How a line of a conversation is presented.</summary>
public enum StoryLineKind
{
    /// <summary>Nothing is shown; only the line's continue task applies.</summary>
    Nothing,

    /// <summary>A character speaks in a bubble on one side.</summary>
    Chat,

    /// <summary>The text runs in the banner strip.</summary>
    Banner,

    /// <summary>Narration in the left text box, with no character.</summary>
    Narrator,

    /// <summary>The text is a command line for the command registry.</summary>
    Command,
}

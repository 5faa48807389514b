using System.Globalization;

namespace Quillon.CharSay;

public partial class CharSay
{
    /// <summary>One line of a conversation.</summary>
    public sealed class Story
    {
        /// <summary>The text shown, or for a command line the command line itself.</summary>
        public string? dialog;

        public string type = "chat";

        /// <summary>The cast name of a chat line's speaker.</summary>
        public string? character;

        public string position = "stageleft";

        /// <summary>The task that must pass before the next line, and its parameters, separated by spaces.</summary>
        public string continueAction = "CaptureClick";

        /// <summary>
        /// How the line is presented: the first of chat, banner, narrator ("narriator") and command whose word the
        /// type holds, so a type holding both "banner" and "chat" is a chat line.
        /// </summary>
        public StoryLineKind Kind =>
            type.Contains("chat", StringComparison.Ordinal) ? StoryLineKind.Chat
            : type.Contains("banner", StringComparison.Ordinal) ? StoryLineKind.Banner
            : type.Contains("narriator", StringComparison.Ordinal) ? StoryLineKind.Narrator
            : type.Contains("command", StringComparison.Ordinal) ? StoryLineKind.Command
            : StoryLineKind.Nothing;

        /// <summary>
        /// A line typed exactly "command" waits for its command whatever its continue action says; one that
        /// merely holds the word runs its command but keeps its own continue action.
        /// </summary>
        public bool IsExactlyCommand => type == "command";

        /// <summary>The side a chat line's speaker stands on, in any mix of case; left is tested first.</summary>
        public StageSide Side
        {
            get
            {
                var lowered = position.ToLower(CultureInfo.InvariantCulture);
                return lowered.Contains("stageleft", StringComparison.Ordinal) ? StageSide.Left
                    : lowered.Contains("stageright", StringComparison.Ordinal) ? StageSide.Right
                    : StageSide.Neither;
            }
        }
    }
}

using System.Globalization;

namespace Quillon.CharSay;

public partial class CharSay
{
    /// <summary>One member of the cast, named by chat lines and tutorial steps.</summary>
    public sealed class ScriptChar
    {
        public string? name;
        public string? displayName;
        public string? imageLeft;
        public string? imageRight;
        public string? imageInterrogate;
        public int midiBase;
        public int numMidiNotes;

        /// <summary>How fast this character's lines are revealed, as decimal text; see <see cref="RevealSpeed"/>.</summary>
        public string? talkSpeed;

        /// <summary>"green", "blue", "red" or "orange", behind the speaker's name.</summary>
        public string? charColour;

        public float rightTransition;
        public float leftTransition;
        public bool onRight;
        public bool onLeft;
        public bool isNarrator;
        public int stackDepth;
        public float stackOffs;

        /// <summary>
        /// The reveal speed factor: <see cref="talkSpeed"/> read as a decimal number, or 1 when it is not one.
        /// Zero, a negative value or infinity would stall the reveal or run it backwards, so they count as 1 too.
        /// </summary>
        public float RevealSpeed =>
            float.TryParse(talkSpeed, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed)
            && float.IsFinite(speed) && speed > 0
                ? speed
                : 1f;
    }
}

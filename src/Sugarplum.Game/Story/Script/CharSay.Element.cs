using System.Text.Json.Serialization;

namespace Quillon.CharSay;

public partial class CharSay
{
    /// <summary>One step of a tutorial sequence.</summary>
    public sealed class Element
    {
        /// <summary>The step's continue task, written as a continue action; with none the step waits for a press.</summary>
        public string? task;

        /// <summary>The cast name of the character shown for the step; none shows no character.</summary>
        public string? speaker;

        public string? info;

        /// <summary>Seconds after the step began at which its info bubble fades if the task has not passed.</summary>
        public float fadeTime;

        /// <summary>The cast member <see cref="speaker"/> names, found at load.</summary>
        [JsonIgnore]
        public ScriptChar? speakerID;

        /// <summary>The task <see cref="task"/> names, found at load; none when the task table has no such name.</summary>
        [JsonIgnore]
        public Tut.tUpdateFn? taskFunction;
    }
}

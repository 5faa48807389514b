namespace Sugarplum.Engine.Audio;

internal enum VoiceCommandKind
{
    /// <summary>Sound a clip from its start.</summary>
    Start,

    /// <summary>Fade out quickly and fall silent.</summary>
    Stop,

    /// <summary>Take a new gain and loop flag.</summary>
    Change,
}

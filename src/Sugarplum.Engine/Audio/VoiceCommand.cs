/*
 * Travels by value through the command ring; each factory fills just the fields that the voice
 * bank reads for its kind.
 */
namespace Sugarplum.Engine.Audio;

/// <summary>What the game thread asks of one voice of the mixer.</summary>
internal readonly record struct VoiceCommand(VoiceCommandKind Kind, int Voice, AudioClip? Clip = null, float Gain = 0, bool Loop = false,
    float Pitch = 1)
{
    public static VoiceCommand Start(int voice, AudioClip clip, float gain, bool loop, float pitch) =>
        new(VoiceCommandKind.Start, voice, clip, gain, loop, pitch);

    public static VoiceCommand Stop(int voice) => new(VoiceCommandKind.Stop, voice);

    /// <summary>
    /// Pitch is left at 1 and not read for a change: a sounding voice keeps the step set at its
    /// start.
    /// </summary>
    public static VoiceCommand Change(int voice, float gain, bool loop) => new(VoiceCommandKind.Change, voice, Gain: gain, Loop: loop);
}

namespace Sugarplum.Engine.Audio;

/// <summary>Where audio sources are heard; the desktop plays them, tests and silent runs do not.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source);

    void Stop(AudioSource source);

    /// <summary>Called when volume, mute or loop change while the source plays.</summary>
    void Refresh(AudioSource source);
}

using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Audio;

/// <summary>Plays one clip at a time. Deactivating or destroying its entity silences it.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Seconds a play waits for its clip's samples when they are still being made (at start-up): a sound that comes
    /// later than this would be heard out of time, and is skipped. A looping clip waits for as long as it takes.
    /// </summary>
    public const float LongestWaitForSamples = 0.5f;

    /// <summary>The playback rates a source may ask for: two octaves either way.</summary>
    public const float LowestPitch = 0.25f, HighestPitch = 4f;

    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _loop;
    private double _startedAt;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            Runtime.Audio.Refresh(this);
        }
    }

    /// <summary>
    /// The rate the clip is played at, taken when it starts: 2 is an octave up (and half as long), 0.5 an octave down.
    /// </summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, LowestPitch, HighestPitch);
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            Runtime.Audio.Refresh(this);
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            Runtime.Audio.Refresh(this);
        }
    }

    /// <summary>Seconds since the clip was started, by the runtime's clock.</summary>
    public float PlayingFor => (float)(Runtime.Clock.Time - _startedAt);

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (Clip is null)
            return;
        _startedAt = Runtime.Clock.Time;
        IsPlaying = true;
        Runtime.Audio.Play(this);
    }

    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        Runtime.Audio.Stop(this);
    }

    protected internal override void OnDisable() => Stop();
}

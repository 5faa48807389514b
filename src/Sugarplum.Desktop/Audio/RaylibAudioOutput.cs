using Microsoft.Extensions.Logging;
using Raylib_cs;
using Sugarplum.Engine.Audio;

namespace Sugarplum.Desktop.Audio;

/// <summary>
/// Plays the game's audio sources on the sound device. Each clip is uploaded once; each playing source gets its
/// own alias of it, so one clip can sound several times at once. Looping sources are started again when they end,
/// in <see cref="Update"/>. With no device everything stays silent, and the log says so once.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly bool _available;
    private readonly Dictionary<AudioClip, ClipSound> _clips = [];
    private readonly Dictionary<AudioSource, Voice> _voices = [];
    private readonly List<AudioSource> _playing = [];
    private bool _muted;

    private RaylibAudioOutput(bool available) => _available = available;

    /// <summary>Opens the default sound device, or runs silent without one.</summary>
    public static RaylibAudioOutput Open(ILogger log, bool muted)
    {
        Raylib.InitAudioDevice();
        var available = Raylib.IsAudioDeviceReady();
        if (!available)
            log.LogWarning("Audio device unavailable; the game runs silent");
        return new RaylibAudioOutput(available) { Muted = muted };
    }

    /// <summary>The master switch: M in the window, --mute on the command line.</summary>
    public bool Muted
    {
        get => _muted;
        set
        {
            _muted = value;
            if (_available)
                Raylib.SetMasterVolume(value ? 0f : 1f);
        }
    }

    public void Play(AudioSource source)
    {
        if (!_available || source.Clip is not { Samples.Length: > 0 } clip)
            return;
        Release(source);
        var sound = SoundOf(clip).TakeAlias();
        Raylib.SetSoundVolume(sound, Loudness(source));
        Raylib.PlaySound(sound);
        _voices.Add(source, new Voice(clip, sound));
        _playing.Add(source);
    }

    public void Stop(AudioSource source) => Release(source);

    public void Refresh(AudioSource source)
    {
        if (_voices.TryGetValue(source, out var voice))
            Raylib.SetSoundVolume(voice.Sound, Loudness(source));
    }

    /// <summary>Once a frame: starts looping sources again and lets finished ones go.</summary>
    public void Update()
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            var voice = _voices[source];
            if (Raylib.IsSoundPlaying(voice.Sound))
                continue;
            if (source.Loop && source.IsPlaying && source.IsLive)
                Raylib.PlaySound(voice.Sound);
            else
                Release(source);
        }
    }

    public void Dispose()
    {
        if (!_available)
            return;
        for (var i = _playing.Count - 1; i >= 0; i--)
            Release(_playing[i]);
        foreach (var clip in _clips.Values)
            clip.Unload();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private static float Loudness(AudioSource source) => source.Mute ? 0f : source.Volume;

    private void Release(AudioSource source)
    {
        if (!_voices.Remove(source, out var voice))
            return;
        _playing.Remove(source);
        Raylib.StopSound(voice.Sound);
        _clips[voice.Clip].ReturnAlias(voice.Sound);
    }

    private ClipSound SoundOf(AudioClip clip)
    {
        if (!_clips.TryGetValue(clip, out var sound))
        {
            sound = ClipSound.Upload(clip);
            _clips.Add(clip, sound);
        }
        return sound;
    }

    private readonly record struct Voice(AudioClip Clip, Sound Sound);

    /// <summary>A clip's samples on the device, and the aliases that play them.</summary>
    private sealed class ClipSound
    {
        private readonly Sound _sound;
        private readonly Stack<Sound> _idle = new();
        private readonly List<Sound> _aliases = [];

        private ClipSound(Sound sound) => _sound = sound;

        public static ClipSound Upload(AudioClip clip)
        {
            var pcm = new short[clip.Samples.Length];
            for (var i = 0; i < pcm.Length; i++)
                pcm[i] = (short)MathF.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
            fixed (short* data = pcm)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)pcm.Length,
                    SampleRate = (uint)clip.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                // The device keeps its own copy of the samples.
                return new ClipSound(Raylib.LoadSoundFromWave(wave));
            }
        }

        public Sound TakeAlias()
        {
            if (_idle.TryPop(out var alias))
                return alias;
            alias = Raylib.LoadSoundAlias(_sound);
            _aliases.Add(alias);
            return alias;
        }

        public void ReturnAlias(Sound alias) => _idle.Push(alias);

        public void Unload()
        {
            foreach (var alias in _aliases)
                Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(_sound);
        }
    }
}

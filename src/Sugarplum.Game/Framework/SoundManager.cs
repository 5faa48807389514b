using Brackwell.Game.Common;
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Framework;

namespace Brackwell.Core;

/// <summary>
/// Plays clips by name through pooled sound players, and only while sound is switched on; keeps the sound and
/// music switches. One per runtime: it registers itself when created and survives screen changes; a second one,
/// made when a screen that also carries one is loaded again, removes itself.
/// </summary>
public sealed class SoundManager : Component
{
    public List<AudioClip> sounds = [];

    /// <summary>The pool of <see cref="SoundFx"/> players.</summary>
    public ObjectPool soundPool = null!;

    public readonly Dictionary<string, AudioClip> nameToSound = new(StringComparer.Ordinal);
    public BackgroundMusic? bgMusic;

    private readonly List<SoundFx> _players = [];

    public static SoundManager Instance(GameRuntime runtime) => runtime.Instances.Get<SoundManager>();

    protected override void Awake()
    {
        if (Runtime.Instances.Find<SoundManager>() is { } existing && existing != this)
        {
            Entity.Destroy();
            return;
        }
        Runtime.Instances.Register(this);
        Entity.SurviveScreenChanges();
        AddSounds(sounds);
    }

    protected override void Start()
    {
        soundPool.Initialize();
        bgMusic = Runtime.Find("BackgroundMusic")?.Get<BackgroundMusic>();
    }

    protected override void OnDestroy() => Runtime.Instances.Unregister(this);

    /// <summary>Adds each clip under its name. Adding a clip again is harmless; another clip under a taken name is refused.</summary>
    public void AddSounds(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
        {
            if (!nameToSound.TryAdd(clip.Name, clip) && nameToSound[clip.Name] != clip)
                throw new ArgumentException($"Another sound named '{clip.Name}' is already registered.", nameof(clips));
        }
    }

    public void RemoveSounds(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
            nameToSound.Remove(clip.Name);
    }

    /// <summary>Plays the named clip; a name never registered is reported in the log and plays nothing.</summary>
    public void PlaySound(string name, bool loop = false) => PlaySound(name, pitch: 1, volume: 1, loop);

    /// <summary>Plays the named clip at a rate (2 an octave up) and a volume of its own.</summary>
    public void PlaySound(string name, float pitch, float volume, bool loop = false)
    {
        if (nameToSound.TryGetValue(name, out var clip))
            PlaySound(clip, loop, pitch, volume);
        else
            Log.LogUnknownSound(name);
    }

    /// <summary>Plays the clip on a player from the pool, which comes back after the clip's length (looped too) plus a little.</summary>
    public void PlaySound(AudioClip clip, bool loop = false, float pitch = 1, float volume = 1)
    {
        if (Runtime.Preferences.GetInt(PreferenceKeys.SoundEnabled) != 1)
            return;
        soundPool.GetObject().Get<SoundFx>()!.Play(clip, loop, pitch, volume);
    }

    /// <summary>Silences every player of the named clip and gives it back to the pool.</summary>
    public void StopSound(string name)
    {
        _players.Clear();
        soundPool.Entity.GetAllInChildren(_players);
        foreach (var player in _players)
        {
            if (player.Clip?.Name == name)
                player.ReturnToPool();
        }
    }

    public void SetSoundEnabled(bool enabled) => Runtime.Preferences.SetInt(PreferenceKeys.SoundEnabled, enabled ? 1 : 0);

    /// <summary>Stores the switch and mutes the music exactly when it is off.</summary>
    public void SetMusicEnabled(bool enabled)
    {
        Runtime.Preferences.SetInt(PreferenceKeys.MusicEnabled, enabled ? 1 : 0);
        MuteMusic(!enabled);
    }

    public void ToggleSound() =>
        Runtime.Preferences.SetInt(PreferenceKeys.SoundEnabled, 1 - Runtime.Preferences.GetInt(PreferenceKeys.SoundEnabled));

    public void ToggleMusic()
    {
        var enabled = 1 - Runtime.Preferences.GetInt(PreferenceKeys.MusicEnabled);
        Runtime.Preferences.SetInt(PreferenceKeys.MusicEnabled, enabled);
        MuteMusic(enabled == 0);
    }

    private void MuteMusic(bool mute)
    {
        if ((bgMusic ?? Runtime.Instances.Find<BackgroundMusic>()) is { } music)
            music.audioSource.Mute = mute;
    }
}

using Brackwell.Game.Common;
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Core;
using Sugarplum.Game.Framework;

namespace Brackwell.Core;

/// <summary>
/// Plays clips by name through pooled sound players, and only while sound is switched on. One per runtime: it
/// registers itself when created and survives screen changes; a second one, made when a screen that also carries one
/// is loaded again, removes itself.
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>A looped sound also stops after one length plus this much.</summary>
    private const float ReturnSlack = 0.1f;

    public List<AudioClip> sounds = [];
    public ObjectPool soundPool = null!;

    public readonly Dictionary<string, AudioClip> nameToSound = new(StringComparer.Ordinal);
    public BackgroundMusic? bgMusic;

    private readonly List<AudioSource> _players = [];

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

    /// <summary>Adds each clip under its name; a name that is already taken is refused.</summary>
    public void AddSounds(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
        {
            if (!nameToSound.TryAdd(clip.Name, clip))
                throw new ArgumentException($"A sound named '{clip.Name}' is already registered.", nameof(clips));
        }
    }

    public void RemoveSounds(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
            nameToSound.Remove(clip.Name);
    }

    public void PlaySound(string name, bool loop = false)
    {
        if (nameToSound.TryGetValue(name, out var clip))
            PlaySound(clip, loop);
        else
            Log.LogUnknownSound(name);
    }

    public void PlaySound(AudioClip clip, bool loop = false)
    {
        if (Runtime.Preferences.GetInt(PreferenceKeys.SoundEnabled) != 1)
            return;
        var player = soundPool.GetObject();
        var source = player.Get<AudioSource>()!;
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
        Invoke(() => soundPool.ReturnObject(player), clip.Length + ReturnSlack);
    }

    /// <summary>Silences every player of the named clip and gives it back to the pool.</summary>
    public void StopSound(string name)
    {
        _players.Clear();
        soundPool.Entity.GetAllInChildren(_players);
        foreach (var source in _players)
        {
            if (source.Entity.ActiveSelf && source.Clip?.Name == name)
                soundPool.ReturnObject(source.Entity);
        }
    }
}

using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Game.Framework;

namespace Brackwell.Core;

/// <summary>
/// One pooled sound player. It plays a clip and goes back to its pool a little after the clip's length, looped or
/// not. It keeps its own return time rather than scheduling a call, so a play allocates nothing. A clip whose
/// samples are still being made (at start-up) is waited for as long as the output waits for it, and its length
/// counts from when they come.
/// </summary>
public sealed class SoundFx : Component
{
    public const string TemplatePath = "Sound/SoundPlayer";

    /// <summary>A player goes back to its pool this long after its clip's length, looped or not.</summary>
    public const float ReturnSlack = 0.1f;

    /// <summary>Float seconds summed frame by frame can land a hair short of a round figure; this much counts as arrived.</summary>
    private const double TimeTolerance = 1e-5;

    public AudioSource audioSource = null!;

    private double _returnAt;
    private bool _waitingForSamples;

    /// <summary>The sound players' template: an audio source and its player.</summary>
    public static readonly EntityTemplate Template = new(TemplatePath, runtime =>
    {
        var player = runtime.CreateEntity("SoundPlayer");
        var source = player.Add<AudioSource>();
        player.Add(new SoundFx { audioSource = source });
        return player;
    });

    /// <summary>The clip this player is playing, or null when it is back in its pool.</summary>
    public AudioClip? Clip => Entity.ActiveSelf ? audioSource.Clip : null;

    /// <summary>Plays the clip at its own pitch and level, or at the rate and volume given.</summary>
    public void Play(AudioClip clip, bool loop, float pitch = 1, float volume = 1)
    {
        audioSource.Clip = clip;
        audioSource.Loop = loop;
        audioSource.Pitch = pitch;
        audioSource.Volume = volume;
        audioSource.Play();
        _waitingForSamples = !clip.IsReady;
        _returnAt = Runtime.Clock.RealTime + (_waitingForSamples ? AudioSource.LongestWaitForSamples : Heard(clip)) + ReturnSlack;
    }

    protected override void Update()
    {
        if (_waitingForSamples && audioSource.Clip is { IsReady: true } clip)
        {
            _waitingForSamples = false;
            _returnAt = Runtime.Clock.RealTime + Heard(clip) + ReturnSlack;
        }
        if (Runtime.Clock.RealTime + TimeTolerance >= _returnAt)
            ReturnToPool();
    }

    // A clip played faster is over sooner.
    private float Heard(AudioClip clip) => clip.Length / audioSource.Pitch;

    /// <summary>Silences the player and gives it back to the pool that made it.</summary>
    public void ReturnToPool()
    {
        if (Entity.Get<PooledObject>() is { } pooled)
            pooled.pool.ReturnObject(Entity);
        else
            Entity.SetActive(false);
    }
}

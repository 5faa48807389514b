using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Animation;

/// <summary>
/// Fires named triggers and plays states. A trigger plays the clip registered under its name (this animator's own
/// clips first, then the runtime's library); with no clip it is only recorded. The last triggers are kept so tests
/// and tools can read them, and every trigger is reported through <see cref="GameRuntime.TriggerFired"/>.
/// Clips advance in LateUpdate, after the frame's tweens.
/// </summary>
public sealed class Animator : Component
{
    private const int HistorySize = 16;

    private readonly string[] _history = new string[HistorySize];
    private readonly Dictionary<string, IAnimationClip> _ownClips = new(StringComparer.Ordinal);
    private int _historyCount;
    private IAnimationClip? _playing;
    private float _clipTime;

    /// <summary>The state now playing, or null.</summary>
    public string? CurrentState { get; private set; }

    public bool IsPlaying => _playing is not null;

    /// <summary>Triggers fired, oldest first; only the last sixteen are kept.</summary>
    public int TriggerCount => _historyCount;

    public string? LastTrigger => _historyCount == 0 ? null : _history[(_historyCount - 1) % HistorySize];

    /// <summary>Whether the trigger is among the last sixteen fired.</summary>
    public bool HasFired(string trigger)
    {
        var kept = Math.Min(_historyCount, HistorySize);
        for (var i = 0; i < kept; i++)
        {
            if (_history[i] == trigger)
                return true;
        }
        return false;
    }

    public void SetClip(string name, IAnimationClip clip) => _ownClips[name] = clip;

    public void SetTrigger(string trigger)
    {
        _history[_historyCount % HistorySize] = trigger;
        _historyCount++;
        Runtime.FireTrigger(Entity, trigger);
        Play(trigger);
    }

    /// <summary>Plays the clip of a state from its start; an unknown state stops what was playing.</summary>
    public void Play(string state)
    {
        CurrentState = state;
        _playing = _ownClips.GetValueOrDefault(state) ?? Runtime.Animations.Find(state);
        _clipTime = 0;
        _playing?.Apply(Entity, 0);
        SetFrameHooksIdle(_playing is null);
    }

    public void Stop()
    {
        _playing = null;
        CurrentState = null;
        SetFrameHooksIdle(true);
    }

    /// <summary>Most animators stand still most of the time: a frame walks only those playing a clip.</summary>
    protected internal override void Awake() => SetFrameHooksIdle(true);

    /// <summary>Switching the entity off forgets what was playing, so a pooled entity comes back at rest.</summary>
    protected internal override void OnDisable() => Stop();

    protected internal override void LateUpdate()
    {
        if (_playing is null)
            return;
        _clipTime += Runtime.Clock.DeltaTime;
        if (_clipTime < _playing.Duration)
        {
            _playing.Apply(Entity, _clipTime);
            return;
        }
        if (_playing.Loops && _playing.Duration > 0)
        {
            _clipTime %= _playing.Duration;
            _playing.Apply(Entity, _clipTime);
            return;
        }
        _playing.Apply(Entity, _playing.Duration);
        _playing = null;
        SetFrameHooksIdle(true);
    }
}

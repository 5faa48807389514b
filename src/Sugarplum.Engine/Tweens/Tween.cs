using System.Numerics;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Tweens;

/// <summary>
/// One property changing over time. Its value is a pure function of the runtime time: it begins
/// <see cref="Delay"/> seconds after the frame in which it was made, takes its starting value then, and completes on
/// the first frame at or after its end, landing exactly on its target before its completion action runs. A tween on
/// an entity that is switched off or destroyed ends there, without its completion action. A tween that ends
/// without completing (cancelled, or its entity switched off) leaves its tweener at once.
/// </summary>
public sealed class Tween
{
    private readonly Tweener _tweener;
    private readonly IFadeable? _fadeable;
    private readonly Action<float>? _setter;
    private TweenKind _kind;
    private Entity? _entity;
    private Vector3 _to;
    private Vector3 _from;
    private bool _begun;
    private Action? _onComplete;

    internal Tween(Tweener tweener, TweenKind kind, double now, float duration, Vector3 from, Vector3 to,
        Entity? entity = null, IFadeable? fadeable = null, Action<float>? setter = null)
    {
        _tweener = tweener;
        _kind = kind;
        StartTime = now;
        Duration = Math.Max(0f, duration);
        _from = from;
        _to = to;
        _entity = entity;
        _fadeable = fadeable;
        _setter = setter;
    }

    public float Duration { get; private set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>An optional key for cancelling a group of tweens at once.</summary>
    public object? Id { get; private set; }

    public bool IsActive { get; private set; } = true;

    internal double StartTime { get; set; }

    /// <summary>Held back by a sequence until the step before it ends.</summary>
    internal bool Queued { get; set; }

    internal double EndTime => StartTime + Delay + Duration;

    internal TweenSequence? Sequence { get; set; }

    /// <summary>Made for a caller that never holds it, so its tweener takes it back for reuse once it has ended.</summary>
    internal bool Pooled { get; private set; }

    /// <summary>Makes an ended pooled tween a new move of <paramref name="entity"/>.</summary>
    internal void RestartAsMove(double now, float duration, Entity entity, Vector3 target, Ease ease, Action? onComplete)
    {
        (_kind, StartTime, Duration, _from, _to, _entity) = (TweenKind.Move, now, Math.Max(0f, duration), entity.Position, target, entity);
        (Ease, _onComplete, Pooled) = (ease, onComplete, true);
        (Delay, Id, _begun, IsActive, Queued, Sequence) = (0f, null, false, true, false, null);
    }

    /// <summary>Lets go of what an ended pooled tween pointed at, so it keeps nothing alive while it waits for reuse.</summary>
    internal void Release() => (_entity, _onComplete) = (null, null);

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetId(object id)
    {
        Id = id;
        return this;
    }

    /// <summary>Runs once when the tween completes; a cancelled tween never runs it.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops the tween where it is, without its completion action.</summary>
    public void Cancel()
    {
        if (!IsActive)
            return;
        IsActive = false;
        _tweener.Forget(this);
    }

    internal bool Moves(Entity entity) => _entity == entity;

    /// <summary>Moves the tween to the given time; returns true when that completed it.</summary>
    internal bool Advance(double now)
    {
        // A tween ends with its entity switched off or destroyed, so a pooled entity never comes back still moving.
        if (_entity is { ActiveInHierarchy: false })
        {
            Cancel();
            return false;
        }
        var elapsed = now - StartTime - Delay;
        if (elapsed < -TimeTolerance.Seconds)
            return false;
        if (!_begun)
        {
            _begun = true;
            _from = ReadCurrent(_from);
        }
        var finished = elapsed + TimeTolerance.Seconds >= Duration;
        var progress = finished ? 1f : Easing.Evaluate(Ease, (float)(elapsed / Duration));
        Apply(finished ? _to : Vector3.Lerp(_from, _to, progress));
        if (!finished)
            return false;
        IsActive = false;
        _onComplete?.Invoke();
        return true;
    }

    private Vector3 ReadCurrent(Vector3 given) => _kind switch
    {
        TweenKind.Move => _entity!.Position,
        TweenKind.MoveLocal => _entity!.LocalPosition,
        TweenKind.Scale => _entity!.LocalScale,
        TweenKind.Rotate => new Vector3(_entity!.LocalRotation, 0, 0),
        TweenKind.Fade => new Vector3(_fadeable!.Alpha, 0, 0),
        _ => given,
    };

    private void Apply(Vector3 value)
    {
        switch (_kind)
        {
            case TweenKind.Move:
                _entity!.Position = value;
                break;
            case TweenKind.MoveLocal:
                _entity!.LocalPosition = value;
                break;
            case TweenKind.Scale:
                _entity!.LocalScale = value;
                break;
            case TweenKind.Rotate:
                _entity!.LocalRotation = value.X;
                break;
            case TweenKind.Fade:
                _fadeable!.Alpha = value.X;
                break;
            case TweenKind.Value:
                _setter!(value.X);
                break;
            case TweenKind.Interval:
                break;
        }
    }
}

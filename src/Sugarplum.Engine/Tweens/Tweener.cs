using System.Numerics;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Tweens;

/// <summary>
/// Makes tweens and advances them once per frame, in the order they were made. A completed tween leaves at the end
/// of its frame; a cancelled one, or one whose entity is switched off, at once.
/// </summary>
public sealed class Tweener
{
    private readonly FrameClock _clock;
    private readonly List<Tween> _active = [];
    private readonly List<Tween> _frame = [];
    private readonly Stack<Tween> _spare = new();
    private readonly List<Tween> _retired = [];

    internal Tweener(FrameClock clock) => _clock = clock;

    public int Count => _active.Count;

    /// <summary>Moves the entity's world position to <paramref name="target"/>.</summary>
    public Tween Move(Entity entity, Vector3 target, float duration) =>
        Add(new Tween(this, TweenKind.Move, _clock.Time, duration, entity.Position, target, entity));

    /// <summary>
    /// Moves the entity's world position to <paramref name="target"/> with a tween no caller holds, so the tweener
    /// reuses it once it has ended: the many short motions of play then make no new tweens.
    /// </summary>
    public void MoveAndForget(Entity entity, Vector3 target, float duration, Ease ease, Action? onComplete = null)
    {
        if (!_spare.TryPop(out var tween))
            tween = new Tween(this, TweenKind.Move, _clock.Time, duration, entity.Position, target, entity);
        tween.RestartAsMove(_clock.Time, duration, entity, target, ease, onComplete);
        _active.Add(tween);
    }

    public Tween MoveLocal(Entity entity, Vector3 target, float duration) =>
        Add(new Tween(this, TweenKind.MoveLocal, _clock.Time, duration, entity.LocalPosition, target, entity));

    public Tween Scale(Entity entity, Vector3 target, float duration) =>
        Add(new Tween(this, TweenKind.Scale, _clock.Time, duration, entity.LocalScale, target, entity));

    /// <summary>Turns the entity to <paramref name="degrees"/> about z.</summary>
    public Tween Rotate(Entity entity, float degrees, float duration) =>
        Add(new Tween(this, TweenKind.Rotate, _clock.Time, duration, new Vector3(entity.LocalRotation, 0, 0), new Vector3(degrees, 0, 0), entity));

    public Tween Fade(IFadeable target, float alpha, float duration) =>
        Add(new Tween(this, TweenKind.Fade, _clock.Time, duration, new Vector3(target.Alpha, 0, 0), new Vector3(alpha, 0, 0), fadeable: target));

    /// <summary>Drives any float from <paramref name="from"/> to <paramref name="to"/> through <paramref name="setter"/>.</summary>
    public Tween Value(float from, float to, float duration, Action<float> setter) =>
        Add(new Tween(this, TweenKind.Value, _clock.Time, duration, new Vector3(from, 0, 0), new Vector3(to, 0, 0), setter: setter));

    /// <summary>A tween that changes nothing: a pause, or a timer with a completion action.</summary>
    public Tween Interval(float duration) =>
        Add(new Tween(this, TweenKind.Interval, _clock.Time, duration, Vector3.Zero, Vector3.Zero));

    public TweenSequence Sequence() => new(this);

    /// <summary>Cancels every active tween with this id.</summary>
    public void Cancel(object id)
    {
        // A cancelled tween takes itself off the list, so the list is walked from its end.
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            if (Equals(_active[i].Id, id))
                _active[i].Cancel();
        }
    }

    /// <summary>Ends, without completing, every tween that moves the entity: called when it is switched off.</summary>
    internal void EndFor(Entity entity)
    {
        for (var i = _active.Count - 1; i >= 0; i--)
        {
            if (_active[i].Moves(entity))
                _active[i].Cancel();
        }
    }

    internal void Forget(Tween tween)
    {
        _active.Remove(tween);
        // Taken back at the end of the frame's tweens, never while the frame may still be walking past it.
        if (tween.Pooled)
            _retired.Add(tween);
    }

    private Tween Add(Tween tween)
    {
        _active.Add(tween);
        return tween;
    }

    internal void RunFrame()
    {
        var now = _clock.Time;
        _frame.Clear();
        _frame.AddRange(_active);
        for (var i = 0; i < _frame.Count; i++)
            AdvanceChain(_frame[i], now);
        _frame.Clear();
        var kept = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween.IsActive)
                _active[kept++] = tween;
            else if (tween.Pooled)
                _retired.Add(tween);
        }
        _active.RemoveRange(kept, _active.Count - kept);
        foreach (var tween in _retired)
        {
            tween.Release();
            _spare.Push(tween);
        }
        _retired.Clear();
    }

    /// <summary>Advances a tween and, when it completes inside a sequence, the steps it releases in this same frame.</summary>
    private static void AdvanceChain(Tween tween, double now)
    {
        while (tween.IsActive && !tween.Queued && tween.Advance(now))
        {
            var sequence = tween.Sequence;
            if (sequence is null)
                return;
            sequence.StepCompleted(tween);
            var next = sequence.NextStep;
            if (next is null)
                return;
            tween = next;
        }
    }
}

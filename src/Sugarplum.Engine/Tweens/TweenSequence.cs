namespace Sugarplum.Engine.Tweens;

/// <summary>
/// Steps that run one after another: each begins at the exact moment the one before it ends, so a sequence
/// does not drift by a frame per step.
/// </summary>
public sealed class TweenSequence
{
    private readonly Tweener _tweener;
    private readonly List<Tween> _steps = [];
    private int _current;
    private Action? _onComplete;

    internal TweenSequence(Tweener tweener) => _tweener = tweener;

    public bool IsActive { get; private set; } = true;

    /// <summary>The step now running, once released.</summary>
    internal Tween? NextStep => IsActive && _current < _steps.Count && !_steps[_current].Queued ? _steps[_current] : null;

    /// <summary>Adds a tween made by the same tweener; it waits for the steps before it.</summary>
    public TweenSequence Append(Tween tween)
    {
        tween.Queued = _steps.Count > 0;
        tween.Sequence = this;
        _steps.Add(tween);
        return this;
    }

    public TweenSequence AppendInterval(float seconds) => Append(_tweener.Interval(seconds));

    public TweenSequence AppendCallback(Action action) => Append(_tweener.Interval(0).OnComplete(action));

    public TweenSequence OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops every step that has not ended, without completion actions.</summary>
    public void Cancel()
    {
        IsActive = false;
        for (var i = _current; i < _steps.Count; i++)
            _steps[i].Cancel();
    }

    /// <summary>Called when the current step completes: releases the next one from where this one ended.</summary>
    internal void StepCompleted(Tween step)
    {
        if (!IsActive || _current >= _steps.Count || _steps[_current] != step)
            return;
        _current++;
        if (_current < _steps.Count)
        {
            var next = _steps[_current];
            next.StartTime = step.EndTime;
            next.Queued = false;
            return;
        }
        IsActive = false;
        _onComplete?.Invoke();
    }
}

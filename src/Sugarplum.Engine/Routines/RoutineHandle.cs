using System.Collections;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Routines;

/// <summary>
/// A running timed routine or delayed call. It can be stopped; once ended it stays ended, unless its owner hands it
/// back to start a new routine or call in it (see <see cref="Component.StartRoutine(IEnumerator, RoutineHandle?)"/>).
/// </summary>
public sealed class RoutineHandle
{
    private readonly Scheduler _scheduler;
    private IEnumerator? _routine;

    /// <summary>Routines the routine yielded and now waits on, innermost on top; made only when one nests.</summary>
    private Stack<IEnumerator>? _nested;

    private Action? _delayedCall;
    private float _delay;

    internal RoutineHandle(Scheduler scheduler, Component owner)
    {
        _scheduler = scheduler;
        Owner = owner;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; }

    /// <summary>What the routine waits on now: null for one frame, an <see cref="IWait"/> or another handle.</summary>
    internal object? CurrentWait { get; private set; }

    internal double WaitStartedAt { get; private set; }

    internal double WaitStartedAtReal { get; private set; }

    internal long WaitStartedFrame { get; private set; }

    /// <summary>On the scheduler's list, which an ended handle stays on until the end of the frame's routines.</summary>
    internal bool Listed { get; set; }

    /// <summary>
    /// Ends the routine and takes it off the scheduler at once; its pending <c>finally</c> blocks run, as they would
    /// if it had finished.
    /// </summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        _scheduler.Forget(this);
        while (_nested is not null && _nested.TryPop(out var nested))
            (nested as IDisposable)?.Dispose();
        (_routine as IDisposable)?.Dispose();
        (_routine, _delayedCall, CurrentWait) = (null, null, null);
    }

    internal void BeginRoutine(IEnumerator routine)
    {
        (_routine, _delayedCall, CurrentWait, IsRunning) = (routine, null, null, true);
        _nested?.Clear();
    }

    internal void BeginDelay(Action call, float delaySeconds, FrameClock clock)
    {
        (_routine, _delayedCall, _delay, CurrentWait, IsRunning) = (null, call, delaySeconds, null, true);
        MarkWaitStart(clock);
    }

    private void MarkWaitStart(FrameClock clock)
    {
        WaitStartedAt = clock.Time;
        WaitStartedAtReal = clock.RealTime;
        WaitStartedFrame = clock.FrameCount;
    }

    /// <summary>Whether the current wait is over in the given frame.</summary>
    internal bool IsReady(FrameClock clock)
    {
        if (clock.FrameCount <= WaitStartedFrame)
            return false;
        if (_delayedCall is not null)
            return clock.Time + TimeTolerance.Seconds >= WaitStartedAt + _delay;
        return CurrentWait switch
        {
            null => true,
            IWait { InRealTime: true } wait => wait.IsOver(WaitStartedAtReal, clock.RealTime),
            IWait wait => wait.IsOver(WaitStartedAt, clock.Time),
            RoutineHandle other => !other.IsRunning,
            _ => true,
        };
    }

    /// <summary>Runs the routine up to its next wait, or the delayed call once.</summary>
    internal void Advance(FrameClock clock)
    {
        if (_delayedCall is { } call)
        {
            IsRunning = false;
            _delayedCall = null;
            call();
            return;
        }
        while (IsRunning && _routine is not null)
        {
            var top = _nested is { Count: > 0 } ? _nested.Peek() : _routine;
            // A routine may stop its own handle on its last step (a countdown that ends the level it times), which
            // has already let go of it.
            if (!top.MoveNext())
            {
                if (!IsRunning)
                    return;
                if (top == _routine)
                    _routine = null;
                else
                    _nested!.Pop();
                continue;
            }
            if (!IsRunning)
                return;
            if (top.Current is IEnumerator nested)
            {
                (_nested ??= new Stack<IEnumerator>()).Push(nested);
                continue;
            }
            CurrentWait = top.Current;
            MarkWaitStart(clock);
            return;
        }
        IsRunning = false;
    }
}

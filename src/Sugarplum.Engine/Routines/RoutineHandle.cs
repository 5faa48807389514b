using System.Collections;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Routines;

/// <summary>A running timed routine or delayed call. It can be stopped; once ended it stays ended.</summary>
public sealed class RoutineHandle
{
    private readonly Scheduler _scheduler;
    private readonly Stack<IEnumerator> _stack = new();
    private readonly Action? _delayedCall;
    private readonly float _delay;

    internal RoutineHandle(Scheduler scheduler, Component owner, IEnumerator routine)
    {
        _scheduler = scheduler;
        Owner = owner;
        _stack.Push(routine);
    }

    internal RoutineHandle(Scheduler scheduler, Component owner, Action delayedCall, float delaySeconds)
    {
        _scheduler = scheduler;
        Owner = owner;
        _delayedCall = delayedCall;
        _delay = delaySeconds;
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>What the routine waits on now: null for one frame, an <see cref="IWait"/> or another handle.</summary>
    internal object? CurrentWait { get; private set; }

    internal double WaitStartedAt { get; private set; }

    internal double WaitStartedAtReal { get; private set; }

    internal long WaitStartedFrame { get; private set; }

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
        while (_stack.TryPop(out var routine))
            (routine as IDisposable)?.Dispose();
        CurrentWait = null;
    }

    internal void BeginDelay(FrameClock clock)
    {
        CurrentWait = Wait.Seconds(_delay);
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
        if (_delayedCall is not null)
        {
            IsRunning = false;
            _delayedCall();
            return;
        }
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            // A routine may stop its own handle on its last step (a countdown that ends the level it times), which
            // has already emptied the stack.
            if (!top.MoveNext())
            {
                if (!IsRunning)
                    return;
                _stack.Pop();
                continue;
            }
            if (!IsRunning)
                return;
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            CurrentWait = top.Current;
            MarkWaitStart(clock);
            return;
        }
        IsRunning = false;
    }
}

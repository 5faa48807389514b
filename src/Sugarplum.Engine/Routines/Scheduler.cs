using System.Collections;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Routines;

/// <summary>
/// Runs timed routines and delayed calls once per frame, in the order they were started.
/// Work started during a frame is first resumed in the next frame; routines of a destroyed component, or of one
/// whose entity was deactivated, end. A routine that ends by being stopped leaves the list at once, so a host that
/// stops work without running frames (a restart, say) keeps nothing behind.
/// </summary>
public sealed class Scheduler
{
    private readonly GameRuntime _runtime;
    // Room for the routines of a busy screen, so a cascade that runs more of them at once than any before it grows no list.
    private const int RoomForRoutines = 256;

    private readonly List<RoutineHandle> _running = new(RoomForRoutines);
    private readonly List<RoutineHandle> _frame = new(RoomForRoutines);
    private readonly List<RoutineHandle> _stopping = [];

    internal Scheduler(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Routines and delayed calls still running.</summary>
    public int Count => _running.Count;

    internal RoutineHandle Start(Component owner, IEnumerator routine, RoutineHandle? reuse = null)
    {
        var handle = Take(owner, reuse);
        handle.BeginRoutine(routine);
        handle.Advance(_runtime.Clock);
        return handle;
    }

    internal RoutineHandle Invoke(Component owner, Action action, float delaySeconds, RoutineHandle? reuse = null)
    {
        var handle = Take(owner, reuse);
        handle.BeginDelay(action, delaySeconds, _runtime.Clock);
        return handle;
    }

    /// <summary>An ended handle of the owner's, made ahead for a routine it will start in it later.</summary>
    internal RoutineHandle Reserve(Component owner) => new(this, owner);

    /// <summary>
    /// The owner's ended handle, put back at the end of the list as if new, or else a new handle. A handle still
    /// running is never taken: it would end a routine its owner has not stopped.
    /// </summary>
    private RoutineHandle Take(Component owner, RoutineHandle? reuse)
    {
        if (reuse is null || reuse.IsRunning || reuse.Owner != owner)
            reuse = new RoutineHandle(this, owner);
        else if (reuse.Listed)
            _running.Remove(reuse);
        _running.Add(reuse);
        reuse.Listed = true;
        return reuse;
    }

    internal void StopAll(Component owner)
    {
        // A stopped routine's finally blocks may start or stop others, so the owner's routines are picked first.
        _stopping.Clear();
        foreach (var handle in _running)
        {
            if (handle.Owner == owner)
                _stopping.Add(handle);
        }
        foreach (var handle in _stopping)
            handle.Stop();
        _stopping.Clear();
    }

    internal void Forget(RoutineHandle handle)
    {
        _running.Remove(handle);
        handle.Listed = false;
    }

    internal void RunFrame()
    {
        var clock = _runtime.Clock;
        _frame.Clear();
        _frame.AddRange(_running);
        foreach (var handle in _frame)
        {
            if (!handle.IsRunning || !handle.IsReady(clock))
                continue;
            try
            {
                handle.Advance(clock);
            }
            catch (Exception failure) when (!_runtime.RethrowFailures)
            {
                handle.Stop();
                _runtime.ReportFailure(failure, handle.Owner);
            }
        }
        _frame.Clear();
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var handle = _running[i];
            if (handle.IsRunning)
                _running[kept++] = handle;
            else
                handle.Listed = false;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}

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
    private readonly List<RoutineHandle> _running = [];
    private readonly List<RoutineHandle> _frame = [];
    private readonly List<RoutineHandle> _stopping = [];

    internal Scheduler(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Routines and delayed calls still running.</summary>
    public int Count => _running.Count;

    internal RoutineHandle Start(Component owner, IEnumerator routine)
    {
        var handle = new RoutineHandle(this, owner, routine);
        _running.Add(handle);
        handle.Advance(_runtime.Clock);
        return handle;
    }

    internal RoutineHandle Invoke(Component owner, Action action, float delaySeconds)
    {
        var handle = new RoutineHandle(this, owner, action, delaySeconds);
        handle.BeginDelay(_runtime.Clock);
        _running.Add(handle);
        return handle;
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

    internal void Forget(RoutineHandle handle) => _running.Remove(handle);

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
        _running.RemoveAll(static handle => !handle.IsRunning);
    }
}

using System.Collections;
using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Routines;

namespace Sugarplum.Engine.Core;

/// <summary>
/// A behaviour attached to an entity. The runtime calls its hooks in this order:
/// <list type="number">
/// <item><see cref="Awake"/> once, as soon as the component is added.</item>
/// <item><see cref="OnEnable"/> whenever it becomes live (enabled and its entity active in the hierarchy), the first time right after Awake.</item>
/// <item><see cref="Start"/> once, at the start phase of the first frame in which it is live, before its first Update.</item>
/// <item><see cref="Update"/> then, later in the same frame, <see cref="LateUpdate"/>, on every frame while it is live.</item>
/// <item><see cref="OnDisable"/> whenever it stops being live, and once more before destruction if it was live.</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which its entity was destroyed, or at once when it is removed.</item>
/// </list>
/// Timed routines and delayed calls belong to the component: destroying it, or deactivating its entity, ends them.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public Entity Entity { get; private set; } = null!;

    public GameRuntime Runtime { get; private set; } = null!;

    internal bool Started { get; set; }

    internal bool WasLive { get; set; }

    /// <summary>When it was added to its runtime, counting from 0: the order its hooks run in.</summary>
    internal long AddedOrder { get; set; }

    /// <summary>Whether its kind has an Update (a LateUpdate) of its own, read once when it is added.</summary>
    internal bool HasUpdate { get; set; }

    internal bool HasLateUpdate { get; set; }

    internal bool IsRemoved { get; set; }

    /// <summary>Where it stands in the world's list of its kind while it is live there; -1 when it is in none.</summary>
    internal int WorldSlot { get; set; } = -1;

    /// <summary>Set by <see cref="SetFrameHooksIdle"/>: the frame passes the component by while it is set.</summary>
    internal bool FrameHooksIdle { get; private set; }

    /// <summary>A disabled component receives no Start, Update or LateUpdate; its routines keep running.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Entity.RefreshLiveState(this);
        }
    }

    /// <summary>Enabled, attached to an entity that is active in the hierarchy and not yet destroyed.</summary>
    public bool IsLive => _enabled && !IsRemoved && Entity.ActiveInHierarchy && !Entity.IsDestroyed;

    public ILogger Log => Runtime.Log;

    /// <summary>
    /// Takes the component out of every frame's Update and LateUpdate while it has nothing to do in them (true), or
    /// puts it back (false), so an idle one costs a frame nothing; it stays live in every other way. Taken out or
    /// put back during a frame, it is passed by or reached later in that frame just as a component switched off or
    /// on would be.
    /// </summary>
    protected void SetFrameHooksIdle(bool idle)
    {
        if (FrameHooksIdle == idle)
            return;
        FrameHooksIdle = idle;
        if (WasLive)
            Runtime.LiveChanged(this, live: true);
    }

    internal void Attach(Entity entity)
    {
        Entity = entity;
        Runtime = entity.Runtime;
    }

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    /// <summary>
    /// Starts a timed routine. It runs at once up to its first wait; each wait then resumes it in a later frame,
    /// never in the frame in which the wait began.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Runtime.Scheduler.Start(this, routine);

    /// <summary>
    /// Starts a timed routine in <paramref name="reuse"/> when that is this component's own handle and has ended,
    /// else in a new handle, and returns the handle. Only an owner that alone holds the handle may hand it back:
    /// whoever else kept it would now be holding the new routine.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine, RoutineHandle? reuse) => Runtime.Scheduler.Start(this, routine, reuse);

    /// <summary>
    /// A handle of this component's own that has ended, made now so that a routine started in it later with
    /// <see cref="StartRoutine(IEnumerator, RoutineHandle?)"/> makes no handle of its own in play.
    /// </summary>
    public RoutineHandle ReserveRoutine() => Runtime.Scheduler.Reserve(this);

    /// <summary>Ends a routine of this component; stopping one that has ended does nothing.</summary>
    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines() => Runtime.Scheduler.StopAll(this);

    /// <summary>Runs the action once after <paramref name="delaySeconds"/>, at the earliest in the next frame.</summary>
    public RoutineHandle Invoke(Action action, float delaySeconds) => Runtime.Scheduler.Invoke(this, action, delaySeconds);

    /// <summary>A delayed call in <paramref name="reuse"/>, on the terms of <see cref="StartRoutine(IEnumerator, RoutineHandle?)"/>.</summary>
    public RoutineHandle Invoke(Action action, float delaySeconds, RoutineHandle? reuse) =>
        Runtime.Scheduler.Invoke(this, action, delaySeconds, reuse);
}

using Microsoft.Extensions.Logging;
using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Input;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.Routines;
using Sugarplum.Engine.Screens;
using Sugarplum.Engine.Tweens;
using Sugarplum.Engine.UI;
using Sugarplum.Engine.World;

namespace Sugarplum.Engine.Core;

/// <summary>
/// One running game: its entities, its clock and every service the game reaches through it.
/// A host creates it, sets its input, and calls <see cref="Tick"/> once per frame. One frame runs, in order:
/// <list type="number">
/// <item>the clock moves by the frame's duration;</item>
/// <item>work posted to the <see cref="MainThread"/> since the last frame runs (continuations of service calls);</item>
/// <item>asynchronous resource requests made in earlier frames complete;</item>
/// <item>input: queued pointer events are taken, and the pointer is offered to the user interface (topmost element first);</item>
/// <item>Start of every component that became live since the last frame;</item>
/// <item>Update of every live, started component;</item>
/// <item>timed routines and delayed calls whose waits are over;</item>
/// <item>tweens;</item>
/// <item>LateUpdate of every live, started component (animators play their clips here);</item>
/// <item>end of frame: entities destroyed during the frame are removed (OnDisable, then OnDestroy), then a requested
/// screen change destroys every root entity that does not survive it and builds the new screen.</item>
/// </list>
/// Components added during a frame get their Start and first Update in the next frame.
/// </summary>
public sealed class GameRuntime
{
    private readonly List<Entity> _roots = [];
    private readonly List<Component> _components = [];

    /// <summary>
    /// The live components, in the order they were added, whose kind has an Update (or a LateUpdate) of its own: a
    /// frame walks these, not the thousands of switched-off pieces and effects that pools hold.
    /// </summary>
    private readonly List<Component> _updating = [];
    private readonly List<Component> _lateUpdating = [];
    private long _componentsAdded;
    private int _withUpdate;
    private int _withLateUpdate;
    private readonly List<Component> _frameComponents = [];
    private readonly List<Component> _pendingStarts = [];
    private readonly List<Component> _frameStarts = [];
    private readonly List<Entity> _destroyQueue = [];
    private readonly List<Entity> _subtree = [];
    private readonly Action<Exception> _postedFailed;

    public GameRuntime(RuntimeOptions options)
    {
        _postedFailed = failure =>
        {
            if (RethrowFailures)
                throw failure;
            Log!.LogError(failure, "Work handed to the game's thread failed: {Reason}", failure.Message);
        };
        Preferences = options.Preferences;
        Time = options.Time;
        LoggerFactory = options.LoggerFactory;
        Log = options.LoggerFactory.CreateLogger("Sugarplum");
        Audio = options.Audio;
        Random = new GameRandom(options.Seed);
        Screen = new ScreenSize(options.ScreenWidth, options.ScreenHeight);
        Scheduler = new Scheduler(this);
        Tweens = new Tweener(Clock);
        Resources = new ResourceStore(this, options.Content);
        Screens = new ScreenManager(this);
    }

    public FrameClock Clock { get; } = new();

    /// <summary>The wall-clock date; tests move it with a fake provider.</summary>
    public TimeProvider Time { get; }

    public IPreferences Preferences { get; }

    public ResourceStore Resources { get; }

    public ScreenManager Screens { get; }

    public PointerInput Input { get; } = new();

    public IAudioOutput Audio { get; }

    public GameRandom Random { get; }

    public ILoggerFactory LoggerFactory { get; }

    public ILogger Log { get; }

    public Instances Instances { get; } = new();

    /// <summary>Where work from other threads is handed to the game's thread; the frame's synchronisation context.</summary>
    public MainThread MainThread { get; } = new();

    public Scheduler Scheduler { get; }

    public Tweener Tweens { get; }

    public AnimationLibrary Animations { get; } = new();

    /// <summary>The live sprites, particle systems, colliders, cameras and canvases, for drawing and hit tests.</summary>
    public WorldRegistry World { get; } = new();

    public ScreenSize Screen { get; }

    /// <summary>The frame rate the host should aim for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// When false (the desktop), an exception thrown by a component's hook or routine is logged and the frame goes
    /// on with the next component, so one fault never stops the game; when true (tests), it escapes from Tick.
    /// </summary>
    public bool RethrowFailures { get; set; }

    /// <summary>Raised when any animator fires a trigger: the entity and the trigger's name.</summary>
    public event Action<Entity, string>? TriggerFired;

    public Entity CreateEntity(string name, Entity? parent = null)
    {
        var entity = new Entity(this, name);
        _roots.Add(entity);
        if (parent is not null)
            entity.SetParent(parent);
        return entity;
    }

    /// <summary>The first entity active in the hierarchy with that name, searching the hierarchy in order.</summary>
    public Entity? Find(string name)
    {
        foreach (var root in _roots)
        {
            if (FindIn(root, name) is { } found)
                return found;
        }
        return null;
    }

    private static Entity? FindIn(Entity entity, string name)
    {
        if (!entity.ActiveInHierarchy)
            return null;
        if (entity.Name == name)
            return entity;
        foreach (var child in entity.Children)
        {
            if (FindIn(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// Every live component of kind <typeparamref name="T"/>, appended in the order they were added; with
    /// <paramref name="includeInactive"/>, also those switched off or on inactive entities, such as pooled pieces.
    /// </summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && (includeInactive || component.IsLive))
                into.Add(match);
        }
    }

    /// <summary>Marks the entity and its children for removal at the end of the frame.</summary>
    public void Destroy(Entity entity)
    {
        if (entity.IsDestroying || entity.IsDestroyed)
            return;
        MarkDestroying(entity);
        _destroyQueue.Add(entity);
    }

    private static void MarkDestroying(Entity entity)
    {
        entity.IsDestroying = true;
        foreach (var child in entity.Children)
            MarkDestroying(child);
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Tick(float deltaTime)
    {
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            RunFrame(deltaTime);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void RunFrame(float deltaTime)
    {
        Clock.Advance(deltaTime);
        MainThread.RunPosted(_postedFailed);
        Resources.CompleteRequests();
        Input.BeginFrame();
        UiEvents.Dispatch(this);
        RunStarts();
        RunLive(_updating, static component => component.Update());
        Scheduler.RunFrame();
        Tweens.RunFrame();
        RunLive(_lateUpdating, static component => component.LateUpdate());
        EndFrame();
    }

    /// <summary>The host tells the game it went to the background (true) or came back (false).</summary>
    public void ApplicationPause(bool paused) => RunComponents(component => component.OnApplicationPause(paused));

    public void ApplicationQuit() => RunComponents(static component => component.OnApplicationQuit());

    /// <summary>The game asked to end (its own Quit); the host closes once the frame is over.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    internal void ReportFailure(Exception failure, Component component) =>
        Log.LogError(failure, "{Component} on '{Entity}' failed: {Reason}", component.GetType().Name, component.Entity.Name, failure.Message);

    internal void FireTrigger(Entity entity, string trigger) => TriggerFired?.Invoke(entity, trigger);

    internal void Register(Component component)
    {
        component.AddedOrder = _componentsAdded++;
        _components.Add(component);
        var (update, lateUpdate) = ComponentHooks.Of(component.GetType());
        (component.HasUpdate, component.HasLateUpdate) = (update, lateUpdate);
        // Room for every component that could come alive, so switching pooled pieces on never grows a list in play.
        if (update)
            _updating.EnsureCapacity(++_withUpdate);
        if (lateUpdate)
            _lateUpdating.EnsureCapacity(++_withLateUpdate);
    }

    internal void Unregister(Component component)
    {
        _components.Remove(component);
        LiveChanged(component, live: false);
        _withUpdate -= component.HasUpdate ? 1 : 0;
        _withLateUpdate -= component.HasLateUpdate ? 1 : 0;
    }

    /// <summary>Keeps the lists a frame walks to the live components that are not idle, in the order they were added.</summary>
    internal void LiveChanged(Component component, bool live)
    {
        var walked = live && !component.FrameHooksIdle;
        if (component.HasUpdate)
            Place(_updating, component, walked);
        if (component.HasLateUpdate)
            Place(_lateUpdating, component, walked);
    }

    private static void Place(List<Component> ordered, Component component, bool present)
    {
        var index = FirstAddedAfter(ordered, component.AddedOrder - 1);
        var there = index < ordered.Count && ordered[index] == component;
        if (present && !there)
            ordered.Insert(index, component);
        else if (!present && there)
            ordered.RemoveAt(index);
    }

    /// <summary>The index of the first component added after <paramref name="order"/>; the list's length when none was.</summary>
    private static int FirstAddedAfter(List<Component> ordered, long order)
    {
        var (low, high) = (0, ordered.Count);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (ordered[middle].AddedOrder <= order)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    internal void QueueStart(Component component) => _pendingStarts.Add(component);

    internal void AddRoot(Entity entity) => _roots.Add(entity);

    internal void RemoveRoot(Entity entity) => _roots.Remove(entity);

    private void RunStarts()
    {
        _frameStarts.Clear();
        _frameStarts.AddRange(_pendingStarts);
        _pendingStarts.Clear();
        foreach (var component in _frameStarts)
        {
            if (component.Started || !component.IsLive)
                continue;
            component.Started = true;
            try
            {
                component.Start();
            }
            catch (Exception failure) when (!RethrowFailures)
            {
                ReportFailure(failure, component);
            }
        }
    }

    /// <summary>
    /// Runs a per-frame hook of every live, started component in the list, in the order they were added. The list
    /// may change under the hooks: a component that comes alive later in the order still runs this frame, one
    /// switched off before its turn does not, just as if every component had been walked.
    /// </summary>
    private void RunLive(List<Component> live, Action<Component> hook)
    {
        for (var index = 0; index < live.Count;)
        {
            var component = live[index];
            if (component.Started && component.IsLive)
            {
                try
                {
                    hook(component);
                }
                catch (Exception failure) when (!RethrowFailures)
                {
                    ReportFailure(failure, component);
                }
            }
            // Most hooks change no list: then the next component is simply the next one.
            index = index < live.Count && live[index] == component ? index + 1 : FirstAddedAfter(live, component.AddedOrder);
        }
    }

    private void RunComponents(Action<Component> hook)
    {
        _frameComponents.Clear();
        _frameComponents.AddRange(_components);
        foreach (var component in _frameComponents)
        {
            if (!component.IsLive)
                continue;
            try
            {
                hook(component);
            }
            catch (Exception failure) when (!RethrowFailures)
            {
                ReportFailure(failure, component);
            }
        }
    }

    private void EndFrame()
    {
        RemoveDestroyed();
        if (Screens.TakePendingLoad() is { } screen)
        {
            foreach (var root in _roots.ToArray())
            {
                if (!root.SurvivesScreenChanges)
                    Destroy(root);
            }
            RemoveDestroyed();
            Screens.Build(screen);
        }
    }

    private void RemoveDestroyed()
    {
        // OnDestroy may destroy more entities; they go in the same pass.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            _subtree.Clear();
            CollectChildrenFirst(_destroyQueue[i], _subtree);
            foreach (var entity in _subtree)
            {
                if (!entity.IsDestroyed)
                    entity.DetachForDestruction();
            }
        }
        _destroyQueue.Clear();
    }

    private static void CollectChildrenFirst(Entity entity, List<Entity> into)
    {
        foreach (var child in entity.Children)
            CollectChildrenFirst(child, into);
        into.Add(entity);
    }
}

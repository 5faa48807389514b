using System.Numerics;

namespace Sugarplum.Engine.Core;

/// <summary>
/// A live object of a screen: a name, a tag, an active flag, a 2D transform (position, scale, rotation about z,
/// relative to the parent), children and attached components. Created through <see cref="GameRuntime.CreateEntity"/>.
/// </summary>
public sealed class Entity
{
    private readonly List<Entity> _children = [];
    private readonly List<Component> _components = [];
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private float _rotation;
    private bool _activeSelf = true;

    internal Entity(GameRuntime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public GameRuntime Runtime { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Entity? Parent { get; private set; }

    public IReadOnlyList<Entity> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Kept when the screen changes (only meaningful on a root entity).</summary>
    public bool SurvivesScreenChanges { get; private set; }

    /// <summary>Destroy was asked; the entity still lives until the end of the frame.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>The entity has been removed from the runtime.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Position relative to the parent, in world units (or canvas units under a canvas).</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Rotation about z in degrees, counter-clockwise, relative to the parent.</summary>
    public float LocalRotation
    {
        get => _rotation;
        set => _rotation = value;
    }

    /// <summary>Position in the world: the parent's transform applied to the local position.</summary>
    public Vector3 Position
    {
        get => WorldPose().Position;
        set => _localPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector3 WorldScale => Parent is null ? _localScale : _localScale * Parent.WorldScale;

    public float WorldRotation => Parent is null ? _rotation : _rotation + Parent.WorldRotation;

    public Vector3 TransformPoint(Vector3 local) => WorldPose().Apply(local);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var pose = WorldPose();
        var offset = world - pose.Position;
        var unrotated = offset;
        if (pose.Rotation != 0)
        {
            var (sin, cos) = MathF.SinCos(-pose.Rotation * (MathF.PI / 180f));
            unrotated = new Vector3(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos, offset.Z);
        }
        var scale = pose.Scale;
        return new Vector3(Divide(unrotated.X, scale.X), Divide(unrotated.Y, scale.Y), Divide(unrotated.Z, scale.Z));
    }

    /// <summary>The world position, scale and turn together, in one walk up the parents rather than one walk for each.</summary>
    private Pose WorldPose()
    {
        if (Parent is null)
            return new Pose(_localPosition, _localScale, _rotation);
        var parent = Parent.WorldPose();
        return new Pose(parent.Apply(_localPosition), _localScale * parent.Scale, _rotation + parent.Rotation);
    }

    private static float Divide(float value, float by) => by == 0 ? 0 : value / by;

    /// <summary>Adds a component; its Awake runs at once, then OnEnable if the entity is active.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Runtime.Register(component);
        component.Awake();
        RefreshLiveState(component);
        return component;
    }

    /// <summary>
    /// Takes one component off the entity at once, leaving the entity and its other components: OnDisable if it
    /// was live, its routines end, then OnDestroy. It may remove itself from its own Awake. Removing a component
    /// that is not attached does nothing.
    /// </summary>
    public void Remove(Component component)
    {
        if (!_components.Remove(component))
            return;
        component.IsRemoved = true;
        RefreshLiveState(component);
        Runtime.Scheduler.StopAll(component);
        component.OnDestroy();
        Runtime.Unregister(component);
    }

    /// <summary>The first attached component that is a <typeparamref name="T"/>, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    /// <summary>Whether the entity carries a component of kind <typeparamref name="T"/>.</summary>
    public bool Has<T>() where T : class => Get<T>() is not null;

    /// <summary>Every component of kind <typeparamref name="T"/> on this entity and its descendants, appended in hierarchy order.</summary>
    public void GetAllInChildren<T>(List<T> into) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                into.Add(match);
        }
        foreach (var child in _children)
            child.GetAllInChildren(into);
    }

    /// <summary>Moves the entity under a new parent (or to the root), keeping its local transform.</summary>
    public void SetParent(Entity? parent)
    {
        if (parent == Parent)
            return;
        for (var ancestor = parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        }
        if (Parent is null)
            Runtime.RemoveRoot(this);
        else
            Parent._children.Remove(this);
        Parent = parent;
        if (parent is null)
            Runtime.AddRoot(this);
        else
            parent._children.Add(this);
        RefreshHierarchyActive();
    }

    /// <summary>Turns the entity on or off; components below it get OnEnable or OnDisable as their state changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        RefreshHierarchyActive();
    }

    /// <summary>Keeps this root entity when the screen changes.</summary>
    public void SurviveScreenChanges()
    {
        if (Parent is not null)
            throw new InvalidOperationException($"Only a root entity can survive screen changes; '{Name}' has a parent.");
        SurvivesScreenChanges = true;
    }

    /// <summary>Removes the entity and its children at the end of the frame.</summary>
    public void Destroy() => Runtime.Destroy(this);

    internal void RefreshHierarchyActive()
    {
        var active = _activeSelf && (Parent is null || Parent.ActiveInHierarchy) && !IsDestroyed;
        if (active == ActiveInHierarchy)
            return;
        ActiveInHierarchy = active;
        if (!active)
            Runtime.Tweens.EndFor(this);
        foreach (var component in _components)
            RefreshLiveState(component);
        foreach (var child in _children)
            child.RefreshHierarchyActive();
    }

    internal void RefreshLiveState(Component component)
    {
        var live = component.IsLive;
        if (live == component.WasLive)
            return;
        component.WasLive = live;
        Runtime.LiveChanged(component, live);
        if (live)
        {
            component.OnEnable();
            if (!component.Started)
                Runtime.QueueStart(component);
        }
        else
        {
            if (!ActiveInHierarchy)
                Runtime.Scheduler.StopAll(component);
            component.OnDisable();
        }
    }

    internal void DetachForDestruction()
    {
        IsDestroyed = true;
        RefreshHierarchyActive();
        foreach (var component in _components)
        {
            RefreshLiveState(component);
            Runtime.Scheduler.StopAll(component);
            component.OnDestroy();
            Runtime.Unregister(component);
        }
        if (Parent is null)
            Runtime.RemoveRoot(this);
        else
            Parent._children.Remove(this);
    }

    public override string ToString() => Name;

    private readonly record struct Pose(Vector3 Position, Vector3 Scale, float Rotation)
    {
        /// <summary>A point in the entity's own space, scaled, turned (degrees, counter-clockwise) and moved into the world.</summary>
        public Vector3 Apply(Vector3 local)
        {
            var scaled = local * Scale;
            // Most of a screen is never turned: no sine to take there.
            if (Rotation == 0)
                return Position + scaled;
            var (sin, cos) = MathF.SinCos(Rotation * (MathF.PI / 180f));
            return Position + new Vector3(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos, scaled.Z);
        }
    }
}

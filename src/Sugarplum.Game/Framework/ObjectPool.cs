using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Framework;

/// <summary>
/// Entities made from one template and reused: pieces, elements, squares, effects and sound players are taken from
/// pools and given back, never created or destroyed during play. The pool grows only when it runs dry.
/// </summary>
public sealed class ObjectPool : Component
{
    public EntityTemplate prefab = null!;
    public int initialSize;

    /// <summary>The inactive instances, last returned on top.</summary>
    public readonly Stack<Entity> instances = new();


    /// <summary>Every instance this pool has made, whether out or in.</summary>
    public int CreatedCount { get; private set; }

    public void Initialize()
    {
        for (var i = 0; i < initialSize; i++)
            Push(CreateInstance());
    }

    /// <summary>An instance, active, taken from the stack or made when the stack is empty.</summary>
    public Entity GetObject()
    {
        var entity = instances.Count > 0 ? instances.Pop() : CreateInstance();
        entity.Get<PooledObject>()!.waiting = false;
        entity.SetActive(true);
        return entity;
    }

    /// <summary>Deactivates the entity and keeps it for reuse; returning it again while it is kept does nothing.</summary>
    public void ReturnObject(Entity entity)
    {
        entity.SetActive(false);
        if (entity.Get<PooledObject>() is not { waiting: true })
            Push(entity);
    }

    /// <summary>Takes back every instance that is out.</summary>
    public void Reset()
    {
        foreach (var child in Entity.Children)
        {
            if (child.ActiveSelf)
                ReturnObject(child);
        }
    }

    private void Push(Entity entity)
    {
        instances.Push(entity);
        if (entity.Get<PooledObject>() is { } pooled)
            pooled.waiting = true;
    }

    private Entity CreateInstance()
    {
        var entity = prefab.Instantiate(Runtime, Entity);
        entity.Add(new PooledObject { pool = this });
        entity.SetActive(false);
        CreatedCount++;
        // Room for every instance there is, so giving them all back never grows the stack during play.
        instances.EnsureCapacity(CreatedCount);
        return entity;
    }
}

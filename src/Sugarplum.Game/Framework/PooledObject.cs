using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Framework;

/// <summary>Marks an entity made by a pool and names the pool it goes back to.</summary>
public sealed class PooledObject : Component
{
    public ObjectPool pool = null!;

    /// <summary>Whether the entity now waits in its pool's stack.</summary>
    internal bool waiting;
}

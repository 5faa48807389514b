using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Framework;

/// <summary>Gives its effect back to its pool after <see cref="time"/> seconds of being active.</summary>
public sealed class AutoKillPooled : Component
{
    public float time = 2.0f;
    public float accTime;
    public PooledObject? pooledObject;

    protected override void OnEnable() => accTime = 0;

    protected override void Update()
    {
        accTime += Runtime.Clock.DeltaTime;
        if (accTime < time)
            return;
        pooledObject ??= Entity.Get<PooledObject>();
        pooledObject?.pool.ReturnObject(Entity);
    }
}

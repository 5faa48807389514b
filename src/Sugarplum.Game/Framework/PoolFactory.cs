using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Game.Framework;

/// <summary>Makes pools as children of a pools' parent entity, each on an entity named after its template.</summary>
public sealed class PoolFactory(GameRuntime runtime, Entity parent)
{
    public ObjectPool Make(EntityTemplate template, int initialSize)
    {
        var entity = runtime.CreateEntity(template.Path, parent);
        return entity.Add(new ObjectPool { prefab = template, initialSize = initialSize });
    }
}

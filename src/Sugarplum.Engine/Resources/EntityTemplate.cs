using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Resources;

/// <summary>A recipe for an entity ("prefab"): each instance is a fresh entity built the same way.</summary>
public sealed class EntityTemplate(string path, Func<GameRuntime, Entity> build)
{
    public string Path { get; } = path;

    /// <summary>Builds a new instance, placed under <paramref name="parent"/> when one is given.</summary>
    public Entity Instantiate(GameRuntime runtime, Entity? parent = null)
    {
        var entity = build(runtime);
        if (parent is not null)
            entity.SetParent(parent);
        return entity;
    }

    public override string ToString() => Path;
}

using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Animation;

/// <summary>A short procedural animation: it sets the entity's pose for each moment of its play.</summary>
public interface IAnimationClip
{
    /// <summary>Length in seconds.</summary>
    float Duration { get; }

    bool Loops { get; }

    /// <summary>Poses the entity <paramref name="time"/> seconds into the clip (0 to <see cref="Duration"/>).</summary>
    void Apply(Entity entity, float time);
}

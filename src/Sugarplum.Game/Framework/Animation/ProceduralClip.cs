using Sugarplum.Engine.Animation;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Framework.Animation;

/// <summary>A clip written as a function of time: it poses the entity from the seconds since it began.</summary>
public sealed class ProceduralClip(float duration, bool loops, Action<Entity, float> pose) : IAnimationClip
{
    public float Duration { get; } = duration;

    public bool Loops { get; } = loops;

    public void Apply(Entity entity, float time) => pose(entity, time);
}

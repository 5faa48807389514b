using System.Numerics;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.World;

/// <summary>A rectangle around its entity for point hit tests, in world units at scale 1.</summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public bool Contains(Vector2 worldPoint)
    {
        var local = Entity.InverseTransformPoint(new Vector3(worldPoint, 0));
        var half = Size / 2;
        return MathF.Abs(local.X - Offset.X) <= half.X && MathF.Abs(local.Y - Offset.Y) <= half.Y;
    }

    protected internal override void OnEnable() => Runtime.World.Colliders.Add(this);

    protected internal override void OnDisable() => Runtime.World.Colliders.Remove(this);
}

using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Engine.World;

/// <summary>The live drawable and hittable components, kept up to date as they are enabled and disabled.</summary>
public sealed class WorldRegistry
{
    /// <summary>Every piece and effect a pool switches on and off has one of these: they come and go at a constant cost.</summary>
    public EnabledList<SpriteRenderer> Sprites { get; } = new();

    public EnabledList<ParticleSystem> Particles { get; } = new();

    public EnabledList<BoxCollider> Colliders { get; } = new();

    public List<Camera> Cameras { get; } = [];

    public List<Canvas> Canvases { get; } = [];

    internal UiPointerState UiPointer { get; } = new();

    /// <summary>The live camera tagged "MainCamera", else the first live camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
            {
                if (camera.Entity.Tag == Camera.MainCameraTag)
                    return camera;
            }
            return Cameras.Count > 0 ? Cameras[0] : null;
        }
    }

    /// <summary>
    /// The entity of the topmost live collider that contains a world point: the highest sprite sorting order on the
    /// collider's entity wins, then the one enabled last.
    /// </summary>
    public Entity? OverlapPoint(System.Numerics.Vector2 worldPoint)
    {
        BoxCollider? best = null;
        var bestOrder = int.MinValue;
        foreach (var collider in Colliders)
        {
            if (!collider.Contains(worldPoint))
                continue;
            var order = collider.Entity.Get<SpriteRenderer>()?.SortingOrder ?? 0;
            if (order >= bestOrder)
            {
                best = collider;
                bestOrder = order;
            }
        }
        return best?.Entity;
    }

    internal sealed class UiPointerState
    {
        public Entity? Pressed { get; set; }
    }
}

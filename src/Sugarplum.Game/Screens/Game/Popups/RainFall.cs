using System.Numerics;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Screens.Game.Popups;

/// <summary>
/// Drops of rain falling through the entity's area, each at its own pace, starting again at the top when they
/// reach the bottom: the lost level's drizzle over the player's avatar. The drops are the entity's children.
/// </summary>
public sealed class RainFall : Component
{
    /// <summary>Height of the fall, in canvas units; the drops fall from half of it above the middle to half below.</summary>
    public float height = 300;

    /// <summary>Canvas units per second of the slowest drop.</summary>
    public float speed = 420;

    private readonly List<Entity> _drops = [];
    private readonly List<float> _paces = [];

    /// <summary>Adds a drop at <paramref name="x"/>, <paramref name="start"/> of the way down, falling <paramref name="pace"/> times the speed.</summary>
    public void AddDrop(Entity drop, float x, float start, float pace)
    {
        _drops.Add(drop);
        _paces.Add(pace);
        drop.LocalPosition = new Vector3(x, height / 2 - start * height, 0);
    }

    protected override void Update()
    {
        var fall = speed * Runtime.Clock.DeltaTime;
        for (var i = 0; i < _drops.Count; i++)
        {
            var at = _drops[i].LocalPosition;
            var y = at.Y - fall * _paces[i];
            if (y < -height / 2)
                y += height;
            _drops[i].LocalPosition = new Vector3(at.X, y, 0);
        }
    }
}

using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens;

/// <summary>Flakes drifting down over a screen and round again from the top, each at its own pace and sway.</summary>
public sealed class SnowFall : Component
{
    public readonly List<RectTransform> flakes = [];

    /// <summary>Canvas units a second of the slowest flake; the others fall up to twice as fast.</summary>
    public float speed = 90;

    private float _time;

    protected override void Update()
    {
        if (Entity.Get<RectTransform>() is not { } area)
            return;
        var delta = Runtime.Clock.DeltaTime;
        _time += delta;
        var size = area.CanvasRect.Size / MathF.Max(Entity.WorldScale.Y, 1e-3f);
        for (var i = 0; i < flakes.Count; i++)
        {
            var flake = flakes[i];
            var pace = 1 + (i * 7 % 10) / 10f;
            var position = flake.AnchoredPosition;
            var y = position.Y - speed * pace * delta;
            if (y < -size.Y / 2 - 40)
                y += size.Y + 80;
            var x = ((i * 0.618f) % 1 - 0.5f) * size.X + 30 * MathF.Sin(_time * pace + i);
            flake.AnchoredPosition = new Vector2(x, y);
        }
    }
}

using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.World;

namespace Sugarplum.Game.Screens.Game;

/// <summary>Keeps a backdrop sprite centred on the main camera and just large enough to cover its whole view.</summary>
public sealed class CoverCamera : Component
{
    protected override void LateUpdate()
    {
        if (Runtime.World.MainCamera is not { } camera || Entity.Get<SpriteRenderer>()?.Sprite is not { } sprite)
            return;
        var viewHeight = camera.OrthographicSize * 2;
        var viewWidth = viewHeight * Runtime.Screen.Width / Runtime.Screen.Height;
        var size = sprite.WorldSize;
        var scale = MathF.Max(viewWidth / size.X, viewHeight / size.Y);
        Entity.LocalScale = new Vector3(scale, scale, 1);
        var center = camera.Entity.Position;
        Entity.Position = new Vector3(center.X, center.Y, 0);
    }
}

using Raylib_cs;
using Sugarplum.Engine.Core;
using RlColor = Raylib_cs.Color;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Draws one frame of a runtime: the main camera's background, the world through that camera, then the canvases
/// over it. Drawing reads the entities and changes nothing, and in steady play it allocates nothing.
/// </summary>
internal sealed class Renderer(GraphicsResources resources)
{
    private readonly WorldPass _world = new(resources);
    private readonly CanvasPass _canvases = new(resources);

    public void Draw(GameRuntime runtime)
    {
        var camera = runtime.World.MainCamera;
        var background = camera is null ? RlColor.Black : DrawColor.Opaque(camera.BackgroundColor);
        resources.Census?.Cleared(background);
        Raylib.ClearBackground(background);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (camera is not null)
            _world.Draw(runtime.World, camera, runtime.Screen);
        _canvases.Draw(runtime.World);
        Raylib.EndBlendMode();
    }
}

/*
 * Checks that Camera.ScreenToWorld and WorldToScreen are inverse to each other, including the flip
 * of y between screen and world.
 */
using System.Numerics;
using Sugarplum.Engine.World;

namespace Sugarplum.Engine.Tests.World;

public class CameraTests
{
    /// <summary>A 540 × 960 screen showing 10 world units of height (96 pixels a unit), centred on (2, 1).</summary>
    [Theory]
    [InlineData(270, 480, 2, 1)]
    [InlineData(0, 0, -0.8125f, 6)]
    [InlineData(540, 960, 4.8125f, -4)]
    [InlineData(366, 384, 3, 2)]
    public void A_screen_point_maps_to_the_world_point_under_it_and_back(float screenX, float screenY, float worldX, float worldY)
    {
        var runtime = TestRuntime.Create();
        var entity = runtime.CreateEntity("camera");
        entity.Position = new Vector3(2, 1, 0);
        var camera = entity.Add<Camera>();
        // The size is half the visible height, so 960 pixels over 10 units give 96. Screen (366,
        // 384) is 96 pixels right of and above the centre, hence world (3, 2).
        camera.OrthographicSize = 5;

        var world = camera.ScreenToWorld(new Vector2(screenX, screenY));
        var screen = camera.WorldToScreen(new Vector3(worldX, worldY, 0));

        Assert.Equal(96, camera.PixelsPerUnit);
        Assert.Equal(worldX, world.X, 4);
        Assert.Equal(worldY, world.Y, 4);
        Assert.Equal(screenX, screen.X, 3);
        Assert.Equal(screenY, screen.Y, 3);
    }
}

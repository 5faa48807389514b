using System.Numerics;
using Sugarplum.Engine.UI;

namespace Sugarplum.Engine.Tests.UI;

public class CanvasTests
{
    [Theory]
    // half a pixel per unit on the portrait test screen
    [InlineData(540, 960, 0, 100, 200, 50, 860)]
    // a landscape window matched by height: 0.375 pixels per unit
    [InlineData(1280, 720, 1, 400, 800, 150, 420)]
    public void Canvas_units_from_the_lower_left_map_to_pixels_from_the_top_left_and_back(
        int screenWidth, int screenHeight, float match, float canvasX, float canvasY, float screenX, float screenY)
    {
        var runtime = TestRuntime.Create();
        runtime.Screen.Resize(screenWidth, screenHeight);
        var entity = runtime.CreateEntity("canvas");
        var canvas = entity.Add<Canvas>();
        entity.Add<CanvasScaler>().MatchWidthOrHeight = match;

        Assert.Equal(new Vector2(screenX, screenY), canvas.ToScreen(new Vector2(canvasX, canvasY)));
        Assert.Equal(new Vector2(canvasX, canvasY), canvas.FromScreen(new Vector2(screenX, screenY)));
    }
}

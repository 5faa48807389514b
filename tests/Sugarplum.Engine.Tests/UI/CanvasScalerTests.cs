using Sugarplum.Engine.UI;

namespace Sugarplum.Engine.Tests.UI;

public class CanvasScalerTests
{
    [Theory]
    [InlineData(540, 960, 0, 0.5f)]
    [InlineData(540, 960, 1320, 0.5f)]
    [InlineData(1280, 720, 0, 0.6667f)]
    [InlineData(1280, 720, 1320, 0.5455f)]
    [InlineData(1920, 1080, 1320, 0.8182f)]
    public void A_minimum_height_shrinks_the_scale_only_where_the_screen_would_hold_fewer_units(
        int width, int height, float minimumHeight, float scale)
    {
        var scaler = new CanvasScaler { MatchWidthOrHeight = 0.5f, MinimumHeight = minimumHeight };

        Assert.Equal(scale, scaler.ScaleFactor(width, height), 3);
    }
}

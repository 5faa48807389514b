/*
 * Checks how CanvasScaler.ScaleFactor turns a screen size into pixels per canvas unit. The scaler
 * is used alone, without a runtime or canvas, so each row depends only on the properties set and
 * the size passed in. Expected values follow from the default reference of 1080 by 1920 units and
 * are compared to three decimals.
 */
using Sugarplum.Engine.UI;

namespace Sugarplum.Engine.Tests.UI;

public class CanvasScalerTests
{
    /// <summary>
    /// At 1280 by 720 the ratios are 1280/1080 = 1.1852 and 720/1920 = 0.375. Half way in log scale
    /// is the root of their product, 0.6667, where a plain average would give 0.78.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0.5f)]
    [InlineData(1280, 720, 0, 1.1852f)]
    [InlineData(1280, 720, 1, 0.375f)]
    [InlineData(1280, 720, 0.5f, 0.6667f)]
    [InlineData(1280, 720, 0.25f, 0.8889f)]
    [InlineData(1280, 720, 1.5f, 0.375f)]
    [InlineData(1280, 720, -0.5f, 1.1852f)]
    [InlineData(720, 1600, 0, 0.6667f)]
    [InlineData(720, 1600, 1, 0.8333f)]
    [InlineData(720, 1600, 0.5f, 0.7454f)]
    public void The_match_blends_the_width_and_height_ratios_in_log_scale_and_is_held_between_0_and_1(
        int width, int height, float match, float scale)
    {
        var scaler = new CanvasScaler { MatchWidthOrHeight = match };

        Assert.Equal(scale, scaler.ScaleFactor(width, height), 3);
    }

    /// <summary>
    /// The cap is screen height over minimum height: 720/1000 = 0.72 replaces 1.1852 but leaves
    /// 0.375 alone.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 1000, 0.72f)]
    [InlineData(1280, 720, 1, 1000, 0.375f)]
    [InlineData(720, 1600, 0, 2000, 0.6667f)]
    [InlineData(720, 1600, 1, 2000, 0.8f)]
    // a negative floor is no floor, rather than a scale below zero that would turn the layout inside out
    [InlineData(1280, 720, 0.5f, -1, 0.6667f)]
    public void A_minimum_height_caps_the_scale_whichever_side_decides(
        int width, int height, float match, float minimumHeight, float scale)
    {
        var scaler = new CanvasScaler { MatchWidthOrHeight = match, MinimumHeight = minimumHeight };

        Assert.Equal(scale, scaler.ScaleFactor(width, height), 3);
    }

    /// <summary>
    /// At 540 by 960 the cap 960/1320 = 0.727 lies above 0.5 and changes nothing; at 1280 by 720 it
    /// is 0.5455 and wins over 0.6667.
    /// </summary>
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

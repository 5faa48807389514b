/*
 * Checks how colours are read from hex text and blended, comparing channels to five decimals
 * because they are floats from 0 to 1.
 */
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Tests.Core;

public class ColorTests
{
    /// <summary>
    /// The digits go red, green, blue, then alpha if there are eight; 80 is 128 of 255, so about
    /// 0.502 and not exactly a half.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 1, 128 / 255f, 0, 1)]
    [InlineData("336699", 0.2f, 0.4f, 0.6f, 1)]
    [InlineData("#00000080", 0, 0, 0, 128 / 255f)]
    [InlineData("#10203040", 16 / 255f, 32 / 255f, 48 / 255f, 64 / 255f)]
    public void A_hex_colour_is_read_channel_by_channel_with_opaque_as_the_default(string hex, float r, float g, float b, float a)
    {
        var color = Color.FromHex(hex);

        Assert.Equal(r, color.R, 5);
        Assert.Equal(g, color.G, 5);
        Assert.Equal(b, color.B, 5);
        Assert.Equal(a, color.A, 5);
    }

    [Theory]
    [InlineData("#FFF")]
    [InlineData("#FFFFFFF")]
    [InlineData("")]
    public void A_hex_colour_of_another_length_is_refused(string hex) =>
        Assert.Throws<FormatException>(() => Color.FromHex(hex));

    [Fact]
    public void Blending_moves_each_channel_its_share_of_the_way()
    {
        // Red goes a quarter of the way from 0.2 to 1: 0.2 + 0.8 × 0.25 = 0.4. Alpha is blended
        // like the colours.
        var blend = Color.Lerp(new Color(0.2f, 1, 0, 0), new Color(1, 0, 0.5f, 1), 0.25f);

        Assert.Equal(0.4f, blend.R, 5);
        Assert.Equal(0.75f, blend.G, 5);
        Assert.Equal(0.125f, blend.B, 5);
        Assert.Equal(0.25f, blend.A, 5);
    }
}

/*
 * Checks that SizeBucket.RoundUp takes a size up to a whole-pixel step, with steps a factor of √2
 * apart, and holds it between the two limits.
 */
using Sugarplum.Desktop.Rendering;

namespace Sugarplum.Desktop.Tests.Window;

public sealed class SizeBucketTests
{
    /// <summary>
    /// From 64 the next steps are 90.5, given as 91, and 128. A hair over a step, such as 64.004,
    /// stays on it, and NaN gives the lower limit.
    /// </summary>
    [Theory]
    [InlineData(64f, 64)]
    [InlineData(64.004f, 64)]
    [InlineData(65f, 91)]
    [InlineData(90.6f, 91)]
    [InlineData(92f, 128)]
    [InlineData(33f, 46)]
    [InlineData(3f, 4)]
    [InlineData(float.NaN, 4)]
    [InlineData(5000f, 2048)]
    public void Sizes_round_up_to_the_next_half_octave_within_the_limits(float pixels, int expected)
    {
        Assert.Equal(expected, SizeBucket.RoundUp(pixels, 4, 2048));
    }

    [Fact]
    public void A_step_is_never_smaller_than_the_size_nor_more_than_the_square_root_of_two_larger()
    {
        for (var pixels = 4.5f; pixels < 2000; pixels *= 1.07f)
        {
            var step = SizeBucket.RoundUp(pixels, 4, 2048);
            // The extra 1 leaves room for rounding the step up to a whole pixel.
            Assert.InRange(step, pixels, pixels * MathF.Sqrt(2) + 1);
        }
    }
}

/*
 * Checks NineSlice.Cut, which fills four arrays of the caller with the cuts along each axis, in
 * the texture and on the screen. The border comes as left, bottom, right, top, while the cuts run
 * from the left and from the top.
 */
using System.Numerics;
using Sugarplum.Desktop.Rendering;

namespace Sugarplum.Desktop.Tests.Window;

public sealed class NineSliceTests
{
    /// <summary>
    /// A 100 × 60 sprite with a border of 20 left, 10 bottom, 30 right and 15 top, rasterised at twice its size:
    /// the cuts on the screen for rectangles large enough for the border at the scale, and too small for it.
    /// </summary>
    [Theory]
    [InlineData(400, 200, 1f, new[] { 0f, 20, 370, 400 }, new[] { 0f, 15, 190, 200 })]
    [InlineData(400, 200, 2f, new[] { 0f, 40, 340, 400 }, new[] { 0f, 30, 180, 200 })]
    [InlineData(25, 200, 1f, new[] { 0f, 10, 10, 25 }, new[] { 0f, 7.5f, 195, 200 })]
    [InlineData(400, 10, 1f, new[] { 0f, 8, 388, 400 }, new[] { 0f, 6, 6, 10 })]
    public void The_corners_keep_the_border_at_the_scale_and_a_small_rectangle_shrinks_the_whole_border(
        float width, float height, float pixelsPerUnit, float[] expectedX, float[] expectedY)
    {
        var (sourceX, sourceY, screenX, screenY) = (new float[4], new float[4], new float[4], new float[4]);

        NineSlice.Cut(new Vector4(20, 10, 30, 15), new Vector2(100, 60), new Vector2(200, 120), Vector2.Zero,
            new Vector2(width, height), pixelsPerUnit, sourceX, sourceY, screenX, screenY);

        // At scale 2 the 400 wide rectangle is cut at 20 × 2 = 40 and 400 - 30 × 2 = 340. A width
        // of 25 holds half of the 50 units of side border, so the top and bottom halve too: 7.5
        // and 200 - 5 = 195.
        Assert.Equal(expectedX, screenX, new Near());
        Assert.Equal(expectedY, screenY, new Near());
        // The texture cuts depend only on the sprite: 20 × 2 = 40 and 200 - 30 × 2 = 140, whatever
        // the rectangle.
        Assert.Equal([0f, 40, 140, 200], sourceX, new Near());
        Assert.Equal([0f, 30, 100, 120], sourceY, new Near());
    }

    [Fact]
    public void The_cuts_follow_the_rectangle_where_it_stands()
    {
        var (sourceX, sourceY, screenX, screenY) = (new float[4], new float[4], new float[4], new float[4]);

        NineSlice.Cut(new Vector4(10), new Vector2(40, 40), new Vector2(40, 40), new Vector2(100, 50), new Vector2(80, 60), 1,
            sourceX, sourceY, screenX, screenY);

        Assert.Equal([100f, 110, 170, 180], screenX, new Near());
        Assert.Equal([50f, 60, 100, 110], screenY, new Near());
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-3f;

        /// <summary>
        /// Floats within the tolerance count as equal, so they must share a hash code; a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}

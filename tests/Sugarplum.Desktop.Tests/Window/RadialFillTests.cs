/*
 * Checks RadialFill.Rim, which writes the rim points of a clockwise sweep into the caller's buffer
 * and returns how many it wrote. The sweep starts straight above the centre, passes corners on its
 * way and ends where its last ray leaves the rectangle.
 */
using System.Numerics;
using Sugarplum.Desktop.Rendering;

namespace Sugarplum.Desktop.Tests.Window;

public sealed class RadialFillTests
{
    /// <summary>
    /// An amount of 0.1 is 36°, so the ray leaves the top edge at 5 + 5 × tan 36° = 8.633. At 0.7,
    /// or 252°, three corners are passed before the left edge. Amounts above 1 give the full turn.
    /// </summary>
    public static TheoryData<float, Vector2[]> Sweeps => new()
    {
        { 0f, [] },
        { 0.1f, [new(5, 0), new(8.633f, 0)] },
        { 0.25f, [new(5, 0), new(10, 0), new(10, 5)] },
        { 0.5f, [new(5, 0), new(10, 0), new(10, 10), new(5, 10)] },
        { 0.7f, [new(5, 0), new(10, 0), new(10, 10), new(0, 10), new(0, 6.625f)] },
        { 1f, [new(5, 0), new(10, 0), new(10, 10), new(0, 10), new(0, 0), new(5, 0)] },
        { 1.5f, [new(5, 0), new(10, 0), new(10, 10), new(0, 10), new(0, 0), new(5, 0)] },
    };

    [Theory]
    [MemberData(nameof(Sweeps))]
    public void A_sweep_from_the_top_takes_in_the_corners_it_passes_clockwise(float amount, Vector2[] expected)
    {
        var rim = new Vector2[RadialFill.MaxRimPoints];

        var count = RadialFill.Rim(Vector2.Zero, new Vector2(10, 10), amount, rim);

        Assert.Equal(expected.Length, count);
        for (var i = 0; i < count; i++)
        {
            Assert.Equal(expected[i].X, rim[i].X, 3);
            Assert.Equal(expected[i].Y, rim[i].Y, 3);
        }
    }

    [Fact]
    public void On_a_wide_rectangle_the_sweep_ends_on_the_edge_its_ray_leaves_by()
    {
        var rim = new Vector2[RadialFill.MaxRimPoints];

        var count = RadialFill.Rim(Vector2.Zero, new Vector2(40, 10), 0.125f, rim);

        // Straight up and 45° clockwise from the centre (20, 5): both rays leave through the top edge.
        Assert.Equal([new Vector2(20, 0), new Vector2(25, 0)], rim[..count].Select(point => new Vector2(MathF.Round(point.X, 3), MathF.Round(point.Y, 3))));
    }
}

/*
 * Checks Rect.Contains on a rectangle spanning x 10..40 and y 20..60, with points inside, on two
 * opposite corners and just past each side.
 */
using System.Numerics;
using Sugarplum.Engine.UI;

namespace Sugarplum.Engine.Tests.UI;

public class RectTests
{
    [Theory]
    [InlineData(20, 30, true)]
    [InlineData(10, 20, true)]
    [InlineData(40, 60, true)]
    [InlineData(9.9f, 30, false)]
    [InlineData(40.1f, 30, false)]
    [InlineData(20, 19.9f, false)]
    [InlineData(20, 60.1f, false)]
    public void A_point_is_inside_up_to_and_including_the_edges(float x, float y, bool inside) =>
        Assert.Equal(inside, new Rect(10, 20, 30, 40).Contains(new Vector2(x, y)));
}

/*
 * Checks two lookups of the world: which box lies under a point, and which camera is the main one.
 * Both depend on what is live, on order of creation, and on a sorting order or tag that overrides
 * it.
 */
using System.Numerics;
using Sugarplum.Engine.World;

namespace Sugarplum.Engine.Tests.World;

public class HitTestTests
{
    /// <summary>
    /// A 2 × 1 box at (1, 1) offset by (0.5, 0.25), so it covers x 0.5..2.5 and y 0.75..1.75, drawn at order 0; a
    /// 1 × 1 box at (2, 1) drawn at order 3 over it; a switched-off box at (0, 0); two boxes of the same order at
    /// (5, 5), the later one made "last".
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.75f, "wide")]
    [InlineData(1.4f, 1.75f, "wide")]
    [InlineData(1.0f, 0.7f, null)]
    [InlineData(2.0f, 1.0f, "top")]
    [InlineData(2.5f, 0.9f, "top")]
    [InlineData(0.4f, 1.0f, null)]
    [InlineData(1.0f, 1.8f, null)]
    [InlineData(5.0f, 5.0f, "last")]
    [InlineData(0.0f, 0.0f, null)]
    public void A_point_hits_the_topmost_live_box_that_contains_it(float x, float y, string? expected)
    {
        var runtime = TestRuntime.Create();
        var wide = runtime.CreateEntity("wide");
        wide.Position = new Vector3(1, 1, 0);
        var box = wide.Add<BoxCollider>();
        (box.Size, box.Offset) = (new Vector2(2, 1), new Vector2(0.5f, 0.25f));
        var top = runtime.CreateEntity("top");
        top.Position = new Vector3(2, 1, 0);
        top.Add<BoxCollider>();
        // The box takes its order from the sprite on the same entity; "wide" has no sprite and
        // counts as order 0. At (2, 1) both boxes contain the point and order 3 wins.
        top.Add<SpriteRenderer>().SortingOrder = 3;
        var off = runtime.CreateEntity("off");
        off.Add<BoxCollider>();
        off.SetActive(false);
        // Same place and same order, so only the order of creation separates them.
        foreach (var name in new[] { "first", "last" })
        {
            var stacked = runtime.CreateEntity(name);
            stacked.Position = new Vector3(5, 5, 0);
            stacked.Add<BoxCollider>();
        }

        // A miss returns null, which the null rows expect.
        Assert.Equal(expected, runtime.World.OverlapPoint(new Vector2(x, y))?.Name);
    }

    [Fact]
    public void The_camera_tagged_main_is_the_main_camera_else_the_first_live_one()
    {
        var runtime = TestRuntime.Create();
        Assert.Null(runtime.World.MainCamera);
        var first = runtime.CreateEntity("first").Add<Camera>();
        var tagged = runtime.CreateEntity("tagged");
        var main = tagged.Add<Camera>();
        Assert.Same(first, runtime.World.MainCamera);

        // The tag is set after the camera was added and after MainCamera was read, so the lookup
        // must notice a later change.
        tagged.Tag = Camera.MainCameraTag;

        Assert.Same(main, runtime.World.MainCamera);
    }
}

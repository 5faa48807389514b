/*
 * Checks how an entity's local and world positions are derived from each other through its parent.
 * One test reads the world position and then writes it back to recover the local one; the other
 * changes the parent after attaching a child. No frame is run, so positions must be right as soon
 * as they are read.
 */
using System.Numerics;

namespace Sugarplum.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>A parent at (1, 2), twice the size and turned a quarter turn: its child's local (1, 0) lies at (1, 4).</summary>
    [Theory]
    [InlineData(1, 0, 1, 4)]
    [InlineData(0, 1, -1, 2)]
    [InlineData(0, 0, 1, 2)]
    public void A_child_stands_where_its_parent_moves_scales_and_turns_it(float localX, float localY, float worldX, float worldY)
    {
        var runtime = TestRuntime.Create();
        var parent = runtime.CreateEntity("board");
        parent.Position = new Vector3(1, 2, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotation = 90;
        var child = runtime.CreateEntity("piece");
        child.SetParent(parent);
        child.LocalPosition = new Vector3(localX, localY, 0);

        Assert.Equal(worldX, child.Position.X, 4);
        Assert.Equal(worldY, child.Position.Y, 4);

        // Writing the world position must undo the parent's move, turn and scale: (-1, 2) less (1,
        // 2) is (-2, 0), turned back (0, 2), halved (0, 1).
        child.Position = new Vector3(worldX, worldY, 0);
        Assert.Equal(localX, child.LocalPosition.X, 4);
        Assert.Equal(localY, child.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_child_set_under_a_parent_keeps_its_local_place_and_moves_with_the_parent()
    {
        var runtime = TestRuntime.Create();
        var parent = runtime.CreateEntity("board");
        parent.Position = new Vector3(3, 0, 0);
        var child = runtime.CreateEntity("piece");
        child.Position = new Vector3(5, 1, 0);

        // The child's (5, 1) is kept as its local place, not its world place, so it jumps to 3 + 5
        // = 8.
        child.SetParent(parent);

        Assert.Equal(new Vector3(8, 1, 0), child.Position);
        parent.Position = new Vector3(0, 0, 0);
        Assert.Equal(new Vector3(5, 1, 0), child.Position);
    }
}

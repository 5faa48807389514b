namespace Sugarplum.Engine.Tests.Core;

/// <summary>A frame walks only live components, in the order they were added, even as they are switched on and off under it.</summary>
public class FrameWalkTests
{
    [Theory]
    // Switched on during the frame: a component after the one switching it still updates, one before it waits.
    [InlineData(true, "late", "early first second late")]
    [InlineData(true, "early", "first second late")]
    // Switched off during the frame: one after misses its turn, one before has already had it.
    [InlineData(false, "late", "early first second")]
    [InlineData(false, "early", "early first second late")]
    public void A_component_switched_during_the_frame_updates_as_if_every_component_were_walked(bool switchOn, string switched, string expected)
    {
        var runtime = TestRuntime.Create();
        var probes = new[] { "early", "first", "second", "late" }.ToDictionary(name => name, name => runtime.CreateEntity(name).Add<Probe>());
        runtime.Frames(1);
        var target = probes[switched].Entity;
        target.SetActive(!switchOn);
        var order = new List<string>();
        foreach (var probe in probes.Values)
            probe.OnUpdate = p => order.Add(p.Entity.Name);
        probes["first"].OnUpdate = p =>
        {
            order.Add("first");
            target.SetActive(switchOn);
        };

        runtime.Frames(1);

        Assert.Equal(expected, string.Join(" ", order));
    }

    [Fact]
    public void Components_switched_off_and_on_again_keep_their_first_order()
    {
        var runtime = TestRuntime.Create();
        var order = new List<string>();
        var probes = new[] { "a", "b", "c" }.Select(name => runtime.CreateEntity(name).Add<Probe>()).ToArray();
        foreach (var probe in probes)
            probe.OnUpdate = p => order.Add(p.Entity.Name);
        runtime.Frames(1);

        probes[0].Entity.SetActive(false);
        probes[1].Enabled = false;
        probes[1].Enabled = true;
        probes[0].Entity.SetActive(true);
        order.Clear();
        runtime.Frames(1);

        Assert.Equal(["a", "b", "c"], order);
    }
}

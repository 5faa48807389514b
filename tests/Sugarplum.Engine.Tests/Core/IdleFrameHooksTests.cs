/*
 * Checks that a component marked idle is left out of the per-frame Update and LateUpdate calls,
 * and takes its old place again once woken. Sleeper counts both hooks and opens the idle switch to
 * the tests. Idleness and being switched on are separate states, and the tests combine them in
 * different orders, since a component is walked only when it is both awake and switched on.
 */
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Tests.Core;

/// <summary>A component idle in its frame hooks is passed by each frame and stays live in every other way.</summary>
public class IdleFrameHooksTests
{
    [Fact]
    public void An_idle_component_gets_no_update_but_keeps_its_delayed_calls_and_its_idleness_across_a_switch_off()
    {
        var runtime = TestRuntime.Create();
        var sleeper = runtime.CreateEntity("sleeper").Add<Sleeper>();
        runtime.Frames(1);
        var called = 0;
        // Set before going idle and due at once, so the call falls in a frame where the hooks are
        // already skipped.
        sleeper.Invoke(() => called++, 0);

        sleeper.Idle(true);
        runtime.Frames(2);
        // Both counts still come from the one frame before Idle(true).
        Assert.Equal((1, 1), (sleeper.Updates, sleeper.LateUpdates));
        Assert.Equal(1, called);

        // Switching back on must not return the component to the walk while it is still idle.
        sleeper.Entity.SetActive(false);
        sleeper.Entity.SetActive(true);
        runtime.Frames(1);
        Assert.Equal((1, 1), (sleeper.Updates, sleeper.LateUpdates));

        sleeper.Idle(false);
        runtime.Frames(1);
        Assert.Equal((2, 2), (sleeper.Updates, sleeper.LateUpdates));
    }

    [Fact]
    public void A_component_woken_while_switched_off_is_walked_once_switched_on()
    {
        var runtime = TestRuntime.Create();
        var sleeper = runtime.CreateEntity("sleeper").Add<Sleeper>();
        sleeper.Idle(true);
        runtime.Frames(1);
        sleeper.Entity.SetActive(false);

        sleeper.Idle(false);
        runtime.Frames(1);
        // Waking alone is not enough: the entity is still off, so the frame must pass the
        // component by.
        Assert.Equal(0, sleeper.Updates);

        sleeper.Entity.SetActive(true);
        runtime.Frames(1);
        Assert.Equal(1, sleeper.Updates);
    }

    [Theory]
    // Woken during the frame: by a component before it, it updates this frame; by one after it, next frame.
    [InlineData(true, "waker sleeper")]
    [InlineData(false, "waker")]
    public void A_component_woken_during_the_frame_updates_as_if_it_had_never_been_idle(bool wakerFirst, string expected)
    {
        var runtime = TestRuntime.Create();
        var waker = wakerFirst ? runtime.CreateEntity("waker").Add<Probe>() : null;
        var sleeper = runtime.CreateEntity("sleeper").Add<Sleeper>();
        // Creation order sets the walk order, so the waker is made either before or after the
        // sleeper.
        waker ??= runtime.CreateEntity("waker").Add<Probe>();
        runtime.Frames(1);
        sleeper.Idle(true);
        var order = new List<string>();
        // Hooked up after the first frame, so the list holds only the frame in which the waking
        // happens.
        sleeper.OnUpdate = () => order.Add("sleeper");
        waker.OnUpdate = _ =>
        {
            order.Add("waker");
            sleeper.Idle(false);
        };

        runtime.Frames(1);

        // With the waker last, the sleeper's turn in this frame has already gone by.
        Assert.Equal(expected, string.Join(" ", order));
    }

    private sealed class Sleeper : Component
    {
        public int Updates { get; private set; }

        public int LateUpdates { get; private set; }

        public Action? OnUpdate { get; set; }

        public void Idle(bool idle) => SetFrameHooksIdle(idle);

        protected internal override void Update()
        {
            Updates++;
            OnUpdate?.Invoke();
        }

        protected internal override void LateUpdate() => LateUpdates++;
    }
}

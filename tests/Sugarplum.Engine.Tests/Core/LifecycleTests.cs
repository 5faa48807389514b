/*
 * Checks when components and entities get their lifecycle hooks, and when destroyed ones
 * disappear. Probe records the name of each hook in Calls, so order and repeats show in one list,
 * and its OnUpdate lets a test act in the middle of a frame. Awake and OnEnable run while a
 * component is being added, Start waits for a frame, and destroying an entity takes full effect
 * only at the end of a frame. Tests therefore run frames between a change and the check of its
 * result.
 */
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Routines;

namespace Sugarplum.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_the_documented_order_from_creation_to_destruction()
    {
        var runtime = TestRuntime.Create();
        var probe = runtime.CreateEntity("thing").Add<Probe>();
        Assert.Equal(["Awake", "OnEnable"], probe.Calls);

        runtime.Frames(1);
        // Destroyed between frames, the entity still lives through the next one, hence the second
        // Update and LateUpdate before OnDisable.
        probe.Entity.Destroy();
        runtime.Frames(1);

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"], probe.Calls);
    }

    [Fact]
    public void A_removed_component_is_disabled_and_destroyed_at_once_while_its_entity_and_neighbours_go_on()
    {
        var runtime = TestRuntime.Create();
        var entity = runtime.CreateEntity("thing");
        var removed = entity.Add<Probe>();
        var neighbour = entity.Add<Probe>();
        runtime.Frames(1);
        // The wait is shorter than one frame, so the routine would resume in the frames below if
        // removal did not end it.
        removed.StartRoutine(removed.WaitThenMark(Wait.Seconds(0.001f)));

        entity.Remove(removed);
        // Removing it again must do nothing; the list below holds one OnDisable and one OnDestroy.
        entity.Remove(removed);
        runtime.Frames(2);

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnDestroy"], removed.Calls);
        Assert.Null(removed.ResumedInFrame);
        Assert.Same(neighbour, entity.Get<Probe>());
        // One frame before the removal and two after it: the neighbour missed none.
        Assert.Equal(3, neighbour.Calls.Count(call => call == "Update"));
        // Switching a removed component and destroying its former entity must not reach it again,
        // so OnDestroy still counts once at the end.
        removed.Enabled = false;
        removed.Enabled = true;
        entity.Destroy();
        runtime.Frames(1);
        Assert.Equal(1, removed.Calls.Count(call => call == "OnDestroy"));
    }

    [Fact]
    public void A_component_that_removes_itself_as_it_wakes_never_starts()
    {
        var runtime = TestRuntime.Create();
        var entity = runtime.CreateEntity("thing");

        var probe = entity.Add(new SelfRemover());
        runtime.Frames(1);

        // Removed inside Awake, before it was enabled, so neither OnEnable nor Start follows.
        Assert.Equal(["Awake", "OnDestroy"], probe.Calls);
        Assert.Null(entity.Get<SelfRemover>());
    }

    private sealed class SelfRemover : Component
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake()
        {
            Calls.Add("Awake");
            Entity.Remove(this);
        }

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void A_destroyed_entity_lives_until_the_end_of_the_frame_then_is_gone()
    {
        var runtime = TestRuntime.Create();
        var parent = runtime.CreateEntity("parent");
        var child = runtime.CreateEntity("child", parent);
        var stillFoundDuringFrame = false;
        runtime.CreateEntity("killer").Add<Probe>().OnUpdate = probe =>
        {
            // The callback runs in each frame; the check on the count makes it destroy the parent
            // during the second one only.
            if (probe.Runtime.Clock.FrameCount != 2)
                return;
            parent.Destroy();
            // Looked up right after Destroy in the same update, when the child is only marked and
            // can still be found.
            stillFoundDuringFrame = probe.Runtime.Find("child") is not null;
        };

        runtime.Frames(2);

        Assert.True(stillFoundDuringFrame);
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        Assert.Null(runtime.Find("parent"));
        Assert.Null(runtime.Find("child"));
    }

    [Fact]
    public void A_component_added_during_an_update_starts_and_updates_from_the_next_frame()
    {
        var runtime = TestRuntime.Create();
        Probe? added = null;
        runtime.CreateEntity("spawner").Add<Probe>().OnUpdate = probe =>
        {
            // Limited to the first frame, or each further frame would add another component and
            // replace the one being checked.
            if (probe.Runtime.Clock.FrameCount == 1)
                added = probe.Runtime.CreateEntity("late").Add<Probe>();
        };

        runtime.Frames(1);
        // Added in the middle of the walk, it has woken and been enabled, but this frame gives it
        // no Start or Update.
        Assert.Equal(["Awake", "OnEnable"], added!.Calls);

        runtime.Frames(1);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], added.Calls);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_reactivating_enables_them_without_a_second_start()
    {
        var runtime = TestRuntime.Create();
        var parent = runtime.CreateEntity("parent");
        var probe = runtime.CreateEntity("child", parent).Add<Probe>();
        runtime.Frames(1);

        parent.SetActive(false);
        runtime.Frames(1);
        parent.SetActive(true);
        runtime.Frames(1);

        Assert.Equal(1, probe.Calls.Count(call => call == "Start"));
        // The first five calls belong to the first frame. The frame spent switched off adds
        // nothing between OnDisable and OnEnable, and no second Start comes before Update.
        Assert.Equal(["OnDisable", "OnEnable", "Update", "LateUpdate"], probe.Calls.Skip(5));
    }

    [Fact]
    public void Class_wide_instances_belong_to_their_own_runtime()
    {
        var first = TestRuntime.Create();
        var second = TestRuntime.Create();
        first.Instances.Register("first root");

        Assert.Equal("first root", first.Instances.Find<string>());
        // Find answers null for a missing instance where Get throws, and the entry in the first
        // runtime is not seen by the second.
        Assert.Null(second.Instances.Find<string>());
        Assert.Throws<InvalidOperationException>(() => second.Instances.Get<string>());
    }

    [Fact]
    public void Destroying_twice_in_a_frame_destroys_once_and_the_child_leaves_its_parent_and_every_lookup()
    {
        var runtime = TestRuntime.Create();
        var parent = runtime.CreateEntity("parent");
        var child = runtime.CreateEntity("child", parent);
        var probe = child.Add<Probe>();
        // Ten seconds is far longer than the single frame run here, so only the destruction can
        // have ended the routine.
        var routine = probe.StartRoutine(probe.WaitThenMark(Sugarplum.Engine.Routines.Wait.Seconds(10)));

        child.Destroy();
        child.Destroy();
        // The mark is set at once, while the hooks and the removal from the parent wait for the
        // end of the frame.
        Assert.True(child.IsDestroying);
        runtime.Frames(1);

        Assert.Equal(1, probe.Calls.Count(call => call == "OnDestroy"));
        Assert.Empty(parent.Children);
        Assert.False(routine.IsRunning);
        var probes = new List<Probe>();
        runtime.FindAll(probes);
        Assert.Empty(probes);
        Assert.Null(runtime.Find("child"));
    }

    [Fact]
    public void Destroying_a_root_marks_its_children_at_once_and_removes_it_from_the_roots()
    {
        var runtime = TestRuntime.Create();
        var root = runtime.CreateEntity("root");
        var child = runtime.CreateEntity("child", root);

        root.Destroy();
        // The mark reaches the children within the Destroy call itself; IsDestroyed follows once
        // the frame has run.
        Assert.True(child.IsDestroying);
        runtime.Frames(1);

        Assert.Null(runtime.Find("root"));
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void A_component_added_switched_off_starts_only_once_it_is_switched_on_and_only_once()
    {
        var runtime = TestRuntime.Create();
        var entity = runtime.CreateEntity("late");
        entity.SetActive(false);
        // The entity is already off when the component is added, so two frames pass without a
        // Start.
        var probe = entity.Add<Probe>();

        runtime.Frames(2);
        Assert.DoesNotContain("Start", probe.Calls);
        entity.SetActive(true);
        runtime.Frames(3);

        Assert.Equal(1, probe.Calls.Count(call => call == "Start"));
        // Three frames give three updates, so Start and the first Update share the first frame
        // after switching on.
        Assert.Equal(3, probe.Calls.Count(call => call == "Update"));
    }
}

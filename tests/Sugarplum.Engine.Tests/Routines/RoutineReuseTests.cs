using System.Collections;
using Sugarplum.Engine.Routines;

namespace Sugarplum.Engine.Tests.Routines;

/// <summary>An owner may hand an ended handle back to run its next routine or call; a running one, or another's, is never taken.</summary>
public class RoutineReuseTests
{
    [Fact]
    public void An_ended_handle_handed_back_runs_the_new_routine_alone_once_a_frame()
    {
        var runtime = TestRuntime.Create();
        var probe = runtime.CreateEntity("owner").Add<Probe>();
        var steps = new List<string>();
        IEnumerator Ticks(string name, int count)
        {
            for (var i = 0; i < count; i++)
            {
                steps.Add($"{name}{runtime.Clock.FrameCount}");
                yield return null;
            }
        }
        var first = probe.StartRoutine(Ticks("a", 2));
        RoutineHandle? again = null;
        // Started after the first, so in frame 2 it runs just after the first has ended, while the scheduler still
        // lists that handle: the new routine must run in it once a frame, and never in the frame it began.
        IEnumerator HandBack()
        {
            yield return null;
            yield return null;
            again = probe.StartRoutine(Ticks("b", 3), first);
        }
        probe.StartRoutine(HandBack());

        runtime.Frames(3);
        Assert.Equal(1, runtime.Scheduler.Count);
        runtime.Frames(3);

        Assert.Same(first, again);
        Assert.Equal(["a0", "a1", "b2", "b3", "b4"], steps);
        Assert.Equal(0, runtime.Scheduler.Count);
    }

    [Fact]
    public void A_handle_still_running_or_owned_by_another_is_not_taken()
    {
        var runtime = TestRuntime.Create();
        var (owner, stranger) = (runtime.CreateEntity("owner").Add<Probe>(), runtime.CreateEntity("stranger").Add<Probe>());
        var calls = new List<string>();
        var running = owner.Invoke(() => calls.Add("first"), 0.1f);
        var ended = stranger.Invoke(() => calls.Add("stranger's"), 0);
        runtime.Frames(1);

        var second = owner.Invoke(() => calls.Add("second"), 0.1f, running);
        var third = owner.Invoke(() => calls.Add("third"), 0.1f, ended);
        runtime.Frames(10);

        Assert.NotSame(running, second);
        Assert.NotSame(ended, third);
        Assert.Equal(["stranger's", "first", "second", "third"], calls);
    }

    [Fact]
    public void A_reserved_handle_is_not_running_and_runs_the_routine_later_started_in_it()
    {
        var runtime = TestRuntime.Create();
        var probe = runtime.CreateEntity("owner").Add<Probe>();
        var steps = new List<long>();
        IEnumerator Ticks()
        {
            for (var i = 0; i < 2; i++)
            {
                steps.Add(runtime.Clock.FrameCount);
                yield return null;
            }
        }

        var reserved = probe.ReserveRoutine();
        Assert.False(reserved.IsRunning);
        Assert.Equal(0, runtime.Scheduler.Count);
        runtime.Frames(1);
        var started = probe.StartRoutine(Ticks(), reserved);
        runtime.Frames(3);

        Assert.Same(reserved, started);
        Assert.Equal([1, 2], steps);
        Assert.Equal(0, runtime.Scheduler.Count);
        Assert.NotSame(reserved, runtime.CreateEntity("another").Add<Probe>().StartRoutine(Ticks(), reserved));
    }
}

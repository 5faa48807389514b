/*
 * Pins down when routines, waits and delayed calls run, counted in frames of a 60-a-second clock,
 * and what ends them early. Most tests start a routine on a Probe, step the runtime with Frames,
 * and then read the frame in which the probe resumed or a log the routine wrote. Routines belong
 * to the component that started them, so stopping, destroying or deactivating that owner also ends
 * its work in the runtime's scheduler.
 */
using System.Collections;
using Sugarplum.Engine.Routines;

namespace Sugarplum.Engine.Tests.Routines;

public class RoutineTimingTests
{
    /// <summary>At 60 frames a second, frame n is at n/60 s; a wait begun in frame 1 (at 1/60 s) for s seconds
    /// resumes on the first frame at or after 1/60 + s.</summary>
    [Theory]
    [InlineData(1.0f, 61)]
    [InlineData(0.5f, 31)]
    [InlineData(0.25f, 16)]
    [InlineData(0f, 2)]
    [InlineData(0.001f, 2)]
    public void A_wait_of_seconds_resumes_on_the_first_frame_at_or_after_its_end(float seconds, long expectedFrame)
    {
        var runtime = TestRuntime.Create();
        var probe = runtime.CreateEntity("waiter").Add<Probe>();
        // The wait is begun from inside frame 1's Update, so the result includes that frame: 0.25
        // s is 15 frames, giving 1 + 15 = 16. Zero seconds gives 2, because a routine does not
        // resume in the frame where its wait began.
        probe.OnUpdate = p =>
        {
            if (p.Runtime.Clock.FrameCount == 1)
                p.StartRoutine(p.WaitThenMark(Wait.Seconds(seconds)));
        };

        runtime.Frames(70);

        Assert.Equal(expectedFrame, probe.ResumedInFrame);
    }

    /// <summary>With time running twice as fast a one-second wait is over in half the frames, a real one is not, and
    /// a tween keeps pace with the waits.</summary>
    [Theory]
    [InlineData(1f, false, 61)]
    [InlineData(2f, false, 31)]
    [InlineData(2f, true, 61)]
    [InlineData(0.5f, false, 121)]
    [InlineData(0.5f, true, 61)]
    public void The_time_scale_hurries_waits_of_seconds_but_not_waits_of_real_seconds(float scale, bool real, long expectedFrame)
    {
        var runtime = TestRuntime.Create();
        // Set before the first frame, so the whole run is scaled and the clock totals at the end
        // can be compared by plain multiplication.
        runtime.Clock.TimeScale = scale;
        var probe = runtime.CreateEntity("waiter").Add<Probe>();
        long tweenDoneInFrame = 0;
        probe.OnUpdate = p =>
        {
            // OnUpdate runs in each frame; without this guard a new wait and a new tween would
            // start every time.
            if (p.Runtime.Clock.FrameCount != 1)
                return;
            p.StartRoutine(p.WaitThenMark(real ? Wait.RealSeconds(1) : Wait.Seconds(1)));
            p.Runtime.Tweens.Interval(1).OnComplete(() => tweenDoneInFrame = p.Runtime.Clock.FrameCount);
        };

        // Long enough for the slowest row, which resumes in frame 121 at half speed.
        runtime.Frames(130);

        Assert.Equal(expectedFrame, probe.ResumedInFrame);
        // The tween follows scaled time even in the rows where the wait is a real one: at scale 2
        // it ends in frame 60 / 2 + 1 = 31 while the real wait lasts until 61.
        Assert.Equal(60 / scale + 1, tweenDoneInFrame, 0);
        Assert.Equal(130 * TestRuntime.Step, runtime.Clock.RealTime, 3);
        Assert.Equal(130 * TestRuntime.Step * scale, runtime.Clock.Time, 3);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_a_one_frame_wait_resumes_in_the_next_frame()
    {
        var runtime = TestRuntime.Create();
        var probe = runtime.CreateEntity("waiter").Add<Probe>();
        var steps = new List<long>();
        IEnumerator Steps()
        {
            steps.Add(runtime.Clock.FrameCount);
            yield return null;
            steps.Add(runtime.Clock.FrameCount);
            yield return null;
            steps.Add(runtime.Clock.FrameCount);
        }

        // No frame has run yet, so the count is still 0, and the first step is logged before
        // StartRoutine returns.
        probe.StartRoutine(Steps());
        Assert.Equal([0L], steps);
        runtime.Frames(3);

        // The routine is over in frame 2, so the third frame adds nothing.
        Assert.Equal([0L, 1L, 2L], steps);
    }

    [Fact]
    public void A_wait_until_resumes_in_the_first_later_frame_where_the_condition_holds()
    {
        var runtime = TestRuntime.Create();
        var probe = runtime.CreateEntity("waiter").Add<Probe>();
        var open = false;
        probe.StartRoutine(probe.WaitThenMark(Wait.Until(() => open)));

        runtime.Frames(5);
        // Opened between frames 5 and 6, so frame 6 is the first in which the condition can be
        // found true.
        open = true;
        runtime.Frames(1);

        Assert.Equal(6, probe.ResumedInFrame);
    }

    [Fact]
    public void Destroying_or_deactivating_the_owner_ends_its_routines_and_delayed_calls()
    {
        var runtime = TestRuntime.Create();
        var destroyed = runtime.CreateEntity("destroyed").Add<Probe>();
        var deactivated = runtime.CreateEntity("deactivated").Add<Probe>();
        var calls = 0;
        // Invoke returns the same kind of handle as StartRoutine, so a delayed call can be checked
        // and ended like a routine.
        var routines = new[]
        {
            destroyed.StartRoutine(destroyed.WaitThenMark(Wait.Seconds(0.1f))),
            deactivated.StartRoutine(deactivated.WaitThenMark(Wait.Seconds(0.1f))),
            destroyed.Invoke(() => calls++, 0.1f),
        };

        destroyed.Entity.Destroy();
        deactivated.Entity.SetActive(false);
        // Each wait lasts 0.1 s, about 6 frames; after 30, anything still alive would have resumed
        // or raised the count.
        runtime.Frames(30);

        Assert.All(routines, handle => Assert.False(handle.IsRunning));
        Assert.Null(destroyed.ResumedInFrame);
        Assert.Null(deactivated.ResumedInFrame);
        Assert.Equal(0, calls);
        Assert.Equal(0, runtime.Scheduler.Count);
    }

    [Fact]
    public void A_delayed_call_runs_once_and_a_nested_routine_is_awaited()
    {
        var runtime = TestRuntime.Create();
        var probe = runtime.CreateEntity("waiter").Add<Probe>();
        var log = new List<string>();
        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.1f);
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            // Yielding another enumerator runs it to its end before this routine goes on, with no
            // StartRoutine call for it.
            yield return Inner();
            log.Add("outer done");
        }

        probe.Invoke(() => log.Add("call"), 0.05f);
        probe.StartRoutine(Outer());
        runtime.Frames(20);

        // The call is due after 0.05 s and the inner wait after 0.1 s, which fixes this order
        // although both began together.
        Assert.Equal(["call", "inner done", "outer done"], log);
    }

    [Fact]
    public void A_stopped_routine_runs_its_finally_block()
    {
        var runtime = TestRuntime.Create();
        var probe = runtime.CreateEntity("waiter").Add<Probe>();
        var cleanedUp = false;
        IEnumerator Guarded()
        {
            try
            {
                yield return Wait.Seconds(10);
            }
            finally
            {
                cleanedUp = true;
            }
        }

        var handle = probe.StartRoutine(Guarded());
        runtime.Frames(2);
        // The wait has hundreds of frames left, so only Stop can bring the routine to its finally
        // block. No frame follows, which means the cleanup runs inside Stop itself.
        handle.Stop();

        Assert.True(cleanedUp);
        Assert.False(handle.IsRunning);
    }

    /// <summary>
    /// The two rows differ in what the routine does after stopping itself: finish within the same
    /// step, or yield once more. In the second case the scheduler must not resume it, or steps
    /// would reach 2.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_that_stops_its_own_handle_ends_there(bool onItsLastStep)
    {
        var runtime = TestRuntime.Create();
        runtime.RethrowFailures = true;
        var probe = runtime.CreateEntity("waiter").Add<Probe>();
        RoutineHandle? handle = null;
        var steps = 0;
        IEnumerator StopsItself()
        {
            // This yield is needed: StartRoutine runs the body up to its first wait before it
            // returns, and until then the captured handle is still null.
            yield return null;
            steps++;
            handle!.Stop();
            if (onItsLastStep)
                yield break;
            yield return null;
            steps++;
        }

        handle = probe.StartRoutine(StopsItself());
        runtime.Frames(5);

        Assert.Equal(1, steps);
        Assert.False(handle.IsRunning);
    }

    /// <summary>Each way of stopping work, done without running a frame: what is left running counts, nothing stopped.</summary>
    public static TheoryData<string, int> Stops => new()
    {
        { "stop one handle", 2 },
        { "stop all of the owner's", 1 },
        { "switch the owner off", 1 },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_stopped_routine_leaves_the_scheduler_at_once(string stop, int left)
    {
        var runtime = TestRuntime.Create();
        var owner = runtime.CreateEntity("owner").Add<Probe>();
        var other = runtime.CreateEntity("other").Add<Probe>();
        // Three pieces of work are running before the stop: a routine and a delayed call of the
        // owner's, and one routine of the other's. Stopping one handle leaves 2; stopping all, or
        // switching the owner off, leaves only the other's.
        var first = owner.StartRoutine(owner.WaitThenMark(Wait.Seconds(1)));
        owner.Invoke(() => { }, 1);
        other.StartRoutine(other.WaitThenMark(Wait.Seconds(1)));

        switch (stop)
        {
            case "stop one handle":
                owner.StopRoutine(first);
                break;
            case "stop all of the owner's":
                owner.StopAllRoutines();
                break;
            // Reached by "switch the owner off"; a new row in Stops needs its own case, or it
            // would land here.
            default:
                owner.Entity.SetActive(false);
                break;
        }

        // Read without a Tick, so stopped work must leave the count at once instead of waiting for
        // the next frame to clear it.
        Assert.Equal(left, runtime.Scheduler.Count);
    }

    [Fact]
    public void A_finally_block_that_starts_a_routine_while_its_owner_stops_keeps_that_routine()
    {
        var runtime = TestRuntime.Create();
        var owner = runtime.CreateEntity("owner").Add<Probe>();
        var other = runtime.CreateEntity("other").Add<Probe>();
        IEnumerator HandsOver()
        {
            try
            {
                yield return Wait.Seconds(10);
            }
            finally
            {
                // Runs while StopAllRoutines is still ending the owner's routines, so the
                // scheduler gains an entry in the middle of that work.
                other.StartRoutine(other.WaitThenMark(Wait.Seconds(0.1f)));
            }
        }
        owner.StartRoutine(HandsOver());
        owner.StartRoutine(owner.WaitThenMark(Wait.Seconds(10)));

        owner.StopAllRoutines();
        // Both of the owner's routines are gone and the one just started for the other probe
        // remains; a count of 0 would mean the stop had swept it away too.
        Assert.Equal(1, runtime.Scheduler.Count);
        runtime.Frames(10);

        Assert.NotNull(other.ResumedInFrame);
    }
}

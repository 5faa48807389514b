/*
 * Checks how work from other threads, and the rest of an async method, gets back to the thread
 * that ticks the game. Both wait in the runtime's MainThread until a frame runs them. The tests
 * tick the runtime themselves, so the thread calling Frames is the game's thread.
 */
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Tests.Core;

public class MainThreadTests
{
    [Fact]
    public async Task Work_posted_from_other_threads_runs_on_the_games_thread_at_the_next_frame_in_order()
    {
        var runtime = TestRuntime.Create();
        var ran = new List<(int Order, int Thread)>();
        await Task.Run(() =>
        {
            runtime.MainThread.Post(() => ran.Add((1, Environment.CurrentManagedThreadId)));
            runtime.MainThread.Post(() => ran.Add((2, Environment.CurrentManagedThreadId)));
        });
        Assert.Empty(ran);

        runtime.Frames(1);

        Assert.Equal([(1, Environment.CurrentManagedThreadId), (2, Environment.CurrentManagedThreadId)], ran);
    }

    [Fact]
    public void An_await_in_a_frame_goes_on_in_a_later_frame_on_the_games_thread()
    {
        var runtime = TestRuntime.Create();
        // With this option SetResult queues the waiting code instead of running it inline, so the
        // post comes from another thread at an unknown moment. That is why the test spins until it
        // shows up.
        var finished = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var resumedOn = -1;
        var probe = runtime.CreateEntity("probe").Add(new Awaiting(finished.Task, () => resumedOn = Environment.CurrentManagedThreadId));
        runtime.Frames(1);
        finished.SetResult();
        // The continuation is posted, not run by the thread that finished the task.
        Assert.True(SpinWait.SpinUntil(() => probe.Posted(runtime), TimeSpan.FromSeconds(30)));
        Assert.Equal(-1, resumedOn);

        runtime.Frames(1);

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
    }

    [Fact]
    public void Work_that_fails_does_not_keep_the_rest_from_running()
    {
        var runtime = TestRuntime.Create();
        var after = false;
        runtime.MainThread.Post(() => throw new InvalidOperationException("broken"));
        runtime.MainThread.Post(() => after = true);

        // The exception must not come out of the frame either, or the test would fail here.
        runtime.Frames(1);

        Assert.True(after);
    }

    private sealed class Awaiting(Task wait, Action resumed) : Component
    {
        /// <summary>
        /// Runs in the first frame and suspends there, as the task is unfinished; the
        /// synchronization context captured at the await decides where the rest runs.
        /// </summary>
        protected internal override async void Start()
        {
            await wait;
            resumed();
        }

        public bool Posted(GameRuntime runtime) => runtime.MainThread.PendingCount > 0;
    }
}

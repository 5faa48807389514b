/*
 * Checks the fixed-size queue that carries values from one thread to another: what it does when
 * full, whether values cross in order without loss, and which capacities its constructor takes. In
 * the two-thread test a pool task posts far more values than the ring holds while the test's own
 * thread takes them out, so the producer can go on only as fast as values leave.
 */
using Sugarplum.Engine.Audio;

namespace Sugarplum.Engine.Tests.Audio;

public class CommandQueueTests
{
    [Fact]
    public void A_full_ring_refuses_a_value_and_takes_one_again_once_a_value_has_left()
    {
        var queue = new CommandQueue<int>(4);
        for (var i = 0; i < 4; i++)
            Assert.True(queue.TryEnqueue(i));

        Assert.False(queue.TryEnqueue(4));
        Assert.True(queue.TryDequeue(out var first));
        Assert.True(queue.TryEnqueue(4));
        Assert.Equal(0, first);
    }

    [Fact]
    public async Task Values_posted_from_one_thread_arrive_on_another_all_and_in_order()
    {
        const int count = 200_000;
        var queue = new CommandQueue<int>(64);
        using var giveUp = new CancellationTokenSource();
        var producer = Task.Run(() =>
        {
            for (var i = 0; i < count && !giveUp.IsCancellationRequested; i++)
            {
                while (!queue.TryEnqueue(i) && !giveUp.IsCancellationRequested)
                    Thread.SpinWait(1);
            }
        });

        var expected = 0;
        try
        {
            // Ends when every value came, or when the producer is done and nothing more is queued.
            var producing = true;
            while (expected < count && producing)
            {
                // Read before the drain, not after: a producer already done here has queued its
                // last value, so the drain below gets it. The other way round, values posted
                // between the two would be left behind.
                producing = !producer.IsCompleted;
                while (queue.TryDequeue(out var value))
                    Assert.Equal(expected++, value);
            }
            Assert.Equal(count, expected);
        }
        finally
        {
            // A failed check must not leave the producer spinning on a full ring.
            await giveUp.CancelAsync();
            await producer;
        }

        Assert.False(queue.TryDequeue(out _));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(100)]
    public void A_capacity_that_is_not_a_power_of_two_is_refused(int capacity)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new CommandQueue<int>(capacity));
    }
}

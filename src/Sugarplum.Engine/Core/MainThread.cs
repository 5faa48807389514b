using System.Collections.Concurrent;

namespace Sugarplum.Engine.Core;

/// <summary>
/// Brings work back to the game's own thread. Anything posted here, from any thread, runs at the start of the next
/// frame, in the order it was posted; and while a frame runs this is the thread's synchronisation context, so an
/// <c>await</c> in game code goes on in a later frame on the game's thread, as every continuation of a service call
/// must.
/// </summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Work, object? State)> _posted = new();

    /// <summary>Runs <paramref name="work"/> on the game's thread at the start of the next frame.</summary>
    public void Post(Action work) => _posted.Enqueue((static state => ((Action)state!)(), work));

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    /// <summary>Runs <paramref name="work"/> now with this as the synchronisation context, as if inside a frame: for hosts and tests that call game code between frames.</summary>
    public void Run(Action work)
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            work();
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>How much work waits for the next frame.</summary>
    public int PendingCount => _posted.Count;

    /// <summary>
    /// Runs what was posted before this call; work posted while it runs waits for the next frame. A failing piece
    /// of work is handed to <paramref name="failed"/>, which rethrows or logs it, and the rest still runs.
    /// </summary>
    internal void RunPosted(Action<Exception> failed)
    {
        var count = _posted.Count;
        for (var i = 0; i < count && _posted.TryDequeue(out var item); i++)
        {
            try
            {
                item.Work(item.State);
            }
            catch (Exception failure)
            {
                failed(failure);
            }
        }
    }
}

using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Sugarplum.Services.Storage;

/// <summary>
/// Hands committed changes to the listeners of their topic in this process, in commit order. The store feeds it:
/// SQLite straight after each commit, PostgreSQL from the database's notifications, so that every process on one
/// database hears every process's writes.
/// </summary>
public sealed class ChangeFeed
{
    private readonly ConcurrentDictionary<string, Listeners> _topics = new(StringComparer.Ordinal);
    private readonly ILogger _log;

    public ChangeFeed(ILogger log) => _log = log;

    /// <summary>Raised when changes may have been missed (the database connection that carries them was lost), so listeners read afresh.</summary>
    public event Action? Resynchronise;

    /// <summary>Calls <paramref name="listener"/> with each payload announced on <paramref name="topic"/> until the result is disposed.</summary>
    public IDisposable Listen(string topic, Action<string> listener)
    {
        var listeners = _topics.GetOrAdd(topic, _ => new Listeners());
        var subscription = new Subscription(this, topic, listener);
        lock (listeners)
            listeners.Items = [.. listeners.Items, subscription];
        return subscription;
    }

    /// <summary>Number of listeners on a topic, for tests and the load command.</summary>
    public int ListenerCount(string topic) => _topics.TryGetValue(topic, out var listeners) ? listeners.Items.Length : 0;

    internal void Deliver(string topic, string payload)
    {
        if (!_topics.TryGetValue(topic, out var listeners))
            return;
        foreach (var subscription in listeners.Items)
        {
            try
            {
                subscription.Listener(payload);
            }
            catch (Exception error)
            {
                _log.LogError(error, "A listener of {Topic} failed", topic);
            }
        }
    }

    internal void RaiseResynchronise() => Resynchronise?.Invoke();

    private void Remove(string topic, Subscription subscription)
    {
        if (!_topics.TryGetValue(topic, out var listeners))
            return;
        lock (listeners)
            listeners.Items = Array.FindAll(listeners.Items, item => item != subscription);
    }

    private sealed class Listeners
    {
        public volatile Subscription[] Items = [];
    }

    private sealed class Subscription(ChangeFeed feed, string topic, Action<string> listener) : IDisposable
    {
        private int _disposed;

        public Action<string> Listener { get; } = listener;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref _disposed, 1) == 0)
                feed.Remove(topic, this);
        }
    }
}

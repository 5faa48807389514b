/*
 * Collects the level and formatted text of each log entry, so that a test can assert on what the
 * store reported.
 */
using Microsoft.Extensions.Logging;

namespace Sugarplum.Desktop.Tests.Persistence;

internal sealed class CapturingLogger : ILogger
{
    public List<(LogLevel Level, string Message)> Entries { get; } = [];

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    // The store's writer logs from a thread of its own.
    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        // Adding to a List from two threads at once can corrupt it, so writers take turns.
        lock (Entries)
            Entries.Add((logLevel, formatter(state, exception)));
    }
}

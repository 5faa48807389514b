/*
 * Keeps log lines in memory: every logger handed out formats its message at once and appends it to
 * the one list of the LogCapture that made it, so lines of all categories stand together in the
 * order they were added.
 */
using Microsoft.Extensions.Logging;

namespace Sugarplum.Headless;

/// <summary>A logging provider that keeps every line written, for tests to read.</summary>
public sealed class LogCapture : ILoggerProvider
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _lock = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            // Copies under the lock, so a reader can go through the result while other threads are
            // still logging.
            lock (_lock)
                return [.. _entries];
        }
    }

    public ILogger CreateLogger(string categoryName) => new CapturingLogger(this, categoryName);

    public void Dispose() { }

    private void Add(LogEntry entry)
    {
        lock (_lock)
            _entries.Add(entry);
    }

    private sealed class CapturingLogger(LogCapture capture, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        /// <summary>
        /// The event id and the exception object are dropped; of an exception, only what the
        /// formatter writes into the text is kept.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception,
            Func<TState, Exception?, string> formatter) =>
            capture.Add(new LogEntry(logLevel, category, formatter(state, exception)));
    }
}

/*
 * Serves as both logger factory and provider, so that every logger it creates writes formatted
 * lines into one shared queue that tests can read while the code under test is still logging.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Sugarplum.Services.Tests.Support;

/// <summary>Keeps every log line written at any level, with the text of its exception, so tests can search them.</summary>
public sealed class CapturingLogger : ILoggerProvider, ILoggerFactory
{
    /// <summary>
    /// Loggers may write from several threads at once, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _lines = new();

    public IReadOnlyCollection<string> Lines => _lines;

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName);

    /// <summary>
    /// Other providers are ignored; lines go only to the queue.
    /// </summary>
    public void AddProvider(ILoggerProvider provider)
    {
    }

    public void Dispose()
    {
    }

    private sealed class Logger(CapturingLogger owner, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            owner._lines.Enqueue($"{logLevel} {category}: {formatter(state, exception)} {exception}");
    }
}

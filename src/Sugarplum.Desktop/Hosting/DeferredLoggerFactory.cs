using Microsoft.Extensions.Logging;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// Logging whose set-up goes on in the background while the window opens: loggers can be made at once, and the
/// first message a logger writes waits for the set-up to finish. Disposing it disposes what the set-up made.
/// </summary>
internal sealed class DeferredLoggerFactory(Task<ILoggerFactory> setUp) : ILoggerFactory
{
    public ILogger CreateLogger(string categoryName) => new DeferredLogger(new Lazy<ILogger>(() => Factory.CreateLogger(categoryName)));

    public void AddProvider(ILoggerProvider provider) => Factory.AddProvider(provider);

    public void Dispose() => Factory.Dispose();

    private ILoggerFactory Factory => setUp.GetAwaiter().GetResult();

    private sealed class DeferredLogger(Lazy<ILogger> logger) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => logger.Value.BeginScope(state);

        public bool IsEnabled(LogLevel logLevel) => logger.Value.IsEnabled(logLevel);

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            logger.Value.Log(logLevel, eventId, state, exception, formatter);
    }
}

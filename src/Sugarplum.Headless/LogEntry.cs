/*
 * One captured log line, its message already formatted as text.
 */
using Microsoft.Extensions.Logging;

namespace Sugarplum.Headless;

public sealed record LogEntry(LogLevel Level, string Category, string Message);

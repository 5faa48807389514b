/*
 * Logs what became of a save store that could not be read or written, through ILogger extension
 * methods whose bodies the logging source generator writes, filling each placeholder from the
 * parameter of that name, whatever its case.
 */
using Microsoft.Extensions.Logging;

namespace Sugarplum.Desktop.Persistence;

internal static partial class PersistenceLog
{
    /// <summary>
    /// The exception needs no placeholder: the generator hands it to the logger as the entry's own
    /// exception.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Warning, Message = "The saved progress at {StorePath} could not be read; it was kept as {KeptPath} and a new save was started")]
    public static partial void StoreKeptAside(this ILogger logger, string storePath, string keptPath, Exception failure);

    [LoggerMessage(Level = LogLevel.Error, Message = "The saved progress at {StorePath} could not be read nor moved aside; progress is kept in memory only until the game closes")]
    public static partial void StoreNotMovable(this ILogger logger, string storePath, Exception failure);

    /// <summary>
    /// Takes the cause as text, so the entry carries no exception or stack trace.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Warning, Message = "The saved progress at {StorePath} cannot be written ({Reason}); progress is kept in memory only until the game closes")]
    public static partial void StoreReadOnly(this ILogger logger, string storePath, string reason);

    [LoggerMessage(Level = LogLevel.Error, Message = "Writing the saved progress at {StorePath} failed; from now on progress is kept in memory only until the game closes")]
    public static partial void StoreNotWritable(this ILogger logger, string storePath, Exception failure);
}

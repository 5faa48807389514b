/*
 * Defines the warning that SoundManager logs when asked for a name it lacks.
 */
using Microsoft.Extensions.Logging;

namespace Brackwell.Core;

internal static partial class SoundLog
{
    [LoggerMessage(Level = LogLevel.Warning, Message = "No sound named '{Name}' is registered")]
    public static partial void LogUnknownSound(this ILogger logger, string name);
}

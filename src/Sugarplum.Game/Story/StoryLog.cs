using Microsoft.Extensions.Logging;

namespace Quillon.CharSay;

/// <summary>
/// The story's log lines that come with every line and press of a conversation, made once and checked against the
/// logger's level before anything is built, so a conversation playing beside the board boxes and copies nothing.
/// </summary>
internal static partial class StoryLog
{
    [LoggerMessage(Level = LogLevel.Debug, Message = "{Dialog}")]
    public static partial void LogLineSaid(this ILogger logger, string? dialog);

    [LoggerMessage(Level = LogLevel.Debug, Message = "{Scene}")]
    public static partial void LogSceneStarted(this ILogger logger, string? scene);

    [LoggerMessage(Level = LogLevel.Debug, Message = "Stopping Coroutine")]
    public static partial void LogRevealStopped(this ILogger logger);

    [LoggerMessage(Level = LogLevel.Debug, Message = "Prepare")]
    public static partial void LogPrepare(this ILogger logger);

    [LoggerMessage(Level = LogLevel.Debug, Message = "Set Banner Text: {Time}")]
    public static partial void LogBannerTextSet(this ILogger logger, double time);
}

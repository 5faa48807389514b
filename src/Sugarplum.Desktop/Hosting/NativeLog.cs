using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// Brings the window library's messages and the Linux sound library's into the game's log instead of straight onto
/// the console. What a player cannot act on (the window library's notes, the font loader's remarks on oversized
/// letters, a sound card that is not there, which the game says once itself) is kept at debug level; the window
/// library's other warnings and errors, such as why a window could not open, stay warnings and errors.
/// </summary>
internal static unsafe partial class NativeLog
{
    // The native libraries call back without a context of their own, and one process has one window.
    private static volatile ILogger? _window;
    private static volatile ILogger? _sound;

    private const int LongestMessage = 1024;

    /// <summary>Routes both libraries' messages to the game's log.</summary>
    /// <param name="loggers">Makes the loggers the messages go to.</param>
    /// <param name="verbose">True passes on the window library's notes as well as its warnings.</param>
    public static void Install(ILoggerFactory loggers, bool verbose)
    {
        _window = loggers.CreateLogger("Raylib");
        _sound = loggers.CreateLogger("ALSA");
        Raylib.SetTraceLogLevel(verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&WindowMessage);
        QuietTheSoundLibrary();
    }

    /// <summary>The level a window library message is logged at.</summary>
    public static LogLevel LevelOf(TraceLogLevel level, ReadOnlySpan<char> message) => level switch
    {
        // No sound card and a letter drawn larger than its size are no news a player can act on.
        _ when message.StartsWith("AUDIO:", StringComparison.Ordinal) || message.StartsWith("FONT:", StringComparison.Ordinal) => LogLevel.Debug,
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error => LogLevel.Error,
        TraceLogLevel.Fatal => LogLevel.Critical,
        _ => LogLevel.Debug,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void WindowMessage(int level, sbyte* format, sbyte* arguments)
    {
        if (_window is not { } log)
            return;
        var text = Formatted(format, arguments);
        var logLevel = LevelOf((TraceLogLevel)level, text);
        if (log.IsEnabled(logLevel))
            log.Log(logLevel, "{Message}", text);
    }

    private static string Formatted(sbyte* format, sbyte* arguments)
    {
        if (!OperatingSystem.IsLinux())
            return new string(format);
        var buffer = stackalloc byte[LongestMessage];
        var length = Math.Clamp(FormatInto(buffer, LongestMessage, format, arguments), 0, LongestMessage - 1);
        return Encoding.UTF8.GetString(buffer, length);
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    private static partial int FormatInto(byte* buffer, nuint size, sbyte* format, sbyte* arguments);

    /// <summary>
    /// The sound library prints every device it cannot find straight to the error output; its own error handler
    /// takes those lines instead. Where the library is not installed there is nothing to quiet.
    /// </summary>
    private static void QuietTheSoundLibrary()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
            return;
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&SoundMessage);
    }

    // The handler's message is a format with arguments this side cannot read, so its place and its format are logged.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void SoundMessage(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        if (_sound is { } log && log.IsEnabled(LogLevel.Debug))
            log.LogDebug("{File}:{Line} ({Function}) {Format} [{Error}]", new string(file), line, new string(function), new string(format), error);
    }
}

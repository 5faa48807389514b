/*
 * Checks how NativeLog.LevelOf turns a Raylib trace level and its message text into the level the
 * game logs at.
 */
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Sugarplum.Desktop.Hosting;

namespace Sugarplum.Desktop.Tests.Hosting;

public sealed class NativeLogTests
{
    /// <summary>
    /// The level alone does not decide: of the three warnings, the audio and font ones drop to
    /// Debug while the GLFW one stays a Warning. Info also lands on Debug, and Fatal becomes
    /// Critical.
    /// </summary>
    [Theory]
    [InlineData(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device", LogLevel.Debug)]
    [InlineData(TraceLogLevel.Warning, "FONT: Character [0x000000a6] size is bigger than expected font size", LogLevel.Debug)]
    [InlineData(TraceLogLevel.Info, "TEXTURE: [ID 3] Texture loaded successfully", LogLevel.Debug)]
    [InlineData(TraceLogLevel.Warning, "GLFW: Error: 65543 Description: GLX: Failed to create context", LogLevel.Warning)]
    [InlineData(TraceLogLevel.Error, "SHADER: [ID 4] Failed to link shader program", LogLevel.Error)]
    [InlineData(TraceLogLevel.Fatal, "Out of memory", LogLevel.Critical)]
    public void Only_the_window_library_s_news_a_player_can_act_on_is_logged_above_debug(TraceLogLevel level, string message, LogLevel logged) =>
        Assert.Equal(logged, NativeLog.LevelOf(level, message));
}

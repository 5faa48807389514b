using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Sugarplum.Engine.Audio;
using Sugarplum.Engine.Preferences;
using Sugarplum.Engine.Resources;

namespace Sugarplum.Engine.Core;

/// <summary>What a host gives the runtime: its stores, its sources of time and chance, and its outputs.</summary>
public sealed class RuntimeOptions
{
    public required IPreferences Preferences { get; init; }

    public required IContentSource Content { get; init; }

    /// <summary>The wall-clock date, for lives, daily bonuses and other dated things.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    public ILoggerFactory LoggerFactory { get; init; } = NullLoggerFactory.Instance;

    public IAudioOutput Audio { get; init; } = SilentAudioOutput.Instance;

    /// <summary>Size of the drawing surface in pixels.</summary>
    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;
}

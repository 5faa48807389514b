using Brackwell.Game.Common;
using Sugarplum.Engine.Core;

namespace Sugarplum.Game.Framework;

/// <summary>
/// The player's choices of how play moves: the game speed and reduced motion. They are kept in the preferences
/// store; whatever changes them through here tells the game screen at once, which follows them from the next frame.
/// The speed hurries every wait and motion of play, never the rules: a level's clock still counts real seconds and
/// a seeded game ends the same at every speed.
/// </summary>
public sealed class PlaySettings
{
    private readonly GameRuntime _runtime;

    private PlaySettings(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Raised after either setting changes.</summary>
    public event Action? Changed;

    /// <summary>The settings of this runtime, made on first use.</summary>
    public static PlaySettings Of(GameRuntime runtime)
    {
        if (runtime.Instances.Find<PlaySettings>() is { } settings)
            return settings;
        settings = new PlaySettings(runtime);
        runtime.Instances.Register(settings);
        return settings;
    }

    /// <summary>A stored number the game does not know (say, from a later version) plays at normal speed.</summary>
    public GameSpeed Speed
    {
        get => _runtime.Preferences.GetInt(PreferenceKeys.GameSpeed) switch
        {
            1 => GameSpeed.Fast,
            2 => GameSpeed.Fastest,
            _ => GameSpeed.Normal,
        };
        set
        {
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "No such game speed.");
            _runtime.Preferences.SetInt(PreferenceKeys.GameSpeed, (int)value);
            Changed?.Invoke();
        }
    }

    /// <summary>No shaking, no large zooms or flashes, and small particles.</summary>
    public bool ReducedMotion
    {
        get => _runtime.Preferences.GetInt(PreferenceKeys.ReducedMotion) != 0;
        set
        {
            _runtime.Preferences.SetInt(PreferenceKeys.ReducedMotion, value ? 1 : 0);
            Changed?.Invoke();
        }
    }

    /// <summary>How many times as fast as normal play runs at the chosen speed.</summary>
    public float SpeedFactor => FactorOf(Speed);

    /// <summary>Particles' size and reach: smaller with reduced motion.</summary>
    public float ParticleScale => ReducedMotion ? ReducedParticleScale : 1f;

    public const float ReducedParticleScale = 0.5f;

    public static float FactorOf(GameSpeed speed) => speed switch
    {
        GameSpeed.Fast => 1.5f,
        GameSpeed.Fastest => 2.5f,
        _ => 1f,
    };
}

namespace Sugarplum.Engine.Core;

/// <summary>
/// The runtime's time, read once per frame. It moves only when the host ticks the runtime, so a test that ticks
/// fixed steps sees exactly the same frames every run. Two times move together: real time, which follows the host's
/// frames, and scaled time, which moves <see cref="TimeScale"/> times as fast. Routines, tweens and animations run on
/// scaled time, so a game can hurry its motion; what must keep to the seconds of the world (a level's clock, a
/// sound's length) reads real time.
/// </summary>
public sealed class FrameClock
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds since the runtime started, as of the current frame.</summary>
    public double Time { get; private set; }

    /// <summary>Scaled seconds since the runtime started, as a 32-bit float.</summary>
    public float TimeSeconds => (float)Time;

    /// <summary>Scaled seconds that the current frame covers.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since the runtime started, as of the current frame.</summary>
    public double RealTime { get; private set; }

    /// <summary>Real seconds that the current frame covers.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>How many scaled seconds pass in one real second, from the next frame on; 1 by default.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _timeScale = value;
        }
    }

    /// <summary>Frames ticked so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(deltaTime);
        RealDeltaTime = deltaTime;
        RealTime += deltaTime;
        DeltaTime = deltaTime * _timeScale;
        Time += DeltaTime;
        FrameCount++;
    }
}

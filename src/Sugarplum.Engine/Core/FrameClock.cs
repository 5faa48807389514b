namespace Sugarplum.Engine.Core;

/// <summary>
/// The runtime's time, read once per frame. It moves only when the host ticks the runtime, so a test that ticks
/// fixed steps sees exactly the same frames every run.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Seconds since the runtime started, as of the current frame.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds since the runtime started, as a 32-bit float.</summary>
    public float TimeSeconds => (float)Time;

    /// <summary>Seconds that the current frame covers.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Frames ticked so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void Advance(float deltaTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(deltaTime);
        DeltaTime = deltaTime;
        Time += deltaTime;
        FrameCount++;
    }
}

using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.Routines;

/// <summary>The waits a routine can yield.</summary>
public static class Wait
{
    /// <summary>Resumes on the first frame whose time is at or after the start plus <paramref name="seconds"/>.</summary>
    public static IWait Seconds(float seconds) => new WaitSeconds(seconds);

    /// <summary>As <see cref="Seconds"/>, in real seconds that the clock's time scale does not hurry.</summary>
    public static IWait RealSeconds(float seconds) => new WaitRealSeconds(seconds);

    /// <summary>Resumes on the first frame, after the one it began in, in which the condition holds.</summary>
    public static IWait Until(Func<bool> condition) => new WaitUntil(condition);

    private sealed class WaitSeconds(float seconds) : IWait
    {
        public bool IsOver(double startedAt, double now) => now + TimeTolerance.Seconds >= startedAt + seconds;
    }

    private sealed class WaitRealSeconds(float seconds) : IWait
    {
        public bool InRealTime => true;

        public bool IsOver(double startedAt, double now) => now + TimeTolerance.Seconds >= startedAt + seconds;
    }

    private sealed class WaitUntil(Func<bool> condition) : IWait
    {
        public bool IsOver(double startedAt, double now) => condition();
    }
}

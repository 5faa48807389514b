namespace Sugarplum.Engine.Routines;

/// <summary>
/// Something a routine yields to wait for. A routine may also yield null (wait one frame), another
/// <see cref="RoutineHandle"/> (wait until it ends) or an <see cref="System.Collections.IEnumerator"/> (run it as a nested routine).
/// </summary>
public interface IWait
{
    /// <summary>True when the wait counts real seconds, which the clock's time scale does not hurry.</summary>
    bool InRealTime => false;

    /// <summary>Called in each frame after the one in which the wait began; true ends the wait.</summary>
    /// <param name="startedAt">Time, in seconds, of the frame in which the wait began: real time for a wait
    /// <see cref="InRealTime"/>, else scaled time.</param>
    /// <param name="now">The current frame's time, on the same clock.</param>
    bool IsOver(double startedAt, double now);
}

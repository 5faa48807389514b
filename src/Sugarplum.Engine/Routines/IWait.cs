namespace Sugarplum.Engine.Routines;

/// <summary>
/// Something a routine yields to wait for. A routine may also yield null (wait one frame), another
/// <see cref="RoutineHandle"/> (wait until it ends) or an <see cref="System.Collections.IEnumerator"/> (run it as a nested routine).
/// </summary>
public interface IWait
{
    /// <summary>Called in each frame after the one in which the wait began; true ends the wait.</summary>
    /// <param name="startedAt">Runtime time, in seconds, of the frame in which the wait began.</param>
    /// <param name="now">Runtime time of the current frame.</param>
    bool IsOver(double startedAt, double now);
}

using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>
/// The sine of a phase. A phase is a fraction of a turn spread over the whole range of a <see cref="uint"/>,
/// so advancing it wraps by itself and an oscillator never drifts. The value comes from an odd polynomial
/// over a quarter turn, within 4e-6 of the true sine, for one phase or a whole vector of phases at once.
/// It has no branches, so a phase that jumps about, as in FM, costs no more than a steady one.
/// </summary>
internal static class Sine
{
    /// <summary>Phase units in one full turn.</summary>
    public const double Turn = 4294967296.0;

    private const float TurnsPerUnit = 1f / 4294967296f;
    private const uint QuarterTurn = 0x4000_0000;

    // The Taylor series of sin(2πx) in x, to the ninth power.
    private const float C1 = 6.2831853f;
    private const float C3 = -41.341702f;
    private const float C5 = 81.605249f;
    private const float C7 = -76.705860f;
    private const float C9 = 42.058694f;

    /// <summary>Phase units to advance per sample for a frequency in hertz.</summary>
    public static double StepOf(double hz, int sampleRate) => hz / sampleRate * Turn;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(uint phase)
    {
        // A quarter turn ahead and read as signed, the phase folds onto −¼ to ¼ turn with the same sine.
        var x = MathF.Abs((int)(phase + QuarterTurn) * TurnsPerUnit) - 0.25f;
        var x2 = x * x;
        return x * (C1 + (x2 * (C3 + (x2 * (C5 + (x2 * (C7 + (x2 * C9))))))));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector<float> At(Vector<uint> phases)
    {
        var ahead = Vector.AsVectorInt32(phases + new Vector<uint>(QuarterTurn));
        var x = Vector.Abs(Vector.ConvertToSingle(ahead) * TurnsPerUnit) - new Vector<float>(0.25f);
        var x2 = x * x;
        return x * (new Vector<float>(C1) + (x2 * (new Vector<float>(C3) + (x2 * (new Vector<float>(C5) + (x2 * (new Vector<float>(C7) + (x2 * C9))))))));
    }
}

using System.Numerics;

namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>Starting values for oscillators that compute a vector of consecutive samples at once.</summary>
internal static class Lanes
{
    /// <summary>The phases of consecutive samples: <paramref name="start"/>, then one <paramref name="step"/> more per lane.</summary>
    public static Vector<uint> Phases(uint start, uint step)
    {
        Span<uint> lanes = stackalloc uint[Vector<uint>.Count];
        for (var lane = 0; lane < lanes.Length; lane++)
        {
            lanes[lane] = start + ((uint)lane * step);
        }

        return new Vector<uint>(lanes);
    }

    /// <summary>The levels of consecutive samples of an exponential fall: <paramref name="start"/>, then one more <paramref name="factor"/> per lane.</summary>
    public static Vector<float> Falling(float start, float factor)
    {
        Span<float> lanes = stackalloc float[Vector<float>.Count];
        for (var lane = 0; lane < lanes.Length; lane++)
        {
            lanes[lane] = start * MathF.Pow(factor, lane);
        }

        return new Vector<float>(lanes);
    }

    /// <summary>What one lane's value has become after a whole vector's worth of samples.</summary>
    public static Vector<float> FallStride(float factor) => new(MathF.Pow(factor, Vector<float>.Count));

    public static Vector<uint> PhaseStride(uint step) => new((uint)Vector<uint>.Count * step);
}

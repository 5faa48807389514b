using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>Measures of how loud a sound is, and of the offset it carries.</summary>
internal static class Loudness
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peaks = Vector<float>.Zero;
        var i = 0;
        for (; i <= samples.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            peaks = Vector.Max(peaks, Vector.Abs(new Vector<float>(samples[i..])));
        }

        var peak = 0f;
        for (var lane = 0; lane < Vector<float>.Count; lane++)
        {
            peak = Math.Max(peak, peaks[lane]);
        }

        for (; i < samples.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }

        return peak;
    }

    /// <summary>The average sample value: a constant offset that speakers cannot play and that makes clicks at the ends.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Mean(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0)
        {
            return 0;
        }

        var sums = Vector<float>.Zero;
        var i = 0;
        for (; i <= samples.Length - Vector<float>.Count; i += Vector<float>.Count)
        {
            sums += new Vector<float>(samples[i..]);
        }

        var sum = Vector.Sum(sums);
        for (; i < samples.Length; i++)
        {
            sum += samples[i];
        }

        return sum / samples.Length;
    }

    /// <summary>
    /// The K-weighted loudness in LUFS of the loudest stretch of <paramref name="windowSeconds"/> (the whole sound when
    /// it is shorter): 0.4 s is a meter's momentary reading, 3 s its short-term one. A short sound is judged by its body,
    /// not diluted by the silence a longer window would take in after it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double LoudestLufs(ReadOnlySpan<float> samples, int sampleRate, float windowSeconds)
    {
        if (samples.Length == 0)
        {
            return KWeighting.Lufs(0);
        }

        var window = Math.Min(samples.Length, SampleCount.Of(windowSeconds, sampleRate));
        var weighting = new KWeighting(sampleRate);
        var squares = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var weighted = weighting.Process(samples[i]);
            squares[i] = weighted * weighted;
        }

        var sum = 0.0;
        for (var i = 0; i < window; i++)
        {
            sum += squares[i];
        }

        var loudest = sum;
        for (var i = window; i < squares.Length; i++)
        {
            sum += squares[i] - squares[i - window];
            loudest = Math.Max(loudest, sum);
        }

        return KWeighting.Lufs(loudest / window);
    }

    public static float DecibelsToGain(float decibels) => MathF.Pow(10, decibels / 20);
}

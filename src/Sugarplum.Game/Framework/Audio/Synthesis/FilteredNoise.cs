using System.Runtime.CompilerServices;
namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>White noise through a state-variable filter: the body of whooshes, puffs, crunches and rain.</summary>
internal static class FilteredNoise
{
    // Retuning costs a tangent, and a sweep sounds just as smooth when it moves every few samples.
    private const int RetuneInterval = 16;

    // Long enough for the filter to forget its silent start.
    private const int LoopWarmUp = 4096;

    /// <summary>Noise whose filter cutoff follows <paramref name="cutoff"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render(FilterMode mode, PitchGlide cutoff, float q, float seconds, int sampleRate, uint seed)
    {
        var samples = new float[SampleCount.Of(seconds, sampleRate)];
        var filter = new StateVariableFilter(mode);
        var glide = new GlideStepper(cutoff, sampleRate);
        var hzPerStep = sampleRate / Sine.Turn;
        for (var i = 0; i < samples.Length; i++)
        {
            var step = glide.Next();
            if (i % RetuneInterval == 0)
            {
                filter.Tune(step * hzPerStep, q, sampleRate);
            }

            samples[i] = filter.Process(WhiteNoise.At(seed, i));
        }

        return samples;
    }

    /// <summary>
    /// A seamless loop of filtered noise: the filter first runs over the loop's own end, so the
    /// first sample carries on from the last as if the loop had already gone round.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] RenderLoop(FilterMode mode, double cutoffHz, float q, int length, int sampleRate, uint seed)
    {
        var samples = new float[length];
        var filter = new StateVariableFilter(mode);
        filter.Tune(cutoffHz, q, sampleRate);
        for (var i = Math.Max(0, length - LoopWarmUp); i < length; i++)
        {
            filter.Process(WhiteNoise.At(seed, i));
        }

        for (var i = 0; i < length; i++)
        {
            samples[i] = filter.Process(WhiteNoise.At(seed, i));
        }

        return samples;
    }
}

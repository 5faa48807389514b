using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>
/// A tone built from sine partials that each fade at their own pace, as a struck bar or bell does:
/// the upper partials give the strike its brightness and die first, the fundamental rings on.
/// </summary>
internal static class AdditiveVoice
{
    // A partial that has decayed this far is lost under the rest of the tone, so it is not computed further.
    private const float Inaudible = 1e-4f;

    // Partials close to the Nyquist frequency would fold back as harsh aliases.
    private const double HighestFractionOfRate = 0.45;

    public static float[] Render(
        ReadOnlySpan<Partial> partials, PitchGlide pitch, float seconds, int sampleRate, float attack = Envelope.ClickFreeAttack)
    {
        var samples = new float[SampleCount.Of(seconds, sampleRate)];
        foreach (var partial in partials)
        {
            if (partial.Ratio * pitch.HighestHz < HighestFractionOfRate * sampleRate)
            {
                AddPartial(samples, partial, pitch, sampleRate);
            }
        }

        Envelope.Rise(samples, sampleRate, attack);
        Envelope.FadeTail(samples, sampleRate);
        return samples;
    }

    public static float[] Render(ReadOnlySpan<Partial> partials, double hz, float seconds, int sampleRate) =>
        Render(partials, PitchGlide.Steady(hz), seconds, sampleRate);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPartial(float[] samples, Partial partial, PitchGlide pitch, int sampleRate)
    {
        var audible = float.IsPositiveInfinity(partial.Decay)
            ? samples.Length
            : (int)Math.Min(samples.Length, (partial.Decay * Math.Log(partial.Amplitude / Inaudible) * sampleRate) + 1);
        var fall = Envelope.DecayFactor(partial.Decay, sampleRate);
        var amplitude = partial.Amplitude;
        var phase = 0u;
        var i = 0;

        // While the pitch slides every sample has its own step; once it holds, one fixed step serves the rest.
        var glide = new GlideStepper(pitch, sampleRate);
        for (; i < Math.Min(audible, glide.Remaining); i++)
        {
            samples[i] += amplitude * Sine.At(phase);
            phase += (uint)(glide.Next() * partial.Ratio);
            amplitude *= fall;
        }

        if (i < audible)
        {
            AddSteady(samples.AsSpan(i, audible - i), phase, (uint)(glide.Next() * partial.Ratio), amplitude, fall);
        }
    }

    // The hot loop of every note: a decaying sine at a held pitch, a vector of samples at a time.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddSteady(Span<float> samples, uint phase, uint step, float amplitude, float fall)
    {
        var width = Vector<float>.Count;
        var i = 0;
        if (Vector.IsHardwareAccelerated && samples.Length >= width)
        {
            var phases = Lanes.Phases(phase, step);
            var amplitudes = Lanes.Falling(amplitude, fall);
            var phaseStride = Lanes.PhaseStride(step);
            var fallStride = Lanes.FallStride(fall);
            for (; i <= samples.Length - width; i += width)
            {
                (new Vector<float>(samples[i..]) + (amplitudes * Sine.At(phases))).CopyTo(samples[i..]);
                phases += phaseStride;
                amplitudes *= fallStride;
            }

            phase = phases[0];
            amplitude = amplitudes[0];
        }

        for (; i < samples.Length; i++)
        {
            samples[i] += amplitude * Sine.At(phase);
            phase += step;
            amplitude *= fall;
        }
    }
}

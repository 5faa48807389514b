using System.Runtime.CompilerServices;

namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>Loudness shapes applied in place. Rises and falls are raised cosines, which start and end without a corner, so they never click.</summary>
internal static class Envelope
{
    /// <summary>The shortest rise an onset can take and still not click, in seconds.</summary>
    public const float ClickFreeAttack = 0.002f;

    /// <summary>The damping of a sound still ringing at its end, in seconds.</summary>
    public const float RingingFade = 0.18f;

    private const float HairFade = 0.03f;

    // A sound whose last hundredth of a second stays 30 dB under its peak has rung out.
    private const float TailSeconds = 0.01f;
    private const float RungOut = 0.0316f;

    /// <summary>Rises from silence over the first seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Rise(Span<float> samples, int sampleRate, float seconds)
    {
        var count = Math.Min(samples.Length, SampleCount.Of(seconds, sampleRate));
        for (var i = 0; i < count; i++)
        {
            samples[i] *= RaisedCosine((float)i / count);
        }
    }

    /// <summary>Falls to silence over the last seconds; the final sample is exactly zero.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Fall(Span<float> samples, int sampleRate, float seconds)
    {
        var count = Math.Min(samples.Length, SampleCount.Of(seconds, sampleRate));
        var start = samples.Length - count;
        for (var i = 0; i < count; i++)
        {
            samples[start + i] *= RaisedCosine((float)(count - 1 - i) / count);
        }
    }

    /// <summary>Falls exponentially from <paramref name="after"/> seconds on, to 1/e a further <paramref name="timeConstant"/> seconds later.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Decay(Span<float> samples, int sampleRate, float timeConstant, float after = 0)
    {
        var factor = DecayFactor(timeConstant, sampleRate);
        var gain = 1f;
        for (var i = Math.Min(samples.Length, SampleCount.Of(after, sampleRate)); i < samples.Length; i++)
        {
            samples[i] *= gain;
            gain *= factor;
        }
    }

    /// <summary>The per-sample multiplier of an exponential fall with a time constant in seconds (1 for one that holds).</summary>
    public static float DecayFactor(float timeConstant, int sampleRate) =>
        float.IsPositiveInfinity(timeConstant) ? 1f : (float)Math.Exp(-1.0 / (timeConstant * sampleRate));

    /// <summary>
    /// Ends a sound in silence. One that has rung out gets a hair of a fade that only hides the last step; one still
    /// ringing is damped over <see cref="RingingFade"/> seconds (at most half its length), as a hand stops a bar,
    /// so it is never heard being cut.
    /// </summary>
    public static void FadeTail(Span<float> samples, int sampleRate)
    {
        var peak = Loudness.Peak(samples);
        var tail = Loudness.Peak(samples[^Math.Min(samples.Length, SampleCount.Of(TailSeconds, sampleRate))..]);
        var length = (float)samples.Length / sampleRate;
        var fade = tail <= RungOut * peak ? Math.Min(HairFade, length / 4) : Math.Min(RingingFade, length / 2);
        Fall(samples, sampleRate, fade);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float RaisedCosine(float progress) => 0.5f - (0.5f * MathF.Cos(MathF.PI * progress));
}

using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Framework.Audio;

/// <summary>The finishing every clip gets: no offset, a set loudness under the peak limit, and clean ends.</summary>
internal static class ClipMastering
{
    // A hair under the limit, so float rounding in later fades can never cross it.
    private const float PeakTarget = SoundLibrary.PeakLimit * 0.99f;

    // Short sounds are judged by their loudest tenth of a second.
    private const float LoudnessWindowSeconds = 0.1f;

    private const double OffsetCutoffHz = 25;
    private const float EndFadeSeconds = 0.04f;
    private const float SeamSearchSeconds = 0.02f;

    /// <summary>A sound played once: rumble and offset removed, levelled, faded in and out to exact silence.</summary>
    public static void FinishOneShot(float[] samples, int sampleRate, float loudnessDb)
    {
        var filter = new StateVariableFilter(FilterMode.HighPass);
        filter.Tune(OffsetCutoffHz, 0.707, sampleRate);
        filter.Filter(samples);

        var loudness = Loudness.LoudestRms(samples, SampleCount.Of(LoudnessWindowSeconds, sampleRate));
        Scale(samples, loudness, loudnessDb);
        Envelope.Rise(samples, sampleRate, Envelope.ClickFreeAttack / 2);
        Envelope.Fall(samples, sampleRate, Math.Min(EndFadeSeconds, samples.Length * 0.2f / sampleRate));
    }

    /// <summary>
    /// A sound that repeats: its offset removed and levelled as a whole, then turned round so it starts
    /// at a zero crossing just before its musical start; the seam stays where the loop already joins itself.
    /// </summary>
    public static void FinishLoop(float[] samples, int sampleRate, float loudnessDb)
    {
        Mixer.ScaleAndShift(samples, 1, -Loudness.Mean(samples));
        Scale(samples, Loudness.Rms(samples), loudnessDb);
        RotateLeft(samples, QuietestCrossingBeforeEnd(samples, SampleCount.Of(SeamSearchSeconds, sampleRate)));
    }

    private static void Scale(Span<float> samples, float loudness, float loudnessDb)
    {
        var peak = Loudness.Peak(samples);
        if (peak == 0)
        {
            return;
        }

        Mixer.ScaleAndShift(samples, Math.Min(Loudness.DecibelsToGain(loudnessDb) / loudness, PeakTarget / peak), 0);
    }

    // Three reversals turn an array round in place: no second copy of a long loop.
    private static void RotateLeft(Span<float> samples, int start)
    {
        samples[..start].Reverse();
        samples[start..].Reverse();
        samples.Reverse();
    }

    // The sign change nearest silence among the last samples; the loop then starts on it.
    private static int QuietestCrossingBeforeEnd(ReadOnlySpan<float> samples, int searchLength)
    {
        var best = samples.Length;
        var bestSize = float.MaxValue;
        for (var i = Math.Max(1, samples.Length - searchLength); i < samples.Length; i++)
        {
            var crossesZero = (samples[i - 1] < 0) != (samples[i] < 0);
            var size = Math.Abs(samples[i - 1]) + Math.Abs(samples[i]);
            if (crossesZero && size < bestSize)
            {
                best = i;
                bestSize = size;
            }
        }

        return best % samples.Length;
    }
}

using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Framework.Audio;

/// <summary>The finishing every clip gets: no offset, a set loudness as the ear weighs it, under the peak limit, and clean ends.</summary>
internal static class ClipMastering
{
    // A hair under the limit, so float rounding in later fades can never cross it.
    private const float PeakTarget = SoundLibrary.PeakLimit * 0.99f;

    private const double OffsetCutoffHz = 25;
    private const float SeamSearchSeconds = 0.02f;

    /// <summary>
    /// How long a stretch the loudness is judged over: a meter's momentary window, which is about as long as the ear
    /// takes to sum a sound up; effects and beds are levelled by the same measure, so they compare.
    /// </summary>
    public const float LoudnessWindowSeconds = 0.4f;

    /// <summary>A sound played once: rumble and offset removed, levelled, faded in and out to exact silence.</summary>
    public static void FinishOneShot(float[] samples, int sampleRate, float loudnessLufs)
    {
        var filter = new StateVariableFilter(FilterMode.HighPass);
        filter.Tune(OffsetCutoffHz, 0.707, sampleRate);
        filter.Filter(samples);

        Level(samples, sampleRate, loudnessLufs);
        Envelope.Rise(samples, sampleRate, Envelope.ClickFreeAttack / 2);
        Envelope.FadeTail(samples, sampleRate);
    }

    /// <summary>
    /// A sound that repeats: its offset removed and levelled as a whole, then turned round so it starts
    /// at a zero crossing just before its musical start; the seam stays where the loop already joins itself.
    /// </summary>
    public static void FinishLoop(float[] samples, int sampleRate, float loudnessLufs)
    {
        Mixer.ScaleAndShift(samples, 1, -Loudness.Mean(samples));
        Level(samples, sampleRate, loudnessLufs);
        RotateLeft(samples, QuietestCrossingBeforeEnd(samples, SampleCount.Of(SeamSearchSeconds, sampleRate)));
    }

    // Brings the loudest stretch, as the ear weighs it, to the target; a sound too peaky to get there stops at the peak limit.
    private static void Level(Span<float> samples, int sampleRate, float loudnessLufs)
    {
        var peak = Loudness.Peak(samples);
        if (peak == 0)
        {
            return;
        }

        var measured = Loudness.LoudestLufs(samples, sampleRate, LoudnessWindowSeconds);
        var gain = Loudness.DecibelsToGain((float)(loudnessLufs - measured));
        Mixer.ScaleAndShift(samples, Math.Min(gain, PeakTarget / peak), 0);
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

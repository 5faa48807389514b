namespace Sugarplum.Game.Tests.Framework.Audio;

/// <summary>How loud a sound still is near its end, against its loudest moment.</summary>
internal static class Ringing
{
    /// <summary>The level of the hundredth of a second that ends <paramref name="beforeEnd"/> seconds before the end, in dB under the loudest hundredth.</summary>
    public static double LevelBeforeEndDb(float[] samples, int sampleRate, float beforeEnd)
    {
        var block = sampleRate / 100;
        var loudest = 0.0;
        for (var start = 0; start + block <= samples.Length; start += block / 2)
            loudest = Math.Max(loudest, Rms(samples.AsSpan(start, block)));
        var end = samples.Length - (int)(beforeEnd * sampleRate);
        var level = Rms(samples.AsSpan(Math.Max(0, end - block), Math.Min(end, block)));
        return 20 * Math.Log10(level / loudest);
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample * sample;
        return Math.Sqrt(sum / samples.Length);
    }
}

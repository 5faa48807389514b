using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Tests.Framework.Audio;

/// <summary>
/// A loudness meter for a mix as a listener hears it: the gated, K-weighted loudness of the whole (400 ms blocks
/// overlapping by three quarters, blocks under -70 LUFS and then those 10 LU under the mean left out), and the true
/// peak, read between the samples by four-times oversampling.
/// </summary>
internal static class PlayMeter
{
    public static double IntegratedLufs(float[] samples, int sampleRate)
    {
        var weighting = new KWeighting(sampleRate);
        var squares = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var weighted = weighting.Process(samples[i]);
            squares[i] = weighted * weighted;
        }
        var block = (int)(0.4 * sampleRate);
        var hop = block / 4;
        var blocks = new List<double>();
        for (var start = 0; start + block <= squares.Length; start += hop)
        {
            var sum = 0.0;
            for (var i = start; i < start + block; i++)
                sum += squares[i];
            blocks.Add(sum / block);
        }
        var audible = blocks.Where(power => KWeighting.Lufs(power) > -70).ToList();
        if (audible.Count == 0)
            return KWeighting.Lufs(0);
        var relative = KWeighting.Lufs(audible.Average()) - 10;
        var gated = audible.Where(power => KWeighting.Lufs(power) > relative).ToList();
        return KWeighting.Lufs(gated.Average());
    }

    /// <summary>The highest level between and on the samples, in dB of full scale.</summary>
    public static double TruePeakDb(float[] samples)
    {
        const int Factor = 4;
        const int Taps = 16;
        var peak = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(samples[i]));
            for (var phase = 1; phase < Factor; phase++)
            {
                var at = i + (double)phase / Factor;
                var sum = 0.0;
                for (var k = -Taps + 1; k <= Taps; k++)
                {
                    var n = i + k;
                    if (n < 0 || n >= samples.Length)
                        continue;
                    var x = at - n;
                    // A windowed sinc: the ideal reconstruction a converter approximates.
                    var window = 0.5 + 0.5 * Math.Cos(Math.PI * x / (Taps + 1));
                    sum += samples[n] * Math.Sin(Math.PI * x) / (Math.PI * x) * window;
                }
                peak = Math.Max(peak, Math.Abs(sum));
            }
        }
        return 20 * Math.Log10(Math.Max(peak, 1e-10));
    }
}

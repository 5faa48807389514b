using System.Numerics;

namespace Sugarplum.Game.Tests.Framework.Audio;

/// <summary>How a sound's energy spreads over frequency, from a windowed FFT of its opening stretch.</summary>
internal static class Spectrum
{
    /// <summary>The share of the energy above <paramref name="hz"/>, in dB (−∞ for none).</summary>
    public static double EnergyAboveDb(ReadOnlySpan<float> samples, int sampleRate, double hz)
    {
        var bins = PowerSpectrum(samples);
        var first = (int)Math.Ceiling(hz / sampleRate * 2 * (bins.Length - 1));
        var total = bins.Sum();
        var above = bins[Math.Min(first, bins.Length)..].Sum();
        return 10 * Math.Log10(above / total);
    }

    // Power in each bin from 0 Hz to the Nyquist frequency, of up to 2^15 samples under a Hann window.
    private static double[] PowerSpectrum(ReadOnlySpan<float> samples)
    {
        var size = 1;
        while (size * 2 <= Math.Min(samples.Length, 1 << 15))
            size *= 2;
        var values = new Complex[size];
        for (var i = 0; i < size; i++)
            values[i] = samples[i] * (0.5 - (0.5 * Math.Cos(2 * Math.PI * i / size)));
        Fft(values);
        var bins = new double[(size / 2) + 1];
        for (var i = 0; i < bins.Length; i++)
            bins[i] = values[i].Magnitude * values[i].Magnitude;
        return bins;
    }

    // Iterative radix-2 Cooley–Tukey, in place.
    private static void Fft(Complex[] values)
    {
        var n = values.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
                (values[i], values[j]) = (values[j], values[i]);
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var turn = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var start = 0; start < n; start += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = values[start + k];
                    var odd = values[start + k + (length / 2)] * w;
                    values[start + k] = even + odd;
                    values[start + k + (length / 2)] = even - odd;
                    w *= turn;
                }
            }
        }
    }
}

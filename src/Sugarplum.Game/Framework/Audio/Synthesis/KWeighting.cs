namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>
/// The ear's weighting for loudness as broadcast meters use it (ITU-R BS.1770): a shelf that lifts everything above
/// about 1.5 kHz by 4 dB, where the ear is keenest, and a high-pass that ignores the rumble below about 40 Hz.
/// A full-scale 1 kHz sine reads −3 LUFS.
/// </summary>
internal struct KWeighting
{
    private Biquad _shelf;
    private Biquad _highPass;

    public KWeighting(int sampleRate)
    {
        // The two stages are derived from their analogue prototypes, so every sample rate gets the same curve.
        const double shelfHz = 1681.974450955533;
        const double shelfGainDb = 3.999843853973347;
        const double shelfQ = 0.7071752369554196;
        var k = Math.Tan(Math.PI * shelfHz / sampleRate);
        var high = Math.Pow(10, shelfGainDb / 20);
        var band = Math.Pow(high, 0.4996667741545416);
        var a0 = 1 + (k / shelfQ) + (k * k);
        _shelf = new Biquad(
            (high + (band * k / shelfQ) + (k * k)) / a0,
            2 * ((k * k) - high) / a0,
            (high - (band * k / shelfQ) + (k * k)) / a0,
            2 * ((k * k) - 1) / a0,
            (1 - (k / shelfQ) + (k * k)) / a0);

        const double highPassHz = 38.13547087602444;
        const double highPassQ = 0.5003270373238773;
        k = Math.Tan(Math.PI * highPassHz / sampleRate);
        a0 = 1 + (k / highPassQ) + (k * k);
        _highPass = new Biquad(1, -2, 1, 2 * ((k * k) - 1) / a0, (1 - (k / highPassQ) + (k * k)) / a0);
    }

    /// <summary>Loudness in LUFS of a mean square of weighted samples.</summary>
    public static double Lufs(double meanSquare) => -0.691 + (10 * Math.Log10(Math.Max(meanSquare, 1e-20)));

    public double Process(double input) => _highPass.Process(_shelf.Process(input));

    private struct Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double _z1;
        private double _z2;

        // Transposed direct form II: two state values, well behaved at low frequencies.
        public double Process(double input)
        {
            var output = (b0 * input) + _z1;
            _z1 = (b1 * input) - (a1 * output) + _z2;
            _z2 = (b2 * input) - (a2 * output);
            return output;
        }
    }
}

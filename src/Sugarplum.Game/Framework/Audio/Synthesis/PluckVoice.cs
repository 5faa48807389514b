using System.Runtime.CompilerServices;
namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>
/// A plucked string (Karplus–Strong): a burst of noise circulates in a delay line one period long
/// and is softened a little on every pass, so the tone starts bright and mellows as it rings.
/// </summary>
internal static class PluckVoice
{
    /// <summary>
    /// A plucked note. Brightness, from 0 to 1, is how much of the pick's high end the string starts
    /// with; decay is the seconds its fundamental takes to fall to 1/e.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Render(double hz, float seconds, float brightness, float decay, int sampleRate, uint seed)
    {
        var samples = new float[SampleCount.Of(seconds, sampleRate)];

        // The loop holds a whole-sample delay line, a two-point average (half a sample) and an
        // all-pass that supplies the remaining fraction, so every pitch is in tune.
        var delay = (sampleRate / hz) - 0.5;
        var whole = (int)Math.Floor(delay);
        var fraction = delay - whole;
        if (fraction < 0.1)
        {
            whole--;
            fraction += 1;
        }

        var allPass = (float)((1 - fraction) / (1 + fraction));
        var loss = (float)Math.Exp(-1.0 / (decay * hz));
        var line = PickBurst(whole, brightness, seed);
        float previous = 0, allPassIn = 0, allPassOut = 0;
        var position = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[position];
            var averaged = loss * 0.5f * (delayed + previous);
            previous = delayed;
            allPassOut = (allPass * averaged) + allPassIn - (allPass * allPassOut);
            allPassIn = averaged;
            line[position] = allPassOut;
            samples[i] = delayed;
            position = position + 1 == whole ? 0 : position + 1;
        }

        Envelope.Rise(samples, sampleRate, Envelope.ClickFreeAttack);
        Envelope.FadeTail(samples, sampleRate);
        return samples;
    }

    // Noise smoothed by a one-pole low-pass (a soft pick) with its average removed, so the string holds no offset.
    private static float[] PickBurst(int length, float brightness, uint seed)
    {
        var burst = new float[length];
        var smoothed = 0f;
        var sum = 0f;
        for (var i = 0; i < length; i++)
        {
            smoothed += brightness * (WhiteNoise.At(seed, i) - smoothed);
            burst[i] = smoothed;
            sum += smoothed;
        }

        var mean = sum / length;
        var peak = 0f;
        for (var i = 0; i < length; i++)
        {
            burst[i] -= mean;
            peak = Math.Max(peak, Math.Abs(burst[i]));
        }

        for (var i = 0; i < length; i++)
        {
            burst[i] /= peak;
        }

        return burst;
    }
}

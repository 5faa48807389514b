using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>
/// Two-operator frequency modulation: a carrier sine whose phase is swung by a modulator sine.
/// The swing fades faster than the tone, so a note starts bright and rings out pure, as metal does.
/// </summary>
internal static class FmVoice
{
    private const float PhasePerRadian = (float)(Sine.Turn / (2 * Math.PI));

    // Sidebands above this would fold back under the Nyquist frequency as harsh, out-of-tune aliases.
    private const double HighestFractionOfRate = 0.45;

    // The first sideband past that line may keep at most this much of the carrier's amplitude (−66 dB).
    private const double StraySideband = 0.0005;

    // While the pitch slides the limit on the swing follows it; a few samples apart is close enough.
    private const int LimitInterval = 32;

    public static float[] Render(FmTone tone, PitchGlide pitch, float seconds, int sampleRate)
    {
        var samples = new float[SampleCount.Of(seconds, sampleRate)];
        if (pitch.HighestHz >= HighestFractionOfRate * sampleRate)
        {
            return samples;
        }

        var operators = new Operators
        {
            Amplitude = 1,
            Index = tone.Index * PhasePerRadian,
            Fall = Envelope.DecayFactor(tone.Decay, sampleRate),
            IndexFall = Envelope.DecayFactor(tone.IndexDecay, sampleRate),
            ModulatorRatio = tone.ModulatorRatio,
            SampleRate = sampleRate,
        };

        // While the pitch slides, sample by sample; once it holds, a vector at a time, and the last few one by one.
        var glide = new GlideStepper(pitch, sampleRate);
        var sliding = Math.Min(samples.Length, glide.Remaining);
        RenderOneByOne(samples.AsSpan(0, sliding), ref operators, ref glide);
        var held = RenderHeld(samples.AsSpan(sliding), ref operators, glide.Next());
        RenderOneByOne(samples.AsSpan(sliding + held), ref operators, ref glide);

        Envelope.Rise(samples, sampleRate, tone.Attack);
        Envelope.FadeTail(samples, sampleRate);
        return samples;
    }

    /// <summary>
    /// The strongest modulation, in radians, whose sidebands stay under the line: the k-th sideband is at most
    /// (β/2)^k / k! of the carrier, so β is chosen to make the first one past the line no louder than
    /// <see cref="StraySideband"/>. A bright strike low in a rising glide keeps its swing; only what would fold back is held in.
    /// </summary>
    private static float HighestIndex(double carrierHz, float modulatorRatio, int sampleRate)
    {
        var modulatorHz = carrierHz * modulatorRatio;
        var room = (int)Math.Min(16, Math.Floor(((HighestFractionOfRate * sampleRate) - carrierHz) / modulatorHz));
        var firstOver = room + 1;
        var factorial = 1.0;
        for (var k = 2; k <= firstOver; k++)
        {
            factorial *= k;
        }

        return (float)(2 * Math.Pow(StraySideband * factorial, 1.0 / firstOver));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderOneByOne(Span<float> samples, ref Operators operators, ref GlideStepper glide)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var step = glide.Next();
            if (i % LimitInterval == 0)
            {
                operators.LimitIndexAt(step);
            }

            var swing = (uint)(long)(Math.Min(operators.Index, operators.IndexLimit) * Sine.At(operators.Modulator));
            samples[i] = operators.Amplitude * Sine.At(operators.Carrier + swing);
            operators.Carrier += (uint)step;
            operators.Modulator += (uint)(step * operators.ModulatorRatio);
            operators.Amplitude *= operators.Fall;
            operators.Index *= operators.IndexFall;
        }
    }

    /// <summary>Renders whole vectors of samples at a held pitch; returns how many samples it rendered.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int RenderHeld(Span<float> samples, ref Operators operators, double step)
    {
        var width = Vector<float>.Count;
        if (!Vector.IsHardwareAccelerated || samples.Length < width)
        {
            return 0;
        }

        var carrierStep = (uint)step;
        var modulatorStep = (uint)(step * operators.ModulatorRatio);
        var carriers = Lanes.Phases(operators.Carrier, carrierStep);
        var modulators = Lanes.Phases(operators.Modulator, modulatorStep);
        var amplitudes = Lanes.Falling(operators.Amplitude, operators.Fall);
        var indexes = Lanes.Falling(operators.Index, operators.IndexFall);
        var (carrierStride, modulatorStride) = (Lanes.PhaseStride(carrierStep), Lanes.PhaseStride(modulatorStep));
        var (fallStride, indexFallStride) = (Lanes.FallStride(operators.Fall), Lanes.FallStride(operators.IndexFall));
        operators.LimitIndexAt(step);
        var limit = new Vector<float>(operators.IndexLimit);
        var i = 0;
        for (; i <= samples.Length - width; i += width)
        {
            // A swing of at most half a turn either way (an index up to π) fits a signed 32-bit phase.
            var swings = Vector.AsVectorUInt32(Vector.ConvertToInt32(Vector.Min(indexes, limit) * Sine.At(modulators)));
            (amplitudes * Sine.At(carriers + swings)).CopyTo(samples[i..]);
            carriers += carrierStride;
            modulators += modulatorStride;
            amplitudes *= fallStride;
            indexes *= indexFallStride;
        }

        (operators.Carrier, operators.Modulator) = (carriers[0], modulators[0]);
        (operators.Amplitude, operators.Index) = (amplitudes[0], indexes[0]);
        return i;
    }

    // The two oscillators' running state, handed from one stretch of the note to the next.
    private struct Operators
    {
        public uint Carrier;
        public uint Modulator;
        public float Amplitude;
        public float Index;
        public float Fall;
        public float IndexFall;
        public float ModulatorRatio;
        public int SampleRate;

        /// <summary>The largest swing, in phase units, that keeps the sidebands under the line at this carrier step.</summary>
        public float IndexLimit;

        public void LimitIndexAt(double step) =>
            IndexLimit = HighestIndex(step / Sine.Turn * SampleRate, ModulatorRatio, SampleRate) * PhasePerRadian;
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>
/// A small bright room after Schroeder: four damped feedback combs in parallel, then two all-passes
/// in series. It glues the notes of a tune together and gives chimes a soft tail.
/// </summary>
internal static class Reverb
{
    private static readonly Vector4 CombSeconds = new(0.0297f, 0.0371f, 0.0411f, 0.0437f);
    private const float FirstAllPassSeconds = 0.0050f;
    private const float SecondAllPassSeconds = 0.0017f;
    private const float Feedback = 0.78f;
    private const float Damping = 0.35f;
    private const float AllPassGain = 0.6f;
    private const float InputGain = 0.25f;

    // Long enough for the room to reach its steady ring (about 1.1 s to fall by 60 dB).
    private const float LoopWarmUpSeconds = 1.5f;

    /// <summary>
    /// Mixes the room into the samples in place; the dry sound keeps its level. For a loop the room first
    /// hears the loop's own end, so its tail carries over the seam.
    /// </summary>
    public static void Apply(float[] samples, int sampleRate, float wet, bool looped)
    {
        var room = new Room(sampleRate);
        if (looped)
        {
            var warmUp = samples.AsSpan(samples.Length - Math.Min(samples.Length, SampleCount.Of(LoopWarmUpSeconds, sampleRate)));
            room.Run(warmUp, new float[warmUp.Length], wet);
        }

        room.Run(samples, samples, wet);
    }

    private sealed class Room(int sampleRate)
    {
        private readonly float[] _comb1 = new float[SampleCount.Of(CombSeconds.X, sampleRate)];
        private readonly float[] _comb2 = new float[SampleCount.Of(CombSeconds.Y, sampleRate)];
        private readonly float[] _comb3 = new float[SampleCount.Of(CombSeconds.Z, sampleRate)];
        private readonly float[] _comb4 = new float[SampleCount.Of(CombSeconds.W, sampleRate)];
        private readonly float[] _allPass1 = new float[SampleCount.Of(FirstAllPassSeconds, sampleRate)];
        private readonly float[] _allPass2 = new float[SampleCount.Of(SecondAllPassSeconds, sampleRate)];
        private int _position1, _position2, _position3, _position4, _allPassPosition1, _allPassPosition2;

        // The combs' echoes pass a one-pole low-pass so highs die sooner, as in a real room; the four
        // combs run side by side in one vector, which keeps the low-pass's sample-to-sample chain short.
        private Vector4 _damped;

        /// <summary>Adds the room's answer to <paramref name="dry"/> into <paramref name="target"/>, which may be the same samples.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Run(ReadOnlySpan<float> dry, Span<float> target, float wet)
        {
            // The state lives in locals for the loop, where it can stay in registers.
            var (comb1, comb2, comb3, comb4, allPass1, allPass2) = (_comb1, _comb2, _comb3, _comb4, _allPass1, _allPass2);
            var (position1, position2, position3, position4) = (_position1, _position2, _position3, _position4);
            var (allPassPosition1, allPassPosition2) = (_allPassPosition1, _allPassPosition2);
            var damped = _damped;
            for (var i = 0; i < dry.Length; i++)
            {
                var delayed = new Vector4(comb1[position1], comb2[position2], comb3[position3], comb4[position4]);
                damped = Vector4.Lerp(delayed, damped, Damping);
                var fed = new Vector4(dry[i] * InputGain) + (Feedback * damped);
                comb1[position1] = fed.X;
                comb2[position2] = fed.Y;
                comb3[position3] = fed.Z;
                comb4[position4] = fed.W;
                position1 = Advance(position1, comb1.Length);
                position2 = Advance(position2, comb2.Length);
                position3 = Advance(position3, comb3.Length);
                position4 = Advance(position4, comb4.Length);

                var echoes = delayed.X + delayed.Y + delayed.Z + delayed.W;
                echoes = AllPass(echoes, allPass1, ref allPassPosition1);
                echoes = AllPass(echoes, allPass2, ref allPassPosition2);
                target[i] += wet * echoes;
            }

            (_position1, _position2, _position3, _position4) = (position1, position2, position3, position4);
            (_allPassPosition1, _allPassPosition2) = (allPassPosition1, allPassPosition2);
            _damped = damped;
        }

        private static int Advance(int position, int length) => position + 1 == length ? 0 : position + 1;

        // Smears the comb echoes into a denser wash without colouring them.
        private static float AllPass(float input, float[] line, ref int position)
        {
            var delayed = line[position];
            var fed = input + (AllPassGain * delayed);
            line[position] = fed;
            position = Advance(position, line.Length);
            return delayed - (AllPassGain * fed);
        }
    }
}

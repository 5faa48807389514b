/*
 * Compares the fast sine with Math.Sin over a whole turn, where a phase is a 32-bit fraction of
 * the turn, both one at a time and a vector at a time.
 */
using System.Numerics;
using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Tests.Framework.Audio;

public sealed class SineTests
{
    [Fact]
    public void One_phase_and_a_vector_of_phases_both_follow_the_true_sine_round_the_whole_turn()
    {
        const uint step = 0x0010_0001; // a little over 4096 phases a turn, landing on odd values too
        var lanes = new uint[Vector<uint>.Count];
        // The counter is a long because a uint would wrap before reaching 2^32 and the loop would
        // not end.
        for (var turn = 0L; turn < 1L << 32; turn += step * (long)lanes.Length)
        {
            for (var lane = 0; lane < lanes.Length; lane++)
            {
                lanes[lane] = (uint)(turn + (lane * step));
            }

            var vector = Sine.At(new Vector<uint>(lanes));
            for (var lane = 0; lane < lanes.Length; lane++)
            {
                var expected = Math.Sin(2 * Math.PI * lanes[lane] / Sine.Turn);
                Assert.Equal(expected, Sine.At(lanes[lane]), 1e-5);
                Assert.Equal(expected, vector[lane], 1e-5);
            }
        }
    }
}

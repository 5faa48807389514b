/*
 * Checks the two ways sound is carried over a loop's seam, mixing and reverb, on tiny buffers.
 */
using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Tests.Framework.Audio;

/// <summary>What keeps a loop seamless: whatever rings past its end must already sound at its start.</summary>
public sealed class LoopSeamTests
{
    [Fact]
    public void A_sound_added_near_the_end_of_a_loop_carries_on_at_its_start()
    {
        var loop = new float[5];

        Mixer.AddLooped(loop, [1, 2, 3, 4], offset: 3, gain: 0.5f);

        // From offset 3 the halved values 0.5 and 1 fill indices 3 and 4, then 1.5 and 2 wrap to 0
        // and 1.
        Assert.Equal([1.5f, 2, 0, 0.5f, 1], loop);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_room_answers_a_strike_at_the_end_of_a_loop_at_its_start_and_only_in_a_loop(bool looped)
    {
        const int rate = 8000;
        var samples = new float[rate];
        // A lone impulse, 12.5 ms before the end.
        samples[^100] = 1;

        Reverb.Apply(samples, rate, wet: 0.5f, looped);

        var startLevel = samples[..(rate / 4)].Max(Math.Abs);
        Assert.Equal(looped, startLevel > 1e-3f);
        Assert.InRange(startLevel, 0, 1);
    }
}

/*
 * Feeds made-up tones and spikes through the limiter and compares the output with the input.
 * Process works in place, so each test keeps a copy or the parts of its input. The output comes
 * Latency samples late, and the slices on both sides are shifted by that amount before they are
 * compared.
 */
using Sugarplum.Engine.Audio;

namespace Sugarplum.Engine.Tests.Audio;

public class PeakLimiterTests
{
    private const int Rate = 44100;
    private const float Ceiling = 0.9f;

    public static TheoryData<string, float> Loud => new()
    {
        { "a steady tone twice the ceiling", 2f },
        { "a tone ten times the ceiling", 10f },
        { "a single spike", 50f },
    };

    [Fact]
    public void Under_the_ceiling_a_sound_comes_out_unchanged_only_later()
    {
        var limiter = Limiter();
        // The first tone peaks at 0.89, just under the 0.9 ceiling, so the limiter must not touch
        // a single sample.
        var input = Tone(Rate, 0.89f, 440).Concat(Tone(Rate / 2, 0.3f, 3000)).ToArray();
        var output = input.ToArray();

        limiter.Process(output);

        Assert.Equal(input[..^limiter.Latency], output[limiter.Latency..]);
    }

    [Theory]
    [MemberData(nameof(Loud))]
    public void A_loud_burst_never_passes_the_ceiling_and_the_quiet_after_it_comes_back_whole(string burst, float level)
    {
        var limiter = Limiter();
        // The name picks the signal: renaming the spike in Loud alone would turn it into a 220 Hz
        // tone.
        var loud = burst == "a single spike" ? Spike(Rate / 4, level) : Tone(Rate / 4, level, 220);
        var quiet = Tone(Rate * 2, 0.5f, 330);
        var output = loud.Concat(quiet).ToArray();

        limiter.Process(output);

        Assert.InRange(output.Max(Math.Abs), Ceiling * 0.5f, Ceiling * 1.000001f);
        // The quiet part lasts two seconds, which leaves the gain about one second, over six
        // release times, to recover first.
        var lastSecond = output[^Rate..];
        var expected = quiet[^(Rate + limiter.Latency)..^limiter.Latency];
        Assert.Equal(expected.Max(Math.Abs), lastSecond.Max(Math.Abs), 1e-4f);
    }

    [Fact]
    public void The_gain_eases_down_before_a_peak_instead_of_jumping()
    {
        var limiter = Limiter();
        var steady = new float[Rate / 10];
        Array.Fill(steady, 0.5f);
        var input = steady.Concat(Spike(Rate / 10, 9f)).ToArray();
        var output = input.ToArray();

        limiter.Process(output);

        // Over the look-ahead the level before the spike falls in small steps to a tenth, never at once.
        var before = output[(limiter.Latency + 1)..(Rate / 10 + limiter.Latency)];
        var steps = before.Zip(before.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        // Allows a step twice as large as an even fall from 0.5 to zero over the latency would
        // take.
        Assert.InRange(steps, 0, 0.5f * 2f / limiter.Latency);
        // The spike of 9 needs a gain of 0.9 / 9 = 0.1, which brings 0.5 down to 0.05, within the
        // limit of 0.055.
        Assert.InRange(before[^1], 0, 0.5f * 0.11f);
    }

    /// <summary>
    /// Looks ahead 220 samples, about 5 ms, and releases over 6,615 samples, or 0.15 s.
    /// </summary>
    private static PeakLimiter Limiter() => new(Ceiling, lookAheadSamples: Rate / 200, releaseSamples: Rate * 0.15f);

    private static float[] Tone(int length, float level, double hz) =>
        [.. Enumerable.Range(0, length).Select(i => level * (float)Math.Sin(2 * Math.PI * hz * i / Rate))];

    private static float[] Spike(int length, float level)
    {
        var samples = new float[length];
        samples[0] = level;
        return samples;
    }
}

using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Framework.Audio.Recipes;

/// <summary>The gestures the effects are built from: pops, whooshes, runs of notes and sparkles.</summary>
internal static class Motifs
{
    // C major pentatonic from C6 up: any handful of these chimes together without a clash.
    private static readonly int[] SparklePitches = Notes("C6 D6 E6 G6 A6 C7 D7 E7 G7 A7");

    /// <summary>MIDI numbers of space-separated note names.</summary>
    public static int[] Notes(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => Pitch.Parse(name))];

    /// <summary>An instrument that strikes notes of the given partials, each lasting <paramref name="seconds"/>.</summary>
    public static Func<int, float[]> Struck(Partial[] timbre, float seconds, int sampleRate) =>
        midi => AdditiveVoice.Render(timbre, Pitch.Hz(midi), seconds, sampleRate);

    /// <summary>An instrument that plays notes of an FM colour, each lasting <paramref name="seconds"/>.</summary>
    public static Func<int, float[]> Fm(FmTone tone, float seconds, int sampleRate) =>
        midi => FmVoice.Render(tone, PitchGlide.Steady(Pitch.Hz(midi)), seconds, sampleRate);

    /// <summary>
    /// A struck sine whose pitch slides: high and quick it pops, low and slow it thumps, rising it bubbles.
    /// </summary>
    public static float[] Pop(double fromHz, double toHz, float glideSeconds, float decay, float seconds, int sampleRate) =>
        AdditiveVoice.Render(
            [new Partial(1, 1f, decay), new Partial(2, 0.15f, decay / 2)],
            new PitchGlide(fromHz, toHz, glideSeconds),
            seconds,
            sampleRate);

    /// <summary>Noise through a swept filter that swells over <paramref name="attack"/> and then dies away with <paramref name="decay"/>.</summary>
    public static float[] Whoosh(
        FilterMode mode, PitchGlide cutoff, float q, float attack, float decay, float seconds, int sampleRate, uint seed)
    {
        var samples = FilteredNoise.Render(mode, cutoff, q, seconds, sampleRate, seed);
        Envelope.Rise(samples, sampleRate, attack);
        Envelope.Decay(samples, sampleRate, decay, after: attack);
        Envelope.FadeTail(samples, sampleRate);
        return samples;
    }

    /// <summary>Adds the named notes one after another, <paramref name="spacing"/> seconds apart (0 for a chord).</summary>
    public static void AddNotes(
        Span<float> target, Func<int, float[]> instrument, string names, float start, float spacing, float gain, int sampleRate)
    {
        var notes = Notes(names);
        for (var i = 0; i < notes.Length; i++)
        {
            Mixer.Add(target, instrument(notes[i]), SampleCount.Of(start + (i * spacing), sampleRate), gain);
        }
    }

    /// <summary>Tiny high chimes at scattered times and pitches: the glitter on top of a bigger sound.</summary>
    public static void AddSparkle(Span<float> target, float start, float seconds, int count, float gain, int sampleRate, uint seed)
    {
        var chime = Struck(Timbres.Glockenspiel, 0.45f, sampleRate);
        for (var i = 0; i < count; i++)
        {
            var at = start + (seconds * WhiteNoise.Unit(seed, 3 * i));
            var pitch = SparklePitches[(int)(WhiteNoise.Unit(seed, (3 * i) + 1) * SparklePitches.Length)];
            var level = gain * (0.5f + (0.5f * WhiteNoise.Unit(seed, (3 * i) + 2)));
            Mixer.Add(target, chime(pitch), SampleCount.Of(at, sampleRate), level);
        }
    }

    /// <summary>Empty room for a sound of the given length.</summary>
    public static float[] Silence(float seconds, int sampleRate) => new float[SampleCount.Of(seconds, sampleRate)];
}

/*
 * Renders single notes from the struck and FM instruments and measures them with Ringing and
 * Spectrum, without going through finished clips. The struck and FM tests look at damping near the
 * end of a note, and another looks at energy close to the Nyquist frequency. The last test checks
 * the loudness meter itself with plain sines, since the levels of the clips are judged by it.
 */
using Sugarplum.Game.Framework.Audio.Recipes;
using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Tests.Framework.Audio;

/// <summary>The instruments every clip is played on: how their notes end and how high they reach.</summary>
public sealed class VoiceTests
{
    /// <summary>
    /// Timbre field name and note length in seconds. The lengths are short enough to matter: the
    /// note has to be faded out, not left to die away.
    /// </summary>
    public static TheoryData<string, float> StruckNotes => new()
    {
        { nameof(Timbres.Glockenspiel), 0.45f },
        { nameof(Timbres.Glockenspiel), 1.6f },
        { nameof(Timbres.Celesta), 0.8f },
        { nameof(Timbres.Marimba), 0.65f },
        { nameof(Timbres.Coin), 0.6f },
    };

    // Modulator ratio, index, lowest and highest pitch in Hz, sample rate.
    public static TheoryData<float, float, double, double, int> FmNotes => new()
    {
        { 3.5f, 1f, 2637, 2637, 44100 },
        { 3.5f, 1f, 2637, 2637, 22050 },
        { 2f, 2.2f, 380, 2600, 44100 },
        { 2f, 2.2f, 380, 2600, 22050 },
        { 1f, 1.6f, 1047, 1047, 22050 },
        { 7f, 3f, 3000, 3000, 44100 },
    };

    [Theory]
    [MemberData(nameof(StruckNotes))]
    public void A_struck_note_still_ringing_at_its_end_is_damped_over_a_long_fade(string timbre, float seconds)
    {
        const int rate = 44100;
        // The timbre is looked up by name through reflection, so it must stay a public static
        // field of type Partial[]; a property would not be found.
        var partials = (Partial[])typeof(Timbres).GetField(timbre)!.GetValue(null)!;

        // Struck returns a function from pitch to samples, which is called at once for a single
        // note.
        var note = Motifs.Struck(partials, seconds, rate)(Pitch.Parse("E6"));

        Assert.InRange(Ringing.LevelBeforeEndDb(note, rate, 0.04f), double.NegativeInfinity, -15);
    }

    [Fact]
    public void An_fm_note_still_ringing_at_its_end_is_damped_over_a_long_fade()
    {
        const int rate = 44100;
        var brass = new FmTone(ModulatorRatio: 1, Index: 1.6f, IndexDecay: 0.35f, Decay: 0.9f, Attack: 0.015f);

        var note = Motifs.Fm(brass, 0.35f, rate)(Pitch.Parse("C6"));

        Assert.InRange(Ringing.LevelBeforeEndDb(note, rate, 0.04f), double.NegativeInfinity, -15);
    }

    [Theory]
    [MemberData(nameof(FmNotes))]
    public void An_fm_note_keeps_its_sidebands_under_nine_tenths_of_the_nyquist_frequency(float ratio, float index, double fromHz, double toHz, int rate)
    {
        var tone = new FmTone(ModulatorRatio: ratio, Index: index, IndexDecay: 0.2f, Decay: 0.4f);

        var note = FmVoice.Render(tone, new PitchGlide(fromHz, toHz, 0.2f), 0.8f, rate);

        // Nyquist is half the rate, so nine tenths of it is 0.45 times the rate: 19845 Hz at
        // 44100. With ratio 7 at 3000 Hz the modulator runs at 21000 Hz and the first upper
        // sideband would land at 24000 Hz, so the voice has to hold back its modulation.
        Assert.InRange(Spectrum.EnergyAboveDb(note, rate, 0.45 * rate), double.NegativeInfinity, -60);
        // The note must still be properly loud, so silence cannot pass the spectrum check.
        Assert.InRange(note.Max(Math.Abs), 0.5f, 1);
    }

    [Theory]
    [InlineData(20, -20, -10)]
    [InlineData(100, -2.5, -1)]
    [InlineData(1000, -0.05, 0.05)]
    [InlineData(10000, 3, 4.5)]
    public void Loudness_weighs_a_tone_as_the_ear_does_with_a_full_scale_1_kHz_sine_at_minus_3_LUFS(double hz, double fromDb, double toDb)
    {
        const int rate = 48000;
        var sine = Enumerable.Range(0, rate).Select(i => (float)Math.Sin(2 * Math.PI * hz * i / rate)).ToArray();

        var lufs = Loudness.LoudestLufs(sine, rate, 0.4f);

        // Adding 3.01 puts a full-scale 1 kHz sine at about 0, so the bounds read as the ear's
        // weighting in dB: a 100 Hz tone must come out 1 to 2.5 dB lower.
        Assert.InRange(lufs + 3.01, fromDb, toDb);
    }
}

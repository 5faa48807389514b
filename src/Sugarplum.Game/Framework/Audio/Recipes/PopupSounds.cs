using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Framework.Audio.Recipes;

/// <summary>Popups arriving, and the jingles and stars of the end of a level.</summary>
internal static class PopupSounds
{
    // The same soft brass as the goal fanfare, held longer for the jingle's last chord.
    private static readonly FmTone Brass = new(ModulatorRatio: 1, Index: 1.6f, IndexDecay: 0.35f, Decay: 0.9f, Attack: 0.015f);

    /// <summary>A soft swoosh rising in pitch as a popup slides in: the mirror of the close swoosh, with a bubble on top.</summary>
    public static float[] Open(int sampleRate)
    {
        var sound = Motifs.Whoosh(
            FilterMode.LowPass, new PitchGlide(500, 3000, 0.22f), q: 2f, attack: 0.12f, decay: 0.08f, seconds: 0.36f, sampleRate, seed: 121);
        Mixer.Add(sound, Motifs.Pop(380, 820, glideSeconds: 0.12f, decay: 0.07f, seconds: 0.3f, sampleRate), SampleCount.Of(0.06f, sampleRate), 0.3f);
        return sound;
    }

    /// <summary>
    /// The level is won: a brass pickup, a bright chord crowned with bells, then a celesta run up the
    /// pentatonic scale, all in a warm room.
    /// </summary>
    public static float[] Win(int sampleRate)
    {
        const float arrival = 0.36f;
        var sound = Motifs.Silence(2.6f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Fm(Brass, 0.3f, sampleRate), "G5 C6 E6", start: 0, spacing: 0.12f, gain: 0.3f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Fm(Brass, 1.8f, sampleRate), "C5 E5 G5 C6", start: arrival, spacing: 0.01f, gain: 0.22f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Glockenspiel, 1.4f, sampleRate), "E6 G6 C7", start: arrival, spacing: 0.015f, gain: 0.25f, sampleRate);
        Motifs.AddNotes(
            sound, Motifs.Struck(Timbres.Celesta, 1f, sampleRate), "C6 D6 E6 G6 A6 C7", start: arrival + 0.5f, spacing: 0.06f, gain: 0.3f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Marimba, 0.8f, sampleRate), "C4", start: arrival, spacing: 0, gain: 0.4f, sampleRate);
        Motifs.AddSparkle(sound, start: arrival + 0.86f, seconds: 0.5f, count: 7, gain: 0.14f, sampleRate, seed: 131);
        Reverb.Apply(sound, sampleRate, wet: 0.3f, looped: false);
        return sound;
    }

    /// <summary>
    /// The level is lost: a music box winding down a scale onto a soft minor chord of wood and hum, gentle
    /// rather than a scolding buzz.
    /// </summary>
    public static float[] Lose(int sampleRate)
    {
        const float landing = 0.72f;
        var sound = Motifs.Silence(2.2f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Celesta, 0.9f, sampleRate), "G5 F5 E5 D5", start: 0, spacing: 0.18f, gain: 0.4f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Celesta, 1.4f, sampleRate), "C5", start: landing, spacing: 0, gain: 0.4f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Marimba, 1.2f, sampleRate), "A3 C4 E4", start: landing, spacing: 0.02f, gain: 0.35f, sampleRate);
        var hum = AdditiveVoice.Render(Timbres.Hum, PitchGlide.Steady(Pitch.Hz(Pitch.Parse("A2"))), 1.3f, sampleRate, attack: 0.08f);
        Envelope.Decay(hum, sampleRate, 0.45f, after: 0.08f);
        Mixer.Add(sound, hum, SampleCount.Of(landing, sampleRate), 0.2f);
        Reverb.Apply(sound, sampleRate, wet: 0.3f, looped: false);
        return sound;
    }

    /// <summary>A star lighting up on the win popup: a quick rising breath, then a bright bell chord and glitter.</summary>
    public static float[] WinStar(int sampleRate)
    {
        const float strike = 0.1f;
        var sound = Motifs.Silence(1f, sampleRate);
        var breath = Motifs.Whoosh(
            FilterMode.BandPass, new PitchGlide(1500, 6000, strike), q: 1.2f, attack: strike, decay: 0.04f, seconds: 0.25f, sampleRate, seed: 141);
        Mixer.Add(sound, breath, 0, 0.25f);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Glockenspiel, 0.8f, sampleRate), "C6 G6", start: strike, spacing: 0.01f, gain: 0.35f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Celesta, 0.8f, sampleRate), "E6", start: strike, spacing: 0, gain: 0.3f, sampleRate);
        Mixer.Add(sound, Motifs.Pop(500, 900, glideSeconds: 0.03f, decay: 0.03f, seconds: 0.12f, sampleRate), SampleCount.Of(strike, sampleRate), 0.25f);
        Motifs.AddSparkle(sound, start: strike + 0.04f, seconds: 0.3f, count: 4, gain: 0.15f, sampleRate, seed: 151);
        Reverb.Apply(sound, sampleRate, wet: 0.25f, looped: false);
        return sound;
    }
}

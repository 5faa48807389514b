using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Framework.Audio.Recipes;

/// <summary>Collectables, compliments, goals and stars.</summary>
internal static class RewardSounds
{
    // A soft brass: the modulation fades slowly, so the note stays round but bright.
    private static readonly FmTone Brass = new(ModulatorRatio: 1, Index: 1.6f, IndexDecay: 0.35f, Decay: 0.9f, Attack: 0.015f);

    /// <summary>A happy arpeggio running up a major chord, with a marimba under its first note.</summary>
    public static float[] Collectable(int sampleRate)
    {
        var sound = Motifs.Silence(1.1f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Celesta, 0.8f, sampleRate), "C6 E6 G6 C7", start: 0, spacing: 0.075f, gain: 0.5f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Glockenspiel, 0.8f, sampleRate), "C7", start: 0.225f, spacing: 0, gain: 0.25f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Marimba, 0.6f, sampleRate), "C5", start: 0, spacing: 0, gain: 0.3f, sampleRate);
        Reverb.Apply(sound, sampleRate, wet: 0.2f, looped: false);
        return sound;
    }

    /// <summary>A short sparkly chime: two bells a fifth apart, glitter and a breath of high air.</summary>
    public static float[] ComplimentText(int sampleRate)
    {
        var sound = Motifs.Silence(0.9f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Glockenspiel, 0.8f, sampleRate), "G6 D7", start: 0, spacing: 0.035f, gain: 0.45f, sampleRate);
        Motifs.AddSparkle(sound, start: 0.05f, seconds: 0.3f, count: 5, gain: 0.25f, sampleRate, seed: 91);
        var air = Motifs.Whoosh(
            FilterMode.HighPass, PitchGlide.Steady(7000), q: 0.7f, attack: 0.02f, decay: 0.15f, seconds: 0.5f, sampleRate, seed: 92);
        Mixer.Add(sound, air, 0, 0.08f);
        Reverb.Apply(sound, sampleRate, wet: 0.3f, looped: false);
        return sound;
    }

    /// <summary>A triumphant little fanfare: a three-note pickup, then a full brass chord crowned with bells.</summary>
    public static float[] ReachedGoal(int sampleRate)
    {
        const float arrival = 0.3f;
        var sound = Motifs.Silence(1.8f, sampleRate);
        var glockenspiel = Motifs.Struck(Timbres.Glockenspiel, 1.2f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Fm(Brass, 0.35f, sampleRate), "G5 C6 E6", start: 0, spacing: 0.1f, gain: 0.35f, sampleRate);
        Motifs.AddNotes(sound, glockenspiel, "G6 C7 E7", start: 0, spacing: 0.1f, gain: 0.15f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Fm(Brass, 1.4f, sampleRate), "C5 E5 G5 C6", start: arrival, spacing: 0, gain: 0.25f, sampleRate);
        Motifs.AddNotes(sound, glockenspiel, "G6", start: arrival, spacing: 0, gain: 0.35f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Celesta, 1.2f, sampleRate), "C7", start: arrival, spacing: 0, gain: 0.2f, sampleRate);
        Motifs.AddSparkle(sound, start: arrival + 0.02f, seconds: 0.5f, count: 6, gain: 0.15f, sampleRate, seed: 93);
        Reverb.Apply(sound, sampleRate, wet: 0.3f, looped: false);
        return sound;
    }

    /// <summary>
    /// A left-over move turning into a special candy: a bubble rising into a quick celesta flourish and a bell,
    /// bright enough to repeat every half second without tiring.
    /// </summary>
    public static float[] BoosterAward(int sampleRate)
    {
        var sound = Motifs.Silence(0.8f, sampleRate);
        Mixer.Add(sound, Motifs.Pop(420, 950, glideSeconds: 0.06f, decay: 0.05f, seconds: 0.2f, sampleRate), 0, 0.45f);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Celesta, 0.6f, sampleRate), "G5 C6 E6", start: 0.03f, spacing: 0.04f, gain: 0.35f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Glockenspiel, 0.6f, sampleRate), "G6", start: 0.15f, spacing: 0, gain: 0.25f, sampleRate);
        Motifs.AddSparkle(sound, start: 0.12f, seconds: 0.2f, count: 3, gain: 0.12f, sampleRate, seed: 95);
        Reverb.Apply(sound, sampleRate, wet: 0.2f, looped: false);
        return sound;
    }

    /// <summary>
    /// A twinkling star: a bell trill fading out over a shimmering FM bell, in the octave of the tune rather than a
    /// piercing one above it, so it rings without sting.
    /// </summary>
    public static float[] StarProgressBar(int sampleRate)
    {
        var sound = Motifs.Silence(1f, sampleRate);
        var glockenspiel = Motifs.Struck(Timbres.Glockenspiel, 0.8f, sampleRate);
        Motifs.AddNotes(sound, glockenspiel, "E6 B6", start: 0, spacing: 0.055f, gain: 0.45f, sampleRate);
        Motifs.AddNotes(sound, glockenspiel, "E6", start: 0.11f, spacing: 0, gain: 0.25f, sampleRate);
        var shimmer = new FmTone(ModulatorRatio: 2, Index: 0.8f, IndexDecay: 0.08f, Decay: 0.35f);
        Motifs.AddNotes(sound, Motifs.Fm(shimmer, 0.8f, sampleRate), "E5", start: 0, spacing: 0, gain: 0.25f, sampleRate);
        Reverb.Apply(sound, sampleRate, wet: 0.3f, looped: false);
        return sound;
    }
}

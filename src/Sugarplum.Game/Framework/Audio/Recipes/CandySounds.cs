using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Framework.Audio.Recipes;

/// <summary>Candies matching, falling and going off as special candies.</summary>
internal static class CandySounds
{
    /// <summary>A bright marimba chord struck as a quick roll, a bell on top and a small pop under it.</summary>
    public static float[] CandyMatch(int sampleRate)
    {
        var sound = Motifs.Silence(0.7f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Marimba, 0.65f, sampleRate), "C5 E5 G5", start: 0, spacing: 0.012f, gain: 0.5f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Glockenspiel, 0.65f, sampleRate), "C6", start: 0.03f, spacing: 0, gain: 0.25f, sampleRate);
        Mixer.Add(sound, Motifs.Pop(900, 600, glideSeconds: 0.02f, decay: 0.02f, seconds: 0.1f, sampleRate), 0, 0.3f);
        return sound;
    }

    /// <summary>A tiny soft tick with a breath of air; it plays on every falling step, so it stays small.</summary>
    public static float[] CandyFalling(int sampleRate)
    {
        var sound = Motifs.Whoosh(
            FilterMode.LowPass, new PitchGlide(3000, 1400, 0.05f), q: 1.8f, attack: 0.004f, decay: 0.02f, seconds: 0.09f, sampleRate, seed: 21);
        Mixer.Add(sound, Motifs.Pop(1500, 1100, glideSeconds: 0.02f, decay: 0.012f, seconds: 0.06f, sampleRate), 0, 0.3f);
        return sound;
    }

    /// <summary>A boomy pop for a wrapped candy: a deep falling thump, a puff of air and glitter above.</summary>
    public static float[] CandyWrap(int sampleRate)
    {
        var sound = Motifs.Silence(1f, sampleRate);
        Mixer.Add(sound, Motifs.Pop(170, 48, glideSeconds: 0.18f, decay: 0.16f, seconds: 0.7f, sampleRate), 0, 1f);
        var puff = Motifs.Whoosh(
            FilterMode.LowPass, new PitchGlide(1800, 200, 0.2f), q: 0.7f, attack: 0.003f, decay: 0.07f, seconds: 0.35f, sampleRate, seed: 31);
        Mixer.Add(sound, puff, 0, 0.6f);
        Motifs.AddSparkle(sound, start: 0.04f, seconds: 0.35f, count: 6, gain: 0.3f, sampleRate, seed: 32);
        return sound;
    }

    /// <summary>A zap that sweeps up as a striped candy clears its line: a swept FM tone over rising hiss.</summary>
    public static float[] LineVerticalHorizontal(int sampleRate)
    {
        var sound = Motifs.Silence(0.5f, sampleRate);
        var zap = FmVoice.Render(
            new FmTone(ModulatorRatio: 2, Index: 2.2f, IndexDecay: 0.12f, Decay: 0.14f, Attack: 0.004f),
            new PitchGlide(380, 2600, 0.22f),
            0.5f,
            sampleRate);
        Mixer.Add(sound, zap, 0, 0.7f);
        var hiss = Motifs.Whoosh(
            FilterMode.BandPass, new PitchGlide(1200, 7000, 0.25f), q: 0.8f, attack: 0.01f, decay: 0.12f, seconds: 0.5f, sampleRate, seed: 41);
        Mixer.Add(sound, hiss, 0, 0.45f);
        return sound;
    }

    /// <summary>Magic: a shimmer of chimes running up over a swelling breath, then a bell chord blooming in a warm room.</summary>
    public static float[] ColorBomb(int sampleRate)
    {
        const float bloom = 0.78f;
        var sound = Motifs.Silence(2.2f, sampleRate);
        Motifs.AddNotes(
            sound, Motifs.Struck(Timbres.Celesta, 0.8f, sampleRate), "C5 D5 E5 G5 A5 C6 D6 E6 G6 A6 C7 D7",
            start: 0, spacing: 0.065f, gain: 0.3f, sampleRate);
        var swell = Motifs.Whoosh(
            FilterMode.BandPass, new PitchGlide(400, 6000, bloom), q: 1.2f, attack: bloom, decay: 0.12f, seconds: 1.3f, sampleRate, seed: 51);
        Mixer.Add(sound, swell, 0, 0.35f);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Glockenspiel, 1.4f, sampleRate), "C6 E6 G6 D7", start: bloom, spacing: 0.012f, gain: 0.35f, sampleRate);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Celesta, 1.4f, sampleRate), "C5 G5", start: bloom, spacing: 0, gain: 0.35f, sampleRate);
        Mixer.Add(sound, Motifs.Pop(120, 60, glideSeconds: 0.15f, decay: 0.15f, seconds: 0.5f, sampleRate), SampleCount.Of(bloom, sampleRate), 0.5f);
        Motifs.AddSparkle(sound, start: bloom, seconds: 0.6f, count: 8, gain: 0.18f, sampleRate, seed: 52);
        Reverb.Apply(sound, sampleRate, wet: 0.35f, looped: false);
        return sound;
    }
}

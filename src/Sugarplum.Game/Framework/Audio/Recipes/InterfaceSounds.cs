using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Framework.Audio.Recipes;

/// <summary>Buttons, purchases and popups.</summary>
internal static class InterfaceSounds
{
    /// <summary>A soft click-pop: a quick falling sine with a tiny tick on top.</summary>
    public static float[] Button(int sampleRate)
    {
        var sound = Motifs.Pop(1100, 520, glideSeconds: 0.03f, decay: 0.025f, seconds: 0.12f, sampleRate);
        var tick = Motifs.Whoosh(
            FilterMode.BandPass, PitchGlide.Steady(3500), q: 1.5f, attack: 0.001f, decay: 0.006f, seconds: 0.03f, sampleRate, seed: 11);
        Mixer.Add(sound, tick, 0, 0.25f);
        return sound;
    }

    /// <summary>The button's pop, then two bright coin notes rising a fourth: a purchase that went through.</summary>
    public static float[] BuyPopButton(int sampleRate)
    {
        var sound = Motifs.Silence(0.7f, sampleRate);
        Mixer.Add(sound, Button(sampleRate), 0, 0.8f);
        Motifs.AddNotes(sound, Motifs.Struck(Timbres.Coin, 0.6f, sampleRate), "B5 E6", start: 0.02f, spacing: 0.075f, gain: 0.6f, sampleRate);
        return sound;
    }

    /// <summary>Coins clinking into a pile: two quick high clinks and a softer third.</summary>
    public static float[] CoinsPopButton(int sampleRate)
    {
        var sound = Motifs.Silence(0.85f, sampleRate);
        var coin = Motifs.Struck(Timbres.Coin, 0.65f, sampleRate);
        Motifs.AddNotes(sound, coin, "B6 E7", start: 0, spacing: 0.07f, gain: 0.55f, sampleRate);
        Motifs.AddNotes(sound, coin, "G#7", start: 0.16f, spacing: 0, gain: 0.25f, sampleRate);
        Motifs.AddSparkle(sound, start: 0.05f, seconds: 0.2f, count: 3, gain: 0.12f, sampleRate, seed: 13);
        return sound;
    }

    /// <summary>A soft swoosh falling in pitch, as a popup slides away: a resonant low-pass closing over noise.</summary>
    public static float[] Close(int sampleRate)
    {
        var sound = Motifs.Whoosh(
            FilterMode.LowPass, new PitchGlide(3200, 400, 0.3f), q: 2.2f, attack: 0.06f, decay: 0.1f, seconds: 0.38f, sampleRate, seed: 17);
        Mixer.Add(sound, Motifs.Pop(700, 300, glideSeconds: 0.2f, decay: 0.08f, seconds: 0.3f, sampleRate), 0, 0.25f);
        return sound;
    }

    /// <summary>A gentle low double buzz: two round hums sagging slightly in pitch, nothing sharp.</summary>
    public static float[] Error(int sampleRate)
    {
        var sound = Motifs.Silence(0.42f, sampleRate);
        var buzz = AdditiveVoice.Render(Timbres.Hum, new PitchGlide(165, 150, 0.14f), 0.15f, sampleRate, attack: 0.012f);
        Envelope.Fall(buzz, sampleRate, 0.05f);
        Mixer.Add(sound, buzz, 0, 1f);
        Mixer.Add(sound, buzz, SampleCount.Of(0.2f, sampleRate), 0.85f);
        return sound;
    }
}

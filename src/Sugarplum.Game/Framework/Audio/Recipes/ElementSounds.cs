using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Framework.Audio.Recipes;

/// <summary>The element layers under and over the pieces giving way.</summary>
internal static class ElementSounds
{
    /// <summary>Honey letting go: a slow, sticky low pop under a dull smear of noise.</summary>
    public static float[] Honey(int sampleRate)
    {
        var sound = Motifs.Pop(260, 120, glideSeconds: 0.12f, decay: 0.08f, seconds: 0.4f, sampleRate);
        var smear = Motifs.Whoosh(
            FilterMode.LowPass, new PitchGlide(900, 300, 0.25f), q: 1.4f, attack: 0.02f, decay: 0.08f, seconds: 0.35f, sampleRate, seed: 91);
        Mixer.Add(sound, smear, 0, 0.4f);
        return sound;
    }

    /// <summary>Syrup splashing: a quick wet rising bubble and a bright spray.</summary>
    public static float[] Syrup(int sampleRate)
    {
        var sound = Motifs.Pop(300, 620, glideSeconds: 0.06f, decay: 0.05f, seconds: 0.3f, sampleRate);
        var spray = Motifs.Whoosh(
            FilterMode.BandPass, new PitchGlide(2400, 1200, 0.15f), q: 1.2f, attack: 0.005f, decay: 0.05f, seconds: 0.25f, sampleRate, seed: 101);
        Mixer.Add(sound, spray, 0, 0.5f);
        return sound;
    }

    /// <summary>Ice cracking: a sharp high crack and a shower of glassy chimes.</summary>
    public static float[] Ice(int sampleRate)
    {
        var sound = Motifs.Whoosh(
            FilterMode.HighPass, PitchGlide.Steady(3000), q: 0.8f, attack: 0.001f, decay: 0.03f, seconds: 0.6f, sampleRate, seed: 111);
        Motifs.AddSparkle(sound, start: 0.01f, seconds: 0.2f, count: 6, gain: 0.35f, sampleRate, seed: 112);
        return sound;
    }
}

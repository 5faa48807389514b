using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Framework.Audio.Recipes;

/// <summary>Chocolate and marshmallow blockers.</summary>
internal static class BlockerSounds
{
    private const int CrunchGrains = 8;

    /// <summary>A soft crunchy break: a scatter of small noise crackles over a short thud.</summary>
    public static float[] Chocolate(int sampleRate)
    {
        const uint seed = 61;
        var sound = Motifs.Silence(0.4f, sampleRate);
        for (var i = 0; i < CrunchGrains; i++)
        {
            // Crackles crowd the start of the break and thin out after it.
            var at = 0.14f * MathF.Pow(WhiteNoise.Unit(seed, 3 * i), 1.5f);
            var centre = 900 + (1500 * WhiteNoise.Unit(seed, (3 * i) + 1));
            var decay = 0.006f + (0.01f * WhiteNoise.Unit(seed, (3 * i) + 2));
            var crackle = Motifs.Whoosh(
                FilterMode.BandPass, PitchGlide.Steady(centre), q: 3f, attack: 0.001f, decay, seconds: 0.05f, sampleRate, seed + 1 + (uint)i);
            Mixer.Add(sound, crackle, SampleCount.Of(at, sampleRate), 0.8f * (1 - (0.08f * i)));
        }

        Mixer.Add(sound, Motifs.Pop(220, 90, glideSeconds: 0.05f, decay: 0.05f, seconds: 0.25f, sampleRate), 0, 0.7f);
        return sound;
    }

    /// <summary>Chocolate spreading: three low bubbles rising in pitch over a dull gloop.</summary>
    public static float[] ChocolateExpand(int sampleRate)
    {
        var sound = Motifs.Silence(0.55f, sampleRate);
        AddBubble(sound, 140, 330, at: 0, gain: 1f, sampleRate);
        AddBubble(sound, 160, 380, at: 0.12f, gain: 0.8f, sampleRate);
        AddBubble(sound, 120, 300, at: 0.24f, gain: 0.65f, sampleRate);
        var gloop = Motifs.Whoosh(
            FilterMode.LowPass, PitchGlide.Steady(450), q: 0.9f, attack: 0.03f, decay: 0.15f, seconds: 0.5f, sampleRate, seed: 71);
        Mixer.Add(sound, gloop, 0, 0.35f);
        return sound;
    }

    /// <summary>A soft puff: a breath of low noise closing down, with a hint of a thump.</summary>
    public static float[] Marshmallow(int sampleRate)
    {
        var sound = Motifs.Whoosh(
            FilterMode.LowPass, new PitchGlide(1400, 350, 0.2f), q: 0.6f, attack: 0.018f, decay: 0.09f, seconds: 0.4f, sampleRate, seed: 81);
        Mixer.Add(sound, Motifs.Pop(180, 110, glideSeconds: 0.1f, decay: 0.06f, seconds: 0.3f, sampleRate), 0, 0.35f);
        return sound;
    }

    private static void AddBubble(Span<float> sound, double fromHz, double toHz, float at, float gain, int sampleRate) =>
        Mixer.Add(sound, Motifs.Pop(fromHz, toHz, glideSeconds: 0.07f, decay: 0.05f, seconds: 0.2f, sampleRate), SampleCount.Of(at, sampleRate), gain);
}

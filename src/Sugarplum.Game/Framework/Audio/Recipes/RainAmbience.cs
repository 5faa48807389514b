using System.Runtime.CompilerServices;
using Sugarplum.Game.Framework.Audio.Synthesis;

namespace Sugarplum.Game.Framework.Audio.Recipes;

/// <summary>
/// Soft rain that loops without a seam: a bed of darkened noise that swells slowly, a patter of tiny
/// ticks and the odd droplet plink. Everything that would run past the end comes back in at the start.
/// </summary>
internal static class RainAmbience
{
    private const float LoopSeconds = 8f;
    private const int Ticks = 320;
    private const int Droplets = 90;
    private const uint Seed = 101;
    private const uint QuickWaveOffset = 0x3400_0000; // about a fifth of a turn, so the two waves do not peak together

    public static float[] Render(int sampleRate)
    {
        var length = SampleCount.Of(LoopSeconds, sampleRate);
        var hiss = FilteredNoise.RenderLoop(FilterMode.LowPass, 3200, 0.6f, length, sampleRate, Seed);
        var body = FilteredNoise.RenderLoop(FilterMode.LowPass, 400, 0.7f, length, sampleRate, Seed + 1);
        var sound = Bed(hiss, body);
        AddPatter(sound, sampleRate);
        AddDroplets(sound, sampleRate);
        return sound;
    }

    // The hiss swells in slow waves, in whole cycles per loop so the swell meets itself at the seam.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Bed(float[] hiss, float[] body)
    {
        var sound = new float[hiss.Length];
        var slowWave = 0u;
        var quickWave = 0u;
        var slowStep = (uint)(2 * Sine.Turn / hiss.Length);
        var quickStep = (uint)(5 * Sine.Turn / hiss.Length);
        for (var i = 0; i < sound.Length; i++)
        {
            var swell = 1 + (0.18f * Sine.At(slowWave)) + (0.1f * Sine.At(quickWave + QuickWaveOffset));
            sound[i] = (hiss[i] * swell) + (0.3f * body[i]);
            slowWave += slowStep;
            quickWave += quickStep;
        }

        return sound;
    }

    private static void AddPatter(float[] sound, int sampleRate)
    {
        const uint seed = Seed + 2;
        for (var i = 0; i < Ticks; i++)
        {
            var tick = Motifs.Whoosh(
                FilterMode.BandPass,
                PitchGlide.Steady(3000 + (4000 * WhiteNoise.Unit(seed, 3 * i))),
                q: 1.5f,
                attack: 0.0005f,
                decay: 0.003f,
                seconds: 0.02f,
                sampleRate,
                seed + (uint)i);
            var at = (int)(sound.Length * WhiteNoise.Unit(seed, (3 * i) + 1));
            Mixer.AddLooped(sound, tick, at, 0.1f + (0.3f * WhiteNoise.Unit(seed, (3 * i) + 2)));
        }
    }

    private static void AddDroplets(float[] sound, int sampleRate)
    {
        const uint seed = Seed + 3;
        for (var i = 0; i < Droplets; i++)
        {
            var hz = 1800 + (2400 * WhiteNoise.Unit(seed, 3 * i));
            var droplet = Motifs.Pop(hz, hz * 1.6, glideSeconds: 0.012f, decay: 0.008f, seconds: 0.04f, sampleRate);
            var at = (int)(sound.Length * WhiteNoise.Unit(seed, (3 * i) + 1));

            // Most droplets are faint; squaring the level keeps the loud ones rare.
            var level = WhiteNoise.Unit(seed, (3 * i) + 2);
            Mixer.AddLooped(sound, droplet, at, 0.05f + (0.15f * level * level));
        }
    }
}

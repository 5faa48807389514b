using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>Adds one sound into another at a sample offset, and levels a sound as a whole.</summary>
internal static class Mixer
{
    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/>; whatever runs past the end of <paramref name="target"/> is dropped.</summary>
    public static void Add(Span<float> target, ReadOnlySpan<float> source, int offset, float gain)
    {
        if (offset >= target.Length)
        {
            return;
        }

        var length = Math.Min(source.Length, target.Length - offset);
        AddScaled(target.Slice(offset, length), source[..length], gain);
    }

    /// <summary>Adds into a loop: whatever runs past the end comes back in at the start, as it will when the loop repeats.</summary>
    public static void AddLooped(Span<float> target, ReadOnlySpan<float> source, int offset, float gain)
    {
        offset %= target.Length;
        while (source.Length > 0)
        {
            var length = Math.Min(source.Length, target.Length - offset);
            AddScaled(target.Slice(offset, length), source[..length], gain);
            source = source[length..];
            offset = 0;
        }
    }

    /// <summary>Multiplies every sample by <paramref name="gain"/>, then adds <paramref name="shift"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ScaleAndShift(Span<float> samples, float gain, float shift)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var (gains, shifts) = (new Vector<float>(gain), new Vector<float>(shift));
            for (; i <= samples.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                ((new Vector<float>(samples[i..]) * gains) + shifts).CopyTo(samples[i..]);
            }
        }

        for (; i < samples.Length; i++)
        {
            samples[i] = (samples[i] * gain) + shift;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddScaled(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var width = Vector<float>.Count;
            var gains = new Vector<float>(gain);
            for (; i <= target.Length - width; i += width)
            {
                (new Vector<float>(target[i..]) + (new Vector<float>(source[i..]) * gains)).CopyTo(target[i..]);
            }
        }

        for (; i < target.Length; i++)
        {
            target[i] += source[i] * gain;
        }
    }
}

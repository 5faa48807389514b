using System.Runtime.CompilerServices;

namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>
/// Noise that is a pure function of a seed and an index: a sound renders the same every time,
/// and a loop can read its noise past the end and get its own start again.
/// </summary>
internal static class WhiteNoise
{
    /// <summary>A value evenly spread over −1 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(uint seed, int index) => (Hash(seed, index) >> 8) * (2f / (1 << 24)) - 1f;

    /// <summary>A value evenly spread over 0 to 1, for choosing times, pitches and levels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Unit(uint seed, int index) => (Hash(seed, index) >> 8) * (1f / (1 << 24));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Hash(uint seed, int index)
    {
        var x = (seed * 0x9E3779B9u) ^ (uint)index;
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }
}

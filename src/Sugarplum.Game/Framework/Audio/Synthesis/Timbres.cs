namespace Sugarplum.Game.Framework.Audio.Synthesis;

/// <summary>Partial recipes of the struck instruments; ratios follow the real instruments' overtones.</summary>
internal static class Timbres
{
    /// <summary>Nearly a pure sine, with a quick bright ping on top of the strike.</summary>
    public static readonly Partial[] Celesta =
    [
        new(1, 1f, 0.7f),
        new(2, 0.22f, 0.2f),
        new(3, 0.08f, 0.08f),
        new(6.1f, 0.06f, 0.015f),
    ];

    /// <summary>A free metal bar: inharmonic overtones that give the glassy shimmer.</summary>
    public static readonly Partial[] Glockenspiel =
    [
        new(1, 1f, 0.9f),
        new(2.756f, 0.3f, 0.25f),
        new(5.404f, 0.12f, 0.1f),
        new(8.933f, 0.05f, 0.04f),
    ];

    /// <summary>A wooden bar tuned so its overtones sit near four and ten times the note: warm and short.</summary>
    public static readonly Partial[] Marimba =
    [
        new(1, 1f, 0.35f),
        new(3.93f, 0.28f, 0.06f),
        new(9.2f, 0.07f, 0.015f),
    ];

    /// <summary>A small coin's clink: bright, slightly clangy overtones that die fast.</summary>
    public static readonly Partial[] Coin =
    [
        new(1, 1f, 0.3f),
        new(2.32f, 0.35f, 0.12f),
        new(4.25f, 0.2f, 0.06f),
        new(6.8f, 0.08f, 0.03f),
    ];

    /// <summary>A round, held tone with a few soft harmonics: gentle, never a rasp.</summary>
    public static readonly Partial[] Hum =
    [
        new(1, 1f, float.PositiveInfinity),
        new(2, 0.4f, float.PositiveInfinity),
        new(3, 0.22f, float.PositiveInfinity),
        new(4, 0.1f, float.PositiveInfinity),
        new(5, 0.05f, float.PositiveInfinity),
    ];

    /// <summary>A pure held sine, for pops, thumps and bubbles whose character is all in the glide.</summary>
    public static readonly Partial[] Sine = [new(1, 1f, float.PositiveInfinity)];
}

using System.Numerics;

namespace Sugarplum.Engine.Resources;

/// <summary>
/// A named picture. The host draws it by name; the game knows only its size: <see cref="PixelWidth"/> by
/// <see cref="PixelHeight"/> at nominal scale, and <see cref="PixelsPerUnit"/> pixels per world unit.
/// </summary>
public sealed class Sprite(string name, int pixelWidth, int pixelHeight, float pixelsPerUnit = 100f)
{
    public string Name { get; } = name;

    public int PixelWidth { get; } = pixelWidth;

    public int PixelHeight { get; } = pixelHeight;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    /// <summary>
    /// The frame kept whole when a sliced image stretches the picture, in nominal pixels: left, bottom, right, top.
    /// The corners keep their size, the edges stretch along their length and the middle both ways.
    /// </summary>
    public Vector4 Border { get; init; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    public override string ToString() => Name;
}

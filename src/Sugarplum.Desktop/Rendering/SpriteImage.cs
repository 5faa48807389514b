using System.Numerics;
using Raylib_cs;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Where a sprite's picture is on the GPU: a texture of its own, or its <see cref="Source"/> rectangle on an atlas
/// page shared with other sprites of its size step. Drawers take their parts of the picture inside that rectangle.
/// </summary>
internal readonly record struct SpriteImage(Texture2D Texture, Rectangle Source)
{
    public float Width => Source.Width;

    public float Height => Source.Height;

    /// <summary>The part of the picture from <paramref name="from"/>, <paramref name="size"/> big, both as fractions of it.</summary>
    public Rectangle Part(Vector2 from, Vector2 size) =>
        new(Source.X + Source.Width * from.X, Source.Y + Source.Height * from.Y, Source.Width * size.X, Source.Height * size.Y);

    /// <summary>The texture coordinate of a point given as a fraction of the picture.</summary>
    public Vector2 TexCoord(Vector2 fraction) =>
        new((Source.X + Source.Width * fraction.X) / Texture.Width, (Source.Y + Source.Height * fraction.Y) / Texture.Height);
}

using System.Numerics;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Where the nine pieces of a sliced picture come from and go to: the cuts across the texture and across the
/// rectangle on the screen, four along each axis (outer edge, border, border, outer edge). The corners keep the
/// border's size at the given scale; a rectangle too small for its border shrinks the whole border alike.
/// </summary>
internal static class NineSlice
{
    public const int Cuts = 4;

    /// <summary>
    /// Cuts the sprite, whose <paramref name="border"/> (left, bottom, right, top, in its <paramref name="nominal"/>
    /// pixels) was rasterised to a <paramref name="texture"/> of another size, for the rectangle at
    /// <paramref name="topLeft"/> of <paramref name="size"/> screen pixels, <paramref name="pixelsPerUnit"/> of them
    /// to a nominal pixel. The cuts come out in texels (<paramref name="sourceX"/>, <paramref name="sourceY"/>) and
    /// screen pixels (<paramref name="screenX"/>, <paramref name="screenY"/>), top first.
    /// </summary>
    public static void Cut(Vector4 border, Vector2 nominal, Vector2 texture, Vector2 topLeft, Vector2 size, float pixelsPerUnit,
        Span<float> sourceX, Span<float> sourceY, Span<float> screenX, Span<float> screenY)
    {
        var texelsPerPixel = texture / nominal;
        // Screen runs y down, so the top border comes first.
        var near = new Vector2(border.X, border.W);
        var far = new Vector2(border.Z, border.Y);
        var screenNear = near * pixelsPerUnit;
        var screenFar = far * pixelsPerUnit;
        var span = screenNear + screenFar;
        var fit = MathF.Min(span.X > size.X ? size.X / span.X : 1, span.Y > size.Y ? size.Y / span.Y : 1);
        screenNear *= fit;
        screenFar *= fit;

        Fill(sourceX, 0, near.X * texelsPerPixel.X, texture.X - far.X * texelsPerPixel.X, texture.X);
        Fill(sourceY, 0, near.Y * texelsPerPixel.Y, texture.Y - far.Y * texelsPerPixel.Y, texture.Y);
        Fill(screenX, topLeft.X, topLeft.X + screenNear.X, topLeft.X + size.X - screenFar.X, topLeft.X + size.X);
        Fill(screenY, topLeft.Y, topLeft.Y + screenNear.Y, topLeft.Y + size.Y - screenFar.Y, topLeft.Y + size.Y);
    }

    private static void Fill(Span<float> cuts, float a, float b, float c, float d)
    {
        cuts[0] = a;
        cuts[1] = b;
        cuts[2] = c;
        cuts[3] = d;
    }
}

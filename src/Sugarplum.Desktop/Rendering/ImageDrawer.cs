using System.Numerics;
using Raylib_cs;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using RlColor = Raylib_cs.Color;
using UiImage = Sugarplum.Engine.UI.Image;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Draws an image in its rectangle: its sprite (or its colour alone), kept in proportion when asked, and only the
/// part its fill shows: from the left, from the bottom, or swept clockwise from the top.
/// </summary>
internal sealed class ImageDrawer(GraphicsResources resources)
{
    /// <summary>
    /// Draws the image in its rectangle on the screen (unturned, in pixels), its picture flipped across the axes
    /// <paramref name="mirrored"/> names, turned by <paramref name="transform"/>. A sliced image's corners are
    /// <paramref name="pixelsPerUnit"/> screen pixels per nominal pixel of its sprite.
    /// </summary>
    public void Draw(UiImage image, Vector2 topLeft, Vector2 size, (bool X, bool Y) mirrored, float alpha, in UiTransform transform,
        float pixelsPerUnit)
    {
        var tint = DrawColor.Premultiplied(image.Color, alpha);
        if (tint.A == 0)
            return;
        var sprite = image.Sprite;
        if (sprite is not null && image.Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            DrawSliced(sprite, topLeft, size, pixelsPerUnit, transform, tint);
            return;
        }
        if (sprite is not null && image.PreserveAspect && sprite.PixelWidth > 0 && sprite.PixelHeight > 0)
            (topLeft, size) = Fit(topLeft, size, (float)sprite.PixelWidth / sprite.PixelHeight);
        if (size.X < 0.5f || size.Y < 0.5f)
            return;
        var fill = image.FillMethod == FillMethod.None ? 1f : Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0)
            return;
        Texture2D? texture = sprite is null ? null : resources.SpriteTexture(sprite, size.X, size.Y);
        if (image.FillMethod == FillMethod.Radial && fill < 1)
        {
            DrawRadial(texture, topLeft, size, fill, transform, tint);
            return;
        }
        // The shown part, as fractions of the picture from its top-left corner.
        var (shownFrom, shownSize) = image.FillMethod switch
        {
            FillMethod.Horizontal => (Vector2.Zero, new Vector2(fill, 1)),
            FillMethod.Vertical => (new Vector2(0, 1 - fill), new Vector2(1, fill)),
            _ => (Vector2.Zero, Vector2.One),
        };
        var partTopLeft = topLeft + size * shownFrom;
        var partSize = size * shownSize;
        if (texture is not { } picture)
        {
            transform.FillRectangle(partTopLeft, partSize, tint, resources.Census);
            return;
        }
        var textureSize = new Vector2(picture.Width, picture.Height);
        var source = new Rectangle(textureSize * shownFrom, textureSize * shownSize);
        if (mirrored.X)
            source.Width = -source.Width;
        if (mirrored.Y)
            source.Height = -source.Height;
        transform.DrawTexture(picture, source, partTopLeft, partSize, tint, resources.Census);
    }

    /// <summary>
    /// Draws the sprite in nine pieces: its picture is rasterised at its nominal size at this scale, its border
    /// cut off whole for the corners and edges, and only the edges and the middle stretched to fill.
    /// </summary>
    private void DrawSliced(Sprite sprite, Vector2 topLeft, Vector2 size, float pixelsPerUnit, in UiTransform transform, RlColor tint)
    {
        if (size.X < 0.5f || size.Y < 0.5f)
            return;
        var picture = resources.SpriteTexture(sprite, sprite.PixelWidth * pixelsPerUnit, sprite.PixelHeight * pixelsPerUnit);
        Span<float> sourceX = stackalloc float[NineSlice.Cuts];
        Span<float> sourceY = stackalloc float[NineSlice.Cuts];
        Span<float> screenX = stackalloc float[NineSlice.Cuts];
        Span<float> screenY = stackalloc float[NineSlice.Cuts];
        NineSlice.Cut(sprite.Border, new Vector2(sprite.PixelWidth, sprite.PixelHeight), new Vector2(picture.Width, picture.Height),
            topLeft, size, pixelsPerUnit, sourceX, sourceY, screenX, screenY);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var pieceSize = new Vector2(screenX[column + 1] - screenX[column], screenY[row + 1] - screenY[row]);
                if (pieceSize.X <= 0 || pieceSize.Y <= 0)
                    continue;
                var source = new Rectangle(sourceX[column], sourceY[row], sourceX[column + 1] - sourceX[column], sourceY[row + 1] - sourceY[row]);
                transform.DrawTexture(picture, source, new Vector2(screenX[column], screenY[row]), pieceSize, tint, resources.Census);
            }
        }
    }

    /// <summary>The largest rectangle of the given proportions centred in the one given.</summary>
    private static (Vector2 TopLeft, Vector2 Size) Fit(Vector2 topLeft, Vector2 size, float aspect)
    {
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        return (topLeft + (size - fitted) / 2, fitted);
    }

    private void DrawRadial(Texture2D? texture, Vector2 topLeft, Vector2 size, float fill, in UiTransform transform, RlColor tint)
    {
        Span<Vector2> rim = stackalloc Vector2[RadialFill.MaxRimPoints];
        var count = RadialFill.Rim(topLeft, size, fill, rim);
        if (count < 2)
            return;
        var center = transform.Apply(topLeft + size / 2);
        resources.Census?.Other();
        if (texture is not { } picture)
        {
            // Raylib wants each triangle's corners counter-clockwise on the screen; the rim runs clockwise.
            for (var i = 0; i + 1 < count; i++)
                Raylib.DrawTriangle(center, transform.Apply(rim[i + 1]), transform.Apply(rim[i]), tint);
            return;
        }
        // Textured triangles go to Raylib as quads whose last two corners meet, the way its own shapes are drawn.
        Rlgl.CheckRenderBatchLimit(4 * count);
        Rlgl.SetTexture(picture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 1 < count; i++)
        {
            TexturedVertex(topLeft + size / 2, topLeft, size, transform);
            TexturedVertex(rim[i + 1], topLeft, size, transform);
            TexturedVertex(rim[i + 1], topLeft, size, transform);
            TexturedVertex(rim[i], topLeft, size, transform);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void TexturedVertex(Vector2 point, Vector2 topLeft, Vector2 size, in UiTransform transform)
    {
        var uv = (point - topLeft) / size;
        Rlgl.TexCoord2f(uv.X, uv.Y);
        var screen = transform.Apply(point);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }
}

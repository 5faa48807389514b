using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.UI;
using Sugarplum.Engine.World;
using Image = Sugarplum.Engine.UI.Image;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Notes what a screen's later frames can draw that its first does not show: the pooled pieces and effects waiting
/// switched off, the pictures their renderers are given during play, the images and the letters of every element,
/// hidden or not (a bar's fill that starts empty among them), each at the size it rests at. Shrinking and growing moments are drawn from these through their mip levels.
/// </summary>
internal static class ArtAhead
{
    public static void Note(GameRuntime runtime, GraphicsResources resources)
    {
        if (runtime.World.MainCamera is { } camera)
        {
            var pixelsPerUnit = camera.PixelsPerUnit;
            var sprites = new List<SpriteRenderer>();
            runtime.FindAll(sprites, includeInactive: true);
            foreach (var renderer in sprites)
                NoteSprite(renderer, pixelsPerUnit, resources);
            var particles = new List<ParticleSystem>();
            runtime.FindAll(particles, includeInactive: true);
            foreach (var system in particles)
            {
                if (system.Sprite is not { } sprite)
                    continue;
                var pixels = MathF.Max(system.StartSize, system.EndSize) * system.Scale * MathF.Abs(system.Entity.WorldScale.X) * pixelsPerUnit;
                if (pixels >= 0.5f)
                    resources.Expect(sprite, pixels, pixels);
            }
        }
        var images = new List<Image>();
        runtime.FindAll(images, includeInactive: true);
        foreach (var image in images)
        {
            if (CanvasOf(image.Entity) is not { } canvas || image.Entity.Get<RectTransform>() is not { } rect)
                continue;
            if (image.Sprite is { } sprite)
                NoteImage(image, sprite, rect.CanvasRect.Size, canvas.ScaleFactor, resources);
            if (image.Entity.Get<LaterSprites>() is { } later)
            {
                foreach (var laterSprite in later.Sprites)
                    NoteImage(image, laterSprite, rect.CanvasRect.Size, canvas.ScaleFactor, resources);
            }
        }
        var labels = new List<TextLabel>();
        runtime.FindAll(labels, includeInactive: true);
        foreach (var label in labels)
        {
            if (CanvasOf(label.Entity) is { } canvas && label.FontSize * canvas.ScaleFactor >= 1)
                resources.ExpectFont(label.FontSize * canvas.ScaleFactor);
        }
    }

    /// <summary>An image as the canvas draws it: a sliced one at its nominal size, any other in its rectangle, kept in proportion when asked.</summary>
    private static void NoteImage(Image image, Sprite sprite, Vector2 canvasSize, float scaleFactor, GraphicsResources resources)
    {
        if (image.Type == ImageType.Sliced && sprite.Border != Vector4.Zero)
        {
            resources.Expect(sprite, sprite.PixelWidth * scaleFactor, sprite.PixelHeight * scaleFactor);
            return;
        }
        var size = Vector2.Abs(canvasSize) * scaleFactor;
        if (image.PreserveAspect && sprite.PixelWidth > 0 && sprite.PixelHeight > 0 && size.Y > 0)
            size = ImageDrawer.Fit(Vector2.Zero, size, (float)sprite.PixelWidth / sprite.PixelHeight).Size;
        if (size.X >= 0.5f && size.Y >= 0.5f)
            resources.Expect(sprite, size.X, size.Y);
    }

    private static void NoteSprite(SpriteRenderer renderer, float pixelsPerUnit, GraphicsResources resources)
    {
        var scale = renderer.Entity.WorldScale;
        var pixels = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * pixelsPerUnit;
        if (renderer.Sprite is { } shown)
            Expect(shown, pixels, resources);
        if (renderer.Entity.Get<LaterSprites>() is { } later)
        {
            foreach (var sprite in later.Sprites)
                Expect(sprite, pixels, resources);
        }
    }

    private static void Expect(Sprite sprite, Vector2 pixelsPerWorldUnit, GraphicsResources resources)
    {
        var size = sprite.WorldSize * pixelsPerWorldUnit;
        if (size.X >= 0.5f && size.Y >= 0.5f)
            resources.Expect(sprite, size.X, size.Y);
    }

    private static Canvas? CanvasOf(Entity entity)
    {
        for (var at = entity; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { } canvas)
                return canvas;
        }
        return null;
    }
}

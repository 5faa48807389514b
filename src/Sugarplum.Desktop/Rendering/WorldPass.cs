/*
 * Renders one frame of the world in three steps: gather, sort, draw. Draw has Collect copy the
 * registry's sprites and particle systems into one reused array, sorts the filled part, then sends
 * each entry to DrawSprite or DrawParticles by its component type. Both turn world positions and
 * sizes into pixels through the frame's View and skip what it finds off the screen or too small.
 * Quads and circles are also reported to the census when there is one.
 */
using System.Numerics;
using Raylib_cs;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.World;
using RlColor = Raylib_cs.Color;
using WorldCamera = Sugarplum.Engine.World.Camera;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Draws the world through the main camera: sprites and particle systems together, lowest sorting order first;
/// equal orders keep the order they were enabled in, sprites before particles. Each sprite is centred on its entity,
/// sized by its world size and scale, turned with the entity and tinted by its colour.
/// </summary>
internal sealed class WorldPass(GraphicsResources resources)
{
    /// <summary>
    /// Span sorting is unstable, so equal sorting orders need the Sequence tie-break; without it,
    /// overlapping sprites could swap places from frame to frame.
    /// </summary>
    private static readonly Comparison<Drawable> ByOrder = static (a, b) =>
    {
        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
    };

    private Drawable[] _order = new Drawable[256];

    public void Draw(WorldRegistry world, WorldCamera camera, ScreenSize screen)
    {
        var count = Collect(world);
        var order = _order.AsSpan(0, count);
        order.Sort(ByOrder);
        var view = new View(camera, screen);
        foreach (var drawable in order)
        {
            if (drawable.Component is SpriteRenderer sprite)
                DrawSprite(sprite, view);
            else
                DrawParticles((ParticleSystem)drawable.Component, view);
        }
        // Drops the component references, so the array, which outlives the frame, doesn't keep
        // removed entities in memory.
        order.Clear();
    }

    private int Collect(WorldRegistry world)
    {
        var sprites = world.Sprites;
        var particles = world.Particles;
        var count = sprites.Count + particles.Count;
        // Nothing is copied on growth because the loops below refill the array from the start. For
        // example, 300 drawables outgrow 256 and get room for 600.
        if (_order.Length < count)
            _order = new Drawable[count * 2];
        for (var i = 0; i < sprites.Count; i++)
            _order[i] = new Drawable(sprites[i], sprites[i].SortingOrder, i);
        // Sequences continue after the last sprite's, which puts particles over sprites of the
        // same sorting order.
        for (var i = 0; i < particles.Count; i++)
            _order[sprites.Count + i] = new Drawable(particles[i], particles[i].SortingOrder, sprites.Count + i);
        return count;
    }

    private void DrawSprite(SpriteRenderer renderer, in View view)
    {
        if (renderer.Sprite is not { } sprite || renderer.Color.A <= 0)
            return;
        var entity = renderer.Entity;
        var scale = entity.WorldScale;
        // A negative scale means mirroring, so the size takes its absolute value and the sign is
        // left to the source rectangle.
        var size = sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * view.PixelsPerUnit;
        var center = view.Camera.WorldToScreen(entity.Position);
        // Tested before the texture is requested, so a sprite out of view asks for none.
        if (!view.Shows(center, size))
            return;
        var texture = resources.SpriteTexture(sprite, size.X, size.Y);
        // Raylib mirrors the picture along an axis whose source size is negative.
        var source = new Rectangle(0, 0, scale.X < 0 ? -texture.Width : texture.Width, scale.Y < 0 ? -texture.Height : texture.Height);
        var tint = DrawColor.Premultiplied(renderer.Color);
        resources.Census?.Quad(texture, source, new Rectangle(center, size), size / 2, -entity.WorldRotation, tint);
        // The origin of half the size puts the rectangle's middle on the centre and makes it the
        // pivot. Raylib turns clockwise for positive degrees, hence the negated rotation.
        Raylib.DrawTexturePro(texture, source, new Rectangle(center, size), size / 2, -entity.WorldRotation, tint);
    }

    private void DrawParticles(ParticleSystem system, in View view)
    {
        var sprite = system.Sprite;
        foreach (ref readonly var particle in system.Particles)
        {
            if (!particle.IsAlive)
                continue;
            var pixels = system.SizeAt(particle) * view.PixelsPerUnit;
            var size = new Vector2(pixels, pixels);
            var center = view.Camera.WorldToScreen(new Vector3(particle.Position, 0));
            if (!view.Shows(center, size))
                continue;
            var tint = DrawColor.Premultiplied(system.ColorAt(particle));
            if (sprite is null)
            {
                resources.Census?.Other();
                Raylib.DrawCircleV(center, pixels / 2, tint);
            }
            else
                DrawParticle(sprite, center, size, particle.Rotation, tint);
        }
    }

    private void DrawParticle(Sprite sprite, Vector2 center, Vector2 size, float rotation, RlColor tint)
    {
        var texture = resources.SpriteTexture(sprite, size.X, size.Y);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        resources.Census?.Quad(texture, source, new Rectangle(center, size), size / 2, -rotation, tint);
        Raylib.DrawTexturePro(texture, source, new Rectangle(center, size), size / 2, -rotation, tint);
    }

    private readonly record struct Drawable(Component Component, int SortingOrder, int Sequence);

    /// <summary>The camera and the screen for one frame.</summary>
    private readonly struct View(WorldCamera camera, ScreenSize screen)
    {
        private readonly int _width = screen.Width;
        private readonly int _height = screen.Height;

        public WorldCamera Camera { get; } = camera;

        public float PixelsPerUnit { get; } = camera.PixelsPerUnit;

        /// <summary>Whether any of a thing this big, centred here and turned any way, is on the screen.</summary>
        public bool Shows(Vector2 center, Vector2 size)
        {
            if (size.X < 0.5f || size.Y < 0.5f)
                return false;
            // Half the sum of the sides is at least half the diagonal.
            var reach = (size.X + size.Y) / 2;
            // A 30 × 40 thing has a reach of 35, though its half diagonal is 25: centred at x =
            // -35 it still counts as shown, at -36 it doesn't. The test may keep something just
            // outside, but never drops a visible one.
            return center.X + reach >= 0 && center.X - reach <= _width && center.Y + reach >= 0 && center.Y - reach <= _height;
        }
    }
}

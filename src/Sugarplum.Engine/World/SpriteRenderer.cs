using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.Resources;
using Sugarplum.Engine.Tweens;

namespace Sugarplum.Engine.World;

/// <summary>Draws a sprite in the world, centred on its entity, scaled and turned with it.</summary>
public sealed class SpriteRenderer : Component, IFadeable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Higher orders draw later, on top; equal orders draw in the order they were enabled.</summary>
    public int SortingOrder { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Size in world units after the entity's scale; empty without a sprite.</summary>
    public Vector2 BoundsSize
    {
        get
        {
            if (Sprite is null)
                return Vector2.Zero;
            var scale = Entity.WorldScale;
            return Sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        }
    }

    protected internal override void OnEnable() => Runtime.World.Sprites.Add(this);

    protected internal override void OnDisable() => Runtime.World.Sprites.Remove(this);
}

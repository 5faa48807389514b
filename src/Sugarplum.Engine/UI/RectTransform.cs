using System.Numerics;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.UI;

/// <summary>
/// Places a user-interface element inside its parent's rectangle. The anchors are fractions of the parent's
/// rectangle; the element's pivot sits at the anchors' reference point plus <see cref="AnchoredPosition"/> (the
/// entity's local position), and its size is the anchors' span plus <see cref="SizeDelta"/>. The entity's scale
/// grows the element, and its children, about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition
    {
        get => new(Entity.LocalPosition.X, Entity.LocalPosition.Y);
        set => Entity.LocalPosition = new Vector3(value, Entity.LocalPosition.Z);
    }

    /// <summary>Anchors both corners to one point of the parent.</summary>
    public RectTransform Anchor(Vector2 anchor)
    {
        AnchorMin = AnchorMax = anchor;
        return this;
    }

    /// <summary>Stretches over the parent with the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
        return this;
    }

    /// <summary>The element's rectangle in canvas units, after every scale above and on it.</summary>
    public Rect CanvasRect
    {
        get
        {
            var map = UiSpace.MapOf(Entity, out var layout);
            return map.Apply(layout);
        }
    }

    /// <summary>The rectangle before scaling, in the parent's unscaled layout space.</summary>
    internal Rect LayoutIn(Rect parent)
    {
        var anchorMin = parent.Min + parent.Size * AnchorMin;
        var anchorMax = parent.Min + parent.Size * AnchorMax;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotPoint = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        var min = pivotPoint - size * Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    internal Vector2 PivotPoint(Rect layout) => layout.Min + layout.Size * Pivot;
}

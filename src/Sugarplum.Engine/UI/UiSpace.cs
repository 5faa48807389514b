using System.Numerics;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.UI;

/// <summary>An axis-aligned scale and offset from an element's layout space to canvas units.</summary>
internal readonly record struct UiSpace(Vector2 Scale, Vector2 Offset)
{
    public static readonly UiSpace Identity = new(Vector2.One, Vector2.Zero);

    public Vector2 Apply(Vector2 point) => point * Scale + Offset;

    public Rect Apply(Rect rect) => Rect.FromMinMax(Apply(rect.Min), Apply(rect.Max));

    /// <summary>Scaling about <paramref name="pivot"/> first, then this mapping.</summary>
    public UiSpace ScaledAbout(Vector2 pivot, Vector2 scale) =>
        new(Scale * scale, Apply(pivot - pivot * scale));

    /// <summary>
    /// The mapping from the entity's own layout space to canvas units, and its layout rectangle. An entity without a
    /// rectangle of its own fills its parent's.
    /// </summary>
    public static UiSpace MapOf(Entity entity, out Rect layout)
    {
        if (entity.Parent is null || entity.Get<Canvas>() is not null)
        {
            layout = entity.Get<Canvas>()?.Rect ?? new Rect(0, 0, entity.Runtime.Screen.Width, entity.Runtime.Screen.Height);
            return Identity;
        }
        var parentMap = MapOf(entity.Parent, out var parentLayout);
        var rect = entity.Get<RectTransform>();
        layout = rect?.LayoutIn(parentLayout) ?? parentLayout;
        var scale = new Vector2(entity.LocalScale.X, entity.LocalScale.Y);
        if (scale == Vector2.One)
            return parentMap;
        var pivot = rect?.PivotPoint(layout) ?? layout.Center;
        return parentMap.ScaledAbout(pivot, scale);
    }
}

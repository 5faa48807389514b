using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens.Game.Ui;

/// <summary>Shorthands for the layouts: rectangles pinned to a point of their parent, with a picture or a text.</summary>
internal static class UiElements
{
    /// <summary>An element whose <paramref name="pivot"/> sits at <paramref name="anchor"/> of its parent, moved by <paramref name="position"/>.</summary>
    public static Entity Pinned(GameRuntime runtime, string name, Entity parent, Vector2 anchor, Vector2 pivot,
        Vector2 size, Vector2 position = default)
    {
        var entity = runtime.CreateEntity(name, parent);
        entity.Add(new RectTransform { Pivot = pivot, SizeDelta = size }).Anchor(anchor).AnchoredPosition = position;
        return entity;
    }

    /// <summary>A picture that only shows: touches pass through it to the board.</summary>
    public static Image Picture(this Entity entity, string? sprite, Color color) => entity.Add(new Image
    {
        Sprite = sprite is null ? null : entity.Runtime.Resources.GetSprite(sprite),
        Color = color,
        RaycastTarget = false,
    });

    public static TextLabel Text(this Entity entity, string text, float fontSize,
        TextAlignment alignment = TextAlignment.Center) =>
        entity.Add(new TextLabel { Text = text, FontSize = fontSize, Alignment = alignment, OutlineColor = Outline });

    private static readonly Color Outline = Color.FromHex("#2A1A3CCC");
}

using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Engine.World;
using UiImage = Sugarplum.Engine.UI.Image;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// Draws each canvas over the world, lowest sorting order first (equal orders in the order they were enabled):
/// its elements in hierarchy order, parents under their children, each faded by the canvas groups above it.
/// A canvas inside another is drawn in its own turn, not with its parent.
/// </summary>
internal sealed class CanvasPass(GraphicsResources resources)
{
    private static readonly Comparison<(Canvas Canvas, int Sequence)> ByOrder = static (a, b) =>
    {
        var order = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
        return order != 0 ? order : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly ImageDrawer _images = new(resources);
    private readonly TextDrawer _texts = new(resources);
    private (Canvas Canvas, int Sequence)[] _order = new (Canvas, int)[8];

    public void Draw(WorldRegistry world)
    {
        var canvases = world.Canvases;
        if (_order.Length < canvases.Count)
            _order = new (Canvas, int)[canvases.Count * 2];
        for (var i = 0; i < canvases.Count; i++)
            _order[i] = (canvases[i], i);
        var order = _order.AsSpan(0, canvases.Count);
        order.Sort(ByOrder);
        foreach (var (canvas, _) in order)
        {
            var root = canvas.Entity;
            var state = new ElementState(canvas, InheritedAlpha(root), Vector2.One, UiTransform.None, canvas.Rect);
            DrawElement(root, state);
        }
        order.Clear();
    }

    private void DrawElement(Entity entity, ElementState state)
    {
        if (!entity.ActiveInHierarchy)
            return;
        var isRoot = entity == state.Canvas.Entity;
        if (entity.Get<CanvasGroup>() is { Enabled: true } group)
            state.Alpha *= group.Alpha;
        if (state.Alpha <= 0)
            return;
        var rectTransform = entity.Get<RectTransform>();
        if (!isRoot)
        {
            if (rectTransform is not null)
                state.Rect = rectTransform.CanvasRect;
            state.Scale *= new Vector2(entity.LocalScale.X, entity.LocalScale.Y);
            if (entity.LocalRotation != 0)
            {
                var pivot = rectTransform is null ? state.Rect.Center : state.Rect.Min + state.Rect.Size * rectTransform.Pivot;
                state.Transform = state.Transform.TurnedAbout(state.Canvas.ToScreen(pivot), entity.LocalRotation);
            }
        }
        // A negative scale turns the rectangle inside out: draw it the right way round, with the picture mirrored.
        var rect = Rect.FromMinMax(Vector2.Min(state.Rect.Min, state.Rect.Max), Vector2.Max(state.Rect.Min, state.Rect.Max));
        var mirrored = (state.Rect.Width < 0, state.Rect.Height < 0);
        var scaleFactor = state.Canvas.ScaleFactor;
        var topLeft = state.Canvas.ToScreen(new Vector2(rect.X, rect.Y + rect.Height));
        var size = rect.Size * scaleFactor;
        if (entity.Get<UiImage>() is { Enabled: true } image)
            _images.Draw(image, topLeft, size, mirrored, state.Alpha, state.Transform, scaleFactor * MathF.Abs(state.Scale.X));
        if (entity.Get<TextLabel>() is { Enabled: true } label)
            _texts.Draw(label, topLeft, size, label.FontSize * scaleFactor * MathF.Abs(state.Scale.Y), state.Alpha, state.Transform);
        var children = entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!children[i].Has<Canvas>())
                DrawElement(children[i], state);
        }
    }

    /// <summary>The fade a canvas nested in faded elements takes from them.</summary>
    private static float InheritedAlpha(Entity canvasEntity)
    {
        var alpha = 1f;
        for (var ancestor = canvasEntity; ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.Get<CanvasGroup>() is { Enabled: true } group && ancestor != canvasEntity)
                alpha *= group.Alpha;
        }
        return alpha;
    }

    /// <summary>What an element takes from the elements above it.</summary>
    private struct ElementState(Canvas canvas, float alpha, Vector2 scale, UiTransform transform, Rect rect)
    {
        public readonly Canvas Canvas = canvas;
        public float Alpha = alpha;
        public Vector2 Scale = scale;
        public UiTransform Transform = transform;
        public Rect Rect = rect;
    }
}

using System.Numerics;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.UI;

/// <summary>
/// A vertical scroll view: its entity's rectangle is the viewport, and <see cref="Content"/>, a child anchored to
/// the viewport's bottom edge, slides up and down inside it. A press anywhere over the viewport (its children
/// included) followed by a drag moves the content with the pointer, and the mouse wheel moves it by
/// <see cref="WheelStep"/> a notch. The content never leaves a gap: its anchored y stays between
/// <see cref="LowestY"/> (its top edge at the viewport's top) and 0 (its bottom edge at the viewport's bottom).
/// A drag of more than <see cref="DragThreshold"/> units makes the content ignore that press's release, so the
/// button under a finger that scrolled is not pressed.
/// </summary>
public sealed class ScrollRect : Component
{
    /// <summary>The scrolled content; its pivot and anchors are set to the viewport's bottom centre when the view starts.</summary>
    public RectTransform Content { get; set; } = null!;

    /// <summary>Whether the player may scroll; locked views still move by <see cref="ScrollTo"/>.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Canvas units one wheel notch moves the content.</summary>
    public float WheelStep { get; set; } = 160;

    /// <summary>Canvas units the pointer may wander before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 24;

    private bool _tracking;
    private bool _dragging;
    private float _pressY;
    private float _pressContentY;
    private CanvasGroup? _contentGroup;

    /// <summary>The view is being dragged by the pointer.</summary>
    public bool IsDragging => _dragging;

    /// <summary>The content's anchored y: 0 shows its bottom, <see cref="LowestY"/> its top.</summary>
    public float ContentY => Content.AnchoredPosition.Y;

    /// <summary>The lowest anchored y the content may take: its top edge at the viewport's top.</summary>
    public float LowestY => MathF.Min(0, ViewportHeight - Content.SizeDelta.Y);

    /// <summary>The viewport's height in its own layout units.</summary>
    public float ViewportHeight
    {
        get
        {
            var rect = Entity.Get<RectTransform>()?.CanvasRect ?? default;
            var scale = Entity.WorldScale.Y;
            return scale == 0 ? 0 : rect.Height / scale;
        }
    }

    protected internal override void Start()
    {
        Content.AnchorMin = Content.AnchorMax = Content.Pivot = new Vector2(0.5f, 0);
        _contentGroup = Content.Entity.Get<CanvasGroup>() ?? Content.Entity.Add<CanvasGroup>();
    }

    /// <summary>Puts the content at anchored y <paramref name="y"/>, kept within its bounds.</summary>
    public void ScrollTo(float y) =>
        Content.AnchoredPosition = new Vector2(Content.AnchoredPosition.X, Math.Clamp(y, LowestY, 0));

    /// <summary>Moves the content by <paramref name="units"/> (positive raises it, showing what is lower down).</summary>
    public void ScrollBy(float units) => ScrollTo(ContentY + units);

    protected internal override void Update()
    {
        var input = Runtime.Input;
        // The release that ended a drag has been dispatched, unheard by the content; the next press is heard again.
        if (!input.IsHeld && !input.IsUp && _contentGroup is { Interactable: false })
            _contentGroup.Interactable = true;
        if (!Vertical)
        {
            _tracking = _dragging = false;
            return;
        }
        if (input.ScrollDelta != 0 && IsOverView(input.Position))
            ScrollBy(-input.ScrollDelta * WheelStep);
        if (input.IsDown && IsOverView(input.Position) && UiEvents.FindTopmost(Runtime, input.Position) is { } hit && IsMine(hit))
        {
            _tracking = true;
            _dragging = false;
            _pressY = PointerY(input.Position);
            _pressContentY = ContentY;
        }
        if (!_tracking)
            return;
        if (!input.IsHeld)
        {
            _tracking = _dragging = false;
            return;
        }
        var moved = PointerY(input.Position) - _pressY;
        if (!_dragging && MathF.Abs(moved) > DragThreshold)
        {
            _dragging = true;
            if (_contentGroup is not null)
                _contentGroup.Interactable = false;
        }
        if (_dragging)
            ScrollTo(_pressContentY + moved);
    }

    private bool IsMine(Entity hit)
    {
        for (var current = hit; current is not null; current = current.Parent)
        {
            if (current == Entity)
                return true;
        }
        return false;
    }

    private Canvas? OwnCanvas()
    {
        for (var current = Entity; current is not null; current = current.Parent)
        {
            if (current.Get<Canvas>() is { } canvas)
                return canvas;
        }
        return null;
    }

    private bool IsOverView(Vector2 screenPoint) =>
        OwnCanvas() is { } canvas && Entity.Get<RectTransform>() is { } rect && rect.CanvasRect.Contains(canvas.FromScreen(screenPoint));

    /// <summary>The pointer's height in the viewport's own layout units.</summary>
    private float PointerY(Vector2 screenPoint)
    {
        var scale = Entity.WorldScale.Y;
        return OwnCanvas() is { } canvas && scale != 0 ? canvas.FromScreen(screenPoint).Y / scale : 0;
    }
}

using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens;

/// <summary>
/// Sizes a backdrop picture to cover its parent whatever the window's shape, keeping the picture's proportions:
/// a landscape window crops its top and bottom rather than stretching it.
/// </summary>
public sealed class CoverParent : Component
{
    public Vector2 pictureSize = new(1080, 1920);

    private Vector2 _coveredSize;

    protected override void LateUpdate()
    {
        if (Entity.Parent?.Get<RectTransform>() is not { } parentRect && Entity.Parent?.Get<Canvas>() is null)
            return;
        var parent = Entity.Parent!.Get<Canvas>()?.Rect.Size ?? Entity.Parent.Get<RectTransform>()!.CanvasRect.Size;
        if (parent == _coveredSize)
            return;
        _coveredSize = parent;
        var scale = MathF.Max(parent.X / pictureSize.X, parent.Y / pictureSize.Y);
        var rect = Entity.Get<RectTransform>()!;
        rect.Anchor(new Vector2(0.5f, 0.5f));
        rect.SizeDelta = pictureSize * scale;
        rect.AnchoredPosition = Vector2.Zero;
    }
}

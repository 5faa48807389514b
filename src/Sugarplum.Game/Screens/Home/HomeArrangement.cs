using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;

namespace Sugarplum.Game.Screens.Home;

/// <summary>
/// Stands the home screen up for the window's shape: in a tall window the title, the avatar, Play and the round
/// buttons go down the middle; in a wide one the title and the avatar stand on the left and Play with the round
/// buttons under it on the right, so nothing overlaps in the shorter height.
/// </summary>
public sealed class HomeArrangement : Component
{
    public Canvas canvas = null!;
    public RectTransform logo = null!;
    public RectTransform avatar = null!;
    public RectTransform play = null!;

    /// <summary>The round buttons, left to right.</summary>
    public List<RectTransform> buttons = [];

    public float buttonSpacing = 230;

    private Vector2 _arrangedFor;

    protected override void LateUpdate()
    {
        var size = canvas.Rect.Size;
        if (size == _arrangedFor)
            return;
        _arrangedFor = size;
        var wide = size.X > size.Y;
        // Every piece is placed from the canvas's centre.
        var left = wide ? -size.X / 4 : 0;
        var right = wide ? size.X / 4 : 0;
        Place(logo, new Vector2(left, wide ? size.Y / 2 - 260 : size.Y / 2 - 330));
        Place(avatar, new Vector2(left, wide ? -140 : 40));
        Place(play, new Vector2(right, wide ? 80 : -330));
        var rowY = wide ? -180 : -size.Y / 2 + 160;
        for (var i = 0; i < buttons.Count; i++)
            Place(buttons[i], new Vector2(right + (i - (buttons.Count - 1) / 2f) * buttonSpacing, rowY));
    }

    private static void Place(RectTransform rect, Vector2 fromCentre)
    {
        rect.Anchor(new Vector2(0.5f, 0.5f));
        rect.AnchoredPosition = fromCentre;
    }
}

using System.Numerics;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Engine.World;
using Sugarplum.Game.Board;

namespace Sugarplum.Game.Screens.Game.Boosters;

/// <summary>
/// Keeps the booster bar clear of the board on any shape of window: a row in the space under the board when it
/// fits there, else a column in the wider margin beside it, shrunk as far as it must be so it never covers a cell.
/// It is placed again only when the window, the camera or the board changes.
/// </summary>
public sealed class BoosterBarPlacement : Component
{
    /// <summary>Below this the buttons would be too small to press; a window that small keeps them at this size.</summary>
    private const float SmallestScale = 0.25f;

    public GameBoard board = null!;
    public Canvas canvas = null!;
    public RectTransform bar = null!;
    public float buttonSize = 200;
    public float spacing = 28;
    public float margin = 24;

    /// <summary>An element the row must not reach, such as the pause button in a corner under the board.</summary>
    public RectTransform? keepClearOf;

    /// <summary>Where a landscape window stands the display in a column; the bar then goes under it there.</summary>
    public ScreenFit? screenFit;

    private (int Width, int Height, float Zoom, Vector3 Camera, Vector3 First, Vector3 Last, int Shown) _placedFor;

    /// <summary>Whether the bar stands as a column beside the board rather than a row under it.</summary>
    public bool IsColumn { get; private set; }

    protected override void LateUpdate()
    {
        if (board.tilePositions.Count == 0 || Runtime.World.MainCamera is not { } camera)
            return;
        var shown = ShownButtons();
        var now = (Runtime.Screen.Width, Runtime.Screen.Height, camera.OrthographicSize, camera.Entity.Position,
            board.tilePositions[0], board.tilePositions[^1], shown);
        if (now == _placedFor)
            return;
        _placedFor = now;
        if (shown > 0)
            Place(camera, shown);
    }

    private void Place(Camera camera, int shown)
    {
        var screen = canvas.Rect;
        if (screenFit?.ColumnRoom is { } column)
        {
            PlaceUnderColumn(column, shown);
            return;
        }
        var halfCell = new Vector3(board.tileW / 2, board.tileH / 2, 0);
        var topLeft = ToCanvas(camera, board.tilePositions[0] + new Vector3(-halfCell.X, halfCell.Y, 0));
        var bottomRight = ToCanvas(camera, board.tilePositions[^1] + new Vector3(halfCell.X, -halfCell.Y, 0));

        var length = shown * buttonSize + (shown - 1) * spacing;
        var below = bottomRight.Y;
        // A row under the board ends short of a button in the corner below it (the pause button).
        var rowEnd = keepClearOf is not null && InCanvas(keepClearOf) is { } corner && corner.Y < below ? corner.X : screen.Width;
        var rowScale = Fit(below, rowEnd, length);
        var (left, right) = (topLeft.X, screen.Width - bottomRight.X);
        var side = MathF.Max(left, right);
        var columnScale = Fit(side, screen.Height, length);

        IsColumn = rowScale < 1 && columnScale > rowScale;
        var scale = MathF.Max(IsColumn ? columnScale : rowScale, SmallestScale);
        Vector2 centre;
        if (IsColumn)
        {
            var x = left >= right ? left / 2 : screen.Width - right / 2;
            centre = new Vector2(x, (topLeft.Y + bottomRight.Y) / 2);
        }
        else
        {
            centre = new Vector2(rowEnd / 2, below / 2);
        }
        bar.AnchoredPosition = centre;
        bar.Entity.LocalScale = new Vector3(scale, scale, 1);
        LineUp(shown);
    }

    /// <summary>A row in the display's column, under its bands: the board has the rest of the window.</summary>
    private void PlaceUnderColumn(Rect column, int shown)
    {
        var (top, bottom) = (canvas.FromScreen(column.Min), canvas.FromScreen(column.Max));
        var length = shown * buttonSize + (shown - 1) * spacing;
        IsColumn = false;
        var scale = MathF.Max(Fit(top.Y - bottom.Y, bottom.X - top.X, length), SmallestScale);
        bar.AnchoredPosition = new Vector2((top.X + bottom.X) / 2, top.Y - margin - buttonSize * scale / 2);
        bar.Entity.LocalScale = new Vector3(scale, scale, 1);
        LineUp(shown);
    }

    /// <summary>The scale at which the buttons fit a strip <paramref name="across"/> deep and <paramref name="along"/> long.</summary>
    private float Fit(float across, float along, float length) =>
        MathF.Min(1, MathF.Min((across - 2 * margin) / buttonSize, (along - 2 * margin) / length));

    /// <summary>The shown buttons side by side (or top to bottom in a column), centred on the bar.</summary>
    private void LineUp(int shown)
    {
        var index = 0;
        var step = buttonSize + spacing;
        foreach (var button in bar.Entity.Children)
        {
            if (!button.ActiveSelf)
                continue;
            var offset = (index - (shown - 1) / 2f) * step;
            button.LocalPosition = IsColumn ? new Vector3(0, -offset, 0) : new Vector3(offset, 0, 0);
            index++;
        }
    }

    /// <summary>Counted every frame, so by index: a foreach over the children's list would allocate.</summary>
    private int ShownButtons()
    {
        var buttons = bar.Entity.Children;
        var shown = 0;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i].ActiveSelf)
                shown++;
        }
        return shown;
    }

    private Vector2 ToCanvas(Camera camera, Vector3 world) => canvas.FromScreen(camera.WorldToScreen(world));

    /// <summary>An element of another canvas, in this canvas's units.</summary>
    private Rect? InCanvas(RectTransform element)
    {
        var owner = element.Entity;
        while (owner is not null && owner.Get<Canvas>() is null)
            owner = owner.Parent;
        if (owner?.Get<Canvas>() is not { } other)
            return null;
        var rect = element.CanvasRect;
        var (a, b) = (canvas.FromScreen(other.ToScreen(rect.Min)), canvas.FromScreen(other.ToScreen(rect.Max)));
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}

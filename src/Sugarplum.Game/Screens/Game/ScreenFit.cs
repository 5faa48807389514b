using System.Numerics;
using Brackwell.Game.Common;
using Sugarplum.Engine.Core;
using Sugarplum.Engine.UI;
using Sugarplum.Engine.World;
using Sugarplum.Game.Board;

namespace Sugarplum.Game.Screens.Game;

/// <summary>
/// Fits the board and the heads-up display to the window's shape. The display's bands stand across the top with
/// the board under them, or, where that leaves the board more room (a landscape window), in a column at the left
/// with the board beside it. The board keeps the camera its level asks for while that shows every cell clear of
/// the bands; otherwise it shrinks into the room left free and is centred there.
/// </summary>
public sealed class ScreenFit : Component
{
    /// <summary>The share of the window's width the column of bands may take.</summary>
    private const float ColumnShare = 0.38f;

    /// <summary>Room kept round the board and between the bands and the board, in canvas units.</summary>
    private const float Gap = 20;

    public GameBoard board = null!;
    public Camera camera = null!;
    public Canvas hud = null!;

    /// <summary>The display's bands, from the top down, as the layout placed them across a portrait screen.</summary>
    public List<RectTransform> hudBands = [];


    /// <summary>Whether the bands stand in a column beside the board.</summary>
    public bool SideBySide { get; private set; }

    /// <summary>The room in the column under the bands, in screen pixels, while <see cref="SideBySide"/>; else null.</summary>
    public Rect? ColumnRoom { get; private set; }

    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Size, Vector3 Position)[] _acrossTop = [];
    private (int Width, int Height, Level? Level, float Size) _fitted;

    protected override void Start()
    {
        _acrossTop = new (Vector2, Vector2, Vector2, Vector2, Vector3)[hudBands.Count];
        for (var i = 0; i < hudBands.Count; i++)
        {
            var band = hudBands[i];
            _acrossTop[i] = (band.AnchorMin, band.AnchorMax, band.Pivot, band.SizeDelta, band.Entity.LocalPosition);
        }
    }

    /// <summary>After the board's set-up in the same frame, so the first frame drawn already fits.</summary>
    protected override void LateUpdate()
    {
        var screen = Runtime.Screen;
        if (board.level is null || board.tilePositions.Count == 0)
            return;
        if (_fitted.Width == screen.Width && _fitted.Height == screen.Height && ReferenceEquals(_fitted.Level, board.level)
            && _fitted.Size == camera.OrthographicSize)
            return;
        Fit(screen.Width, screen.Height);
        _fitted = (screen.Width, screen.Height, board.level, camera.OrthographicSize);
    }

    private void Fit(int width, int height)
    {
        var scale = hud.ScaleFactor;
        var gap = Gap * scale;
        var (boardWidth, boardHeight) = (board.tileW * board.level.width, board.tileH * board.level.height);

        var bandsBottom = BandsHeight() * scale;
        var below = Rect.FromMinMax(new Vector2(gap, bandsBottom + gap), new Vector2(width - gap, height - gap));
        var columnScale = ColumnScale(width, height, scale);
        var columnRight = (Gap + ColumnWidth()) * columnScale * scale;
        var beside = Rect.FromMinMax(new Vector2(columnRight + gap, gap), new Vector2(width - gap, height - gap));

        SideBySide = PixelsPerUnit(beside, boardWidth, boardHeight) > PixelsPerUnit(below, boardWidth, boardHeight);
        PlaceBands(SideBySide ? columnScale : 1f);
        ColumnRoom = SideBySide
            ? Rect.FromMinMax(new Vector2(0, bandsBottom * columnScale + gap), new Vector2(columnRight, height))
            : null;
        var room = SideBySide ? beside : below;

        // The level's own camera, centred on the world's origin, unless it would push a cell out of the room.
        camera.Entity.Position = Vector3.Zero;
        board.FitCamera();
        var ppu = camera.PixelsPerUnit;
        var center = camera.WorldToScreen(board.boardCenter.Position);
        var shown = new Rect(center.X - boardWidth * ppu / 2, center.Y - boardHeight * ppu / 2, boardWidth * ppu, boardHeight * ppu);
        if (room.Contains(shown.Min) && room.Contains(shown.Max))
            return;
        ppu = PixelsPerUnit(room, boardWidth, boardHeight);
        camera.OrthographicSize = height / (2 * ppu);
        var offset = (room.Center - new Vector2(width / 2f, height / 2f)) / ppu;
        var boardCenter = board.boardCenter.Position;
        camera.Entity.Position = new Vector3(boardCenter.X - offset.X, boardCenter.Y + offset.Y, camera.Entity.Position.Z);
    }

    private static float PixelsPerUnit(Rect room, float boardWidth, float boardHeight) =>
        room.Width <= 0 || room.Height <= 0 ? 0 : MathF.Min(room.Width / boardWidth, room.Height / boardHeight);

    /// <summary>The bands' height stacked as the layout made them, from the canvas's top edge, in canvas units.</summary>
    private float BandsHeight()
    {
        var bottom = 0f;
        for (var i = 0; i < _acrossTop.Length; i++)
            bottom = MathF.Max(bottom, -_acrossTop[i].Position.Y + _acrossTop[i].Size.Y);
        return bottom;
    }

    /// <summary>A band's width when it no longer stretches across the canvas: the width the layout was drawn for.</summary>
    private float ColumnWidth()
    {
        var reference = hud.Entity.Get<CanvasScaler>()?.ReferenceResolution.X ?? hud.Rect.Width;
        var widest = 0f;
        foreach (var band in _acrossTop)
            widest = MathF.Max(widest, reference * (band.AnchorMax.X - band.AnchorMin.X) + band.Size.X);
        return widest;
    }

    /// <summary>How much the bands shrink in a column: to their share of the width, and never taller than the window.</summary>
    private float ColumnScale(int width, int height, float canvasScale)
    {
        var byWidth = ColumnShare * width / ((ColumnWidth() + 2 * Gap) * canvasScale);
        var byHeight = height / ((BandsHeight() + Gap) * canvasScale);
        return MathF.Min(1f, MathF.Min(byWidth, byHeight));
    }

    private void PlaceBands(float columnScale)
    {
        var columnWidth = ColumnWidth();
        for (var i = 0; i < hudBands.Count; i++)
        {
            var band = hudBands[i];
            var across = _acrossTop[i];
            if (!SideBySide)
            {
                (band.AnchorMin, band.AnchorMax, band.Pivot, band.SizeDelta) = (across.AnchorMin, across.AnchorMax, across.Pivot, across.Size);
                band.Entity.LocalPosition = across.Position;
                band.Entity.LocalScale = Vector3.One;
                continue;
            }
            (band.AnchorMin, band.AnchorMax, band.Pivot) = (Vector2.UnitY, Vector2.UnitY, Vector2.UnitY);
            band.SizeDelta = new Vector2(columnWidth, across.Size.Y);
            band.Entity.LocalPosition = new Vector3(Gap * columnScale, across.Position.Y * columnScale, across.Position.Z);
            band.Entity.LocalScale = new Vector3(columnScale, columnScale, 1);
        }
    }
}

using System.Numerics;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.UI;

/// <summary>
/// The root of a user interface drawn over the world in screen space. Canvas units run from the lower-left corner,
/// y up; a <see cref="CanvasScaler"/> on the same entity sets how many pixels one unit covers.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases with a higher order are drawn later, on top, and take the pointer first.</summary>
    public int SortingOrder { get; set; }

    public float ScaleFactor =>
        Entity.Get<CanvasScaler>() is { } scaler ? scaler.ScaleFactor(Runtime.Screen.Width, Runtime.Screen.Height) : 1f;

    /// <summary>The whole screen, in canvas units.</summary>
    public Rect Rect
    {
        get
        {
            var scale = ScaleFactor;
            return new Rect(0, 0, Runtime.Screen.Width / scale, Runtime.Screen.Height / scale);
        }
    }

    /// <summary>Canvas units to screen pixels (from the top-left corner, y down).</summary>
    public Vector2 ToScreen(Vector2 canvasPoint)
    {
        var scale = ScaleFactor;
        return new Vector2(canvasPoint.X * scale, Runtime.Screen.Height - canvasPoint.Y * scale);
    }

    public Vector2 FromScreen(Vector2 screenPoint)
    {
        var scale = ScaleFactor;
        return new Vector2(screenPoint.X / scale, (Runtime.Screen.Height - screenPoint.Y) / scale);
    }

    protected internal override void OnEnable() => Runtime.World.Canvases.Add(this);

    protected internal override void OnDisable() => Runtime.World.Canvases.Remove(this);
}

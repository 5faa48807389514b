using System.Numerics;
using Sugarplum.Engine.Core;

namespace Sugarplum.Engine.World;

/// <summary>
/// An orthographic camera centred on its entity. <see cref="OrthographicSize"/> is half the height of the world
/// the screen shows; the width follows from the screen's proportions.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => Runtime.Screen.Height / (2 * OrthographicSize);

    /// <summary>A screen point (pixels from the top-left, y down) to the world (y up).</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var center = Entity.Position;
        var ppu = PixelsPerUnit;
        return new Vector2(
            center.X + (screen.X - Runtime.Screen.Width / 2f) / ppu,
            center.Y - (screen.Y - Runtime.Screen.Height / 2f) / ppu);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var center = Entity.Position;
        var ppu = PixelsPerUnit;
        return new Vector2(
            Runtime.Screen.Width / 2f + (world.X - center.X) * ppu,
            Runtime.Screen.Height / 2f - (world.Y - center.Y) * ppu);
    }

    protected internal override void OnEnable() => Runtime.World.Cameras.Add(this);

    protected internal override void OnDisable() => Runtime.World.Cameras.Remove(this);
}

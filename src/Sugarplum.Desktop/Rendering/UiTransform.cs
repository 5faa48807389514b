using System.Numerics;
using Raylib_cs;
using Sugarplum.Desktop.Measuring;
using RlColor = Raylib_cs.Color;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// The turn that user-interface elements inherit from their turned ancestors: each turned element spins itself and
/// everything below it about its pivot. Layout rectangles are computed unturned; this moves and spins them last.
/// </summary>
internal readonly struct UiTransform
{
    private readonly Matrix3x2 _matrix;

    private UiTransform(Matrix3x2 matrix, float degrees)
    {
        _matrix = matrix;
        Degrees = degrees;
    }

    public static UiTransform None => new(Matrix3x2.Identity, 0);

    /// <summary>Clockwise on the screen, as Raylib turns.</summary>
    public float Degrees { get; }

    /// <summary>This turn with a turn of <paramref name="counterClockwiseDegrees"/> about a screen point applied first.</summary>
    public UiTransform TurnedAbout(Vector2 pivot, float counterClockwiseDegrees) => new(
        Matrix3x2.CreateRotation(-counterClockwiseDegrees * (MathF.PI / 180f), pivot) * _matrix,
        Degrees - counterClockwiseDegrees);

    public Vector2 Apply(Vector2 point) => Degrees == 0 ? point : Vector2.Transform(point, _matrix);

    public void DrawTexture(Texture2D texture, Rectangle source, Vector2 topLeft, Vector2 size, RlColor tint, DrawCensus? census)
    {
        var destination = new Rectangle(Apply(topLeft + size / 2), size);
        census?.Quad(texture, source, destination, size / 2, Degrees, tint);
        Raylib.DrawTexturePro(texture, source, destination, size / 2, Degrees, tint);
    }

    public void FillRectangle(Vector2 topLeft, Vector2 size, RlColor color, DrawCensus? census)
    {
        var destination = new Rectangle(Apply(topLeft + size / 2), size);
        census?.Fill(destination, size / 2, Degrees, color);
        Raylib.DrawRectanglePro(destination, size / 2, Degrees, color);
    }
}

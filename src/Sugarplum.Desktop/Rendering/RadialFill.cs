using System.Numerics;

namespace Sugarplum.Desktop.Rendering;

/// <summary>
/// The part of a rectangle that a clockwise sweep from the top covers: a fan around the centre whose rim follows the
/// rectangle's edges. Since the rim is straight between corners, the fan needs only the sweep's two ends and the
/// corners between them.
/// </summary>
internal static class RadialFill
{
    /// <summary>Most rim points a sweep has: its start, four corners and its end.</summary>
    public const int MaxRimPoints = 6;

    /// <summary>
    /// Writes the rim of the swept part in clockwise order (on a y-down screen) into <paramref name="rim"/> and
    /// returns how many points it wrote; fewer than 2 means nothing shows.
    /// </summary>
    public static int Rim(Vector2 topLeft, Vector2 size, float amount, Span<Vector2> rim)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0 || size.X <= 0 || size.Y <= 0)
            return 0;
        var center = topLeft + size / 2;
        var half = size / 2;
        var sweep = amount * 2 * MathF.PI;
        var count = 0;
        rim[count++] = Edge(center, half, 0);
        // Corners clockwise from the top, as angles past the top: top-right, bottom-right, bottom-left, top-left.
        var cornerAngle = MathF.Atan2(half.X, half.Y);
        ReadOnlySpan<float> corners = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, 2 * MathF.PI - cornerAngle];
        ReadOnlySpan<Vector2> cornerSides = [new(1, -1), new(1, 1), new(-1, 1), new(-1, -1)];
        for (var i = 0; i < corners.Length && corners[i] < sweep; i++)
            rim[count++] = center + half * cornerSides[i];
        rim[count++] = Edge(center, half, sweep);
        return count;
    }

    /// <summary>Where the ray from the centre, turned clockwise by <paramref name="angle"/> from straight up, leaves the rectangle.</summary>
    private static Vector2 Edge(Vector2 center, Vector2 half, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var direction = new Vector2(sin, -cos);
        var reach = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity,
            MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity);
        return center + direction * reach;
    }
}

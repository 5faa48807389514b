using SkiaSharp;

namespace Sugarplum.Desktop.Art.Drawing;

/// <summary>Path builders that the silhouettes and props share.</summary>
internal static class Outlines
{
    /// <summary>Runs the drawing steps on a fresh builder and hands back the finished path, which the caller owns.</summary>
    public static SKPath Build(Action<SKPathBuilder> steps)
    {
        using var builder = new SKPathBuilder();
        steps(builder);
        return builder.Detach();
    }

    public static SKPath Circle(float x, float y, float radius) => Build(path => path.AddCircle(x, y, radius));

    public static SKPath RoundRect(SKRect rect, float radius) => Build(path => path.AddRoundRect(rect, radius, radius));

    /// <summary>A closed polygon whose corners are rounded by the matching radius (nominal pixels).</summary>
    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> corners, IReadOnlyList<float> radii) => Build(path =>
    {
        path.MoveTo(Mid(corners[^1], corners[0]));
        for (var i = 0; i < corners.Count; i++)
        {
            path.ArcTo(corners[i], Mid(corners[i], corners[(i + 1) % corners.Count]), radii[i]);
        }

        path.Close();
    });

    /// <summary>A stick with round ends from <paramref name="from"/> to <paramref name="to"/>, as a fillable path.</summary>
    public static SKPath Capsule(SKPoint from, SKPoint to, float thickness)
    {
        var length = SKPoint.Distance(from, to);
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
        using var upright = RoundRect(SKRect.Create(0, -thickness / 2, length, thickness), thickness / 2);
        return Moved(upright, SKMatrix.CreateRotationDegrees(angle).PostConcat(SKMatrix.CreateTranslation(from.X, from.Y)));
    }

    /// <summary>A copy of <paramref name="path"/> moved, turned or scaled by <paramref name="matrix"/>.</summary>
    public static SKPath Moved(SKPath path, SKMatrix matrix) =>
        Build(builder => builder.AddPath(path, in matrix, SKPathAddMode.Append));

    /// <summary>
    /// A five-pointed star standing on two points, its tips and notches rounded by the given radii (nominal pixels).
    /// </summary>
    public static SKPath RoundedStar(SKPoint centre, float outer, float inner, float tipRadius, float notchRadius)
    {
        const int corners = 10;
        var points = new SKPoint[corners];
        var radii = new float[corners];
        for (var i = 0; i < corners; i++)
        {
            var tip = i % 2 == 0;
            var angle = (-90f + (i * 36f)) * MathF.PI / 180f;
            var reach = tip ? outer : inner;
            points[i] = new SKPoint(centre.X + (reach * MathF.Cos(angle)), centre.Y + (reach * MathF.Sin(angle)));
            radii[i] = tip ? tipRadius : notchRadius;
        }

        return RoundedPolygon(points, radii);
    }

    public static SKPath Union(params SKPath[] parts)
    {
        using var builder = new SKPath.OpBuilder();
        foreach (var part in parts)
        {
            builder.Add(part, SKPathOp.Union);
        }

        var result = new SKPath();
        builder.Resolve(result);
        return result;
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
}

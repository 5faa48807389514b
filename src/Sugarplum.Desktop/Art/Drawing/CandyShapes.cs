using SkiaSharp;

namespace Sugarplum.Desktop.Art.Drawing;

/// <summary>
/// The six candy silhouettes in a 100 × 100 cell. Each colour has its own shape, so a player who cannot
/// tell red from green still reads the board.
/// </summary>
internal static class CandyShapes
{
    public static SKPath Round() => Outlines.Circle(50, 49, 39);

    public static SKPath RoundedSquare() => Outlines.RoundRect(new SKRect(13, 12, 87, 86), 15);

    public static SKPath Drop() => Outlines.Build(path =>
    {
        path.MoveTo(50, 7);
        path.CubicTo(57, 21, 81, 37, 81, 60);
        path.ArcTo(new SKRect(19, 29, 81, 91), 0, 180, false);
        path.CubicTo(19, 37, 43, 21, 50, 7);
        path.Close();
    });

    public static SKPath Star() => Outlines.RoundedStar(new SKPoint(50, 53), 46, 22, 6, 4);

    public static SKPath Heart() => Outlines.Build(path =>
    {
        path.MoveTo(50, 89);
        path.CubicTo(32, 76, 8, 60, 8, 37);
        path.CubicTo(8, 21, 20, 12, 32, 12);
        path.CubicTo(41, 12, 47, 17, 50, 24);
        path.CubicTo(53, 17, 59, 12, 68, 12);
        path.CubicTo(80, 12, 92, 21, 92, 37);
        path.CubicTo(92, 60, 68, 76, 50, 89);
        path.Close();
    });

    public static SKPath Diamond()
    {
        SKPoint[] corners = [new(50, 6), new(90, 50), new(50, 94), new(10, 50)];
        return Outlines.RoundedPolygon(corners, [7f, 7f, 7f, 7f]);
    }
}

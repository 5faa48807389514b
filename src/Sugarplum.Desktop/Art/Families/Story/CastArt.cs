using SkiaSharp;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// What the story's cast share: a full-figure picture 360 × 480, drawn on a 180 × 240 grid facing right (the side
/// a character on the left of the screen turns to), and turned round for the right of the screen.
/// </summary>
internal static class CastArt
{
    public const int Width = 360;
    public const int Height = 480;

    public static void FacingRight(SKCanvas canvas, Action<SKCanvas> figure)
    {
        canvas.Save();
        canvas.Scale(2);
        figure(canvas);
        canvas.Restore();
    }

    public static void FacingLeft(SKCanvas canvas, Action<SKCanvas> figure)
    {
        canvas.Save();
        canvas.Scale(-1, 1, Width / 2f, 0);
        FacingRight(canvas, figure);
        canvas.Restore();
    }
}

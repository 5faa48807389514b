using SkiaSharp;

namespace Sugarplum.Desktop.Art.Drawing;

/// <summary>Anti-aliased paints, so no sprite ever shows a jagged edge.</summary>
internal static class Paints
{
    public static SKPaint Fill(SKColor color) =>
        new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    /// <summary>A fill with a gradient or pattern; dithered, so long gradients such as the sky show no bands.</summary>
    public static SKPaint Shaded(SKShader shader) =>
        new() { IsAntialias = true, IsDither = true, Style = SKPaintStyle.Fill, Shader = shader };

    public static SKPaint Stroke(SKColor color, float width) =>
        new()
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = color,
        };

    /// <summary>A fill whose edge melts away over <paramref name="sigma"/> nominal pixels.</summary>
    public static SKPaint Soft(SKColor color, float sigma)
    {
        var paint = Fill(color);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }
}

using SkiaSharp;

namespace Sugarplum.Desktop.Art.Drawing;

/// <summary>
/// The glossy sugar look that every round piece shares: a soft shadow under it, a body lit from the upper left,
/// a darker rim, a highlight and a crisp outline. Light always comes from the upper left.
/// </summary>
internal static class Gloss
{
    private static readonly SKColor ShadowColor = new(12, 6, 34);

    /// <summary>Draws the whole glossy piece: shadow, body, shine and outline.</summary>
    public static void Piece(SKCanvas canvas, SKPath path, Palette palette)
    {
        Shadow(canvas, path);
        Body(canvas, path, palette);
        Shine(canvas, path);
        Outline(canvas, path, palette.Edge, 2f);
    }

    /// <summary>
    /// A soft shadow of the piece's own outline, four nominal pixels down; heavier pieces pass a darker alpha.
    /// </summary>
    public static void Shadow(SKCanvas canvas, SKPath path, byte alpha = 110)
    {
        using var paint = Paints.Soft(ShadowColor.WithAlpha(alpha), 3f);
        canvas.DrawPathShifted(path, paint, 0, 4);
    }

    /// <summary>Fills the path with colours running from its top to its bottom, as candy glass darkens downwards.</summary>
    public static void FillTopToBottom(SKCanvas canvas, SKPath path, SKColor[] colours, float[] stops)
    {
        var bounds = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), colours, stops, SKShaderTileMode.Clamp);
        using var paint = Paints.Shaded(shader);
        canvas.DrawPath(path, paint);
    }

    public static void Body(SKCanvas canvas, SKPath path, Palette palette)
    {
        var bounds = path.Bounds;
        var lit = new SKPoint(bounds.Left + (bounds.Width * 0.38f), bounds.Top + (bounds.Height * 0.3f));
        var reach = MathF.Max(bounds.Width, bounds.Height) * 0.82f;
        using (var shader = SKShader.CreateRadialGradient(
            lit, reach, [palette.Light, palette.Base, palette.Dark], [0f, 0.42f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(path, paint);
        }

        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);

        // A darker band just inside the edge rounds the body off.
        using (var rim = Paints.Stroke(palette.Dark.WithAlpha(150), 9f))
        {
            rim.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f);
            canvas.DrawPath(path, rim);
        }

        // Light bounced up from the board warms the lower edge.
        using (var bounce = Paints.Soft(palette.Light.WithAlpha(110), 5f))
        {
            var glow = SKRect.Create(
                bounds.Left + (bounds.Width * 0.25f), bounds.Bottom - (bounds.Height * 0.2f),
                bounds.Width * 0.5f, bounds.Height * 0.16f);
            canvas.DrawOval(glow, bounce);
        }

        canvas.Restore();
    }

    public static void Shine(SKCanvas canvas, SKPath path, byte strength = 235)
    {
        var bounds = path.Bounds;

        // The shine is the silhouette itself, shrunk towards the upper left, so it follows every shape.
        var anchor = new SKPoint(bounds.Left + (bounds.Width * 0.4f), bounds.Top + (bounds.Height * 0.2f));
        using var reflection = Outlines.Moved(path, SKMatrix.CreateScale(0.64f, 0.48f, anchor.X, anchor.Y));
        var top = reflection.Bounds;
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(top.MidX, top.Top), new SKPoint(top.MidX, top.Bottom),
            [SKColors.White.WithAlpha(strength), SKColors.White.WithAlpha((byte)(strength / 2)), SKColors.White.WithAlpha(0)],
            [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = Paints.Shaded(shader);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.8f);
        canvas.DrawPath(reflection, paint);
        canvas.Restore();
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width)
    {
        using var paint = Paints.Stroke(color, width);
        canvas.DrawPath(path, paint);
    }
}

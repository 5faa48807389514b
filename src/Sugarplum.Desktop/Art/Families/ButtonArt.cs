using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The dialogs' buttons: a mint candy bar standing on a darker lip, glossy on top. Pressed, it sinks onto its lip
/// and darkens; switched off, it turns to grey sugar. The keyboard's focus is a golden glow drawn round it. All are
/// sliced, so a button of any width keeps its round ends.
/// </summary>
internal static class ButtonArt
{
    public const int Width = 240;
    public const int Height = 130;

    /// <summary>The slice border: the round ends left and right, the lip and the gloss top and bottom.</summary>
    public const int SideBorder = 64;
    public const int EdgeBorder = 60;

    public const int FocusWidth = 300;
    public const int FocusHeight = 190;
    public const int FocusBorder = 94;

    /// <summary>How far the lip shows below a button at rest; a pressed one has sunk onto it.</summary>
    private const float Lip = 10;

    private static readonly Palette Mint = Palette.FromHex("#A6F5B8", "#3CC46A", "#1F8446", "#0E4D27");
    private static readonly Palette Pressed = Palette.FromHex("#7FDB96", "#2CA457", "#17683A", "#0A3B1E");
    private static readonly Palette Sugar = Palette.FromHex("#E9E5EE", "#B9B3C2", "#8A8396", "#5A5366");

    public static void DrawNormal(SKCanvas canvas) => Draw(canvas, Mint, sunk: 0, gloss: 235);

    public static void DrawPressed(SKCanvas canvas) => Draw(canvas, Pressed, sunk: Lip - 3, gloss: 150);

    public static void DrawDisabled(SKCanvas canvas) => Draw(canvas, Sugar, sunk: 0, gloss: 120);

    public static void DrawFocus(SKCanvas canvas)
    {
        var ring = new SKRect(30, 30, FocusWidth - 30, FocusHeight - 30);
        using var path = Outlines.RoundRect(ring, ring.Height / 2);
        using (var halo = Paints.Stroke(SKColor.Parse("#FFD54A").WithAlpha(170), 22f))
        {
            halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10f);
            canvas.DrawPath(path, halo);
        }

        using (var band = Paints.Stroke(SKColor.Parse("#FFE58A"), 6f))
        {
            canvas.DrawPath(path, band);
        }

        using (var core = Paints.Stroke(SKColors.White.WithAlpha(230), 2f))
        {
            canvas.DrawPath(path, core);
        }
    }

    private static void Draw(SKCanvas canvas, Palette palette, float sunk, byte gloss)
    {
        var body = new SKRect(8, 8 + sunk, Width - 8, Height - 8 - Lip + sunk);
        var lip = new SKRect(body.Left, 8 + Lip, body.Right, Height - 8);
        using var lipPath = Outlines.RoundRect(lip, lip.Height / 2);
        using var bodyPath = Outlines.RoundRect(body, body.Height / 2);
        Gloss.Shadow(canvas, lipPath, 120);
        using (var base_ = Paints.Fill(palette.Edge))
        {
            canvas.DrawPath(lipPath, base_);
        }

        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
            [palette.Light, palette.Base, palette.Dark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(bodyPath, paint);
        }

        // The gloss is a band across the upper half, inset from the ends, as on a boiled sweet.
        var shine = new SKRect(body.Left + 18, body.Top + 6, body.Right - 18, body.MidY - 2);
        using (var shineShader = SKShader.CreateLinearGradient(
            new SKPoint(0, shine.Top), new SKPoint(0, shine.Bottom),
            [SKColors.White.WithAlpha(gloss), SKColors.White.WithAlpha((byte)(gloss / 5))], [0f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shineShader))
        using (var shinePath = Outlines.RoundRect(shine, shine.Height / 2))
        {
            canvas.DrawPath(shinePath, paint);
        }

        Gloss.Outline(canvas, bodyPath, palette.Edge, 2.5f);
        using (var sugar = Paints.Stroke(SKColors.White.WithAlpha(90), 1.5f))
        using (var inner = Outlines.RoundRect(SKRect.Inflate(body, -5, -5), (body.Height / 2) - 5))
        {
            canvas.DrawPath(inner, sugar);
        }
    }
}

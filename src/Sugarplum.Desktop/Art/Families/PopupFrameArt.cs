using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The card every dialog is printed on: a cranberry candy rim with gold piping and a cap of snow icing, round a
/// warm cream page; holly in the upper left, a glint in the upper right. It is sliced: its corners stay whole at
/// any size and only the plain stretches of rim and page grow, so nothing festive is ever stretched.
/// </summary>
internal static class PopupFrameArt
{
    public const int Size = 320;

    /// <summary>The slice border on every side, in nominal pixels: the corners hold all the decoration.</summary>
    public const int Border = 124;

    private const float Corner = 70;
    private const float RimWidth = 26;
    private static readonly SKRect Outer = new(12, 10, Size - 12, Size - 18);
    private static readonly SKRect Page = SKRect.Inflate(Outer, -RimWidth, -RimWidth);

    public static void Draw(SKCanvas canvas)
    {
        using var outer = Outlines.RoundRect(Outer, Corner);
        using var page = Outlines.RoundRect(Page, Corner - RimWidth);
        Gloss.Shadow(canvas, outer, 150);
        DrawRim(canvas, outer);
        DrawPage(canvas, page);
        DrawFrostedCorners(canvas, page);
        DrawSnowCap(canvas, outer);
        DrawPiping(canvas, outer, page);
        Holly.Draw(canvas, new SKPoint(Outer.Left + 58, Outer.Top + 46), 1.25f);
        Twinkle.Draw(canvas, new SKPoint(Outer.Right - 40, Outer.Top + 30), 14, 230);
        Twinkle.Draw(canvas, new SKPoint(Outer.Right - 64, Outer.Top + 46), 7, 180);
    }

    private static void DrawRim(SKCanvas canvas, SKPath outer)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, Outer.Top), new SKPoint(0, Outer.Bottom),
            [SKColor.Parse("#F0566B"), SKColor.Parse("#C9243F"), SKColor.Parse("#8E1330")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        using var paint = Paints.Shaded(shader);
        canvas.DrawPath(outer, paint);
        Gloss.Outline(canvas, outer, SKColor.Parse("#5A0A22"), 3f);
    }

    private static void DrawPage(SKCanvas canvas, SKPath page)
    {
        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, Page.Top), new SKPoint(0, Page.Bottom),
            [SKColor.Parse("#FFFDF7"), SKColor.Parse("#FFF4E4"), SKColor.Parse("#FBE5D2")], [0f, 0.5f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(page, paint);
        }

        // The rim casts a little shade onto the page below its top edge.
        canvas.Save();
        canvas.ClipPath(page, SKClipOperation.Intersect, true);
        using (var shade = Paints.Stroke(SKColor.Parse("#8E1330").WithAlpha(60), 14f))
        {
            shade.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6f);
            canvas.DrawPathShifted(page, shade, 0, -4);
        }

        canvas.Restore();
    }

    // Faint snowflakes pressed into the page's lower corners, inside the slice border so they never stretch.
    private static void DrawFrostedCorners(SKCanvas canvas, SKPath page)
    {
        canvas.Save();
        canvas.ClipPath(page, SKClipOperation.Intersect, true);
        using var ink = Paints.Stroke(SKColor.Parse("#E9C9B8").WithAlpha(150), 3f);
        ReadOnlySpan<(float X, float Y, float Size)> flakes = [(Page.Left + 40, Page.Bottom - 38, 22), (Page.Right - 44, Page.Bottom - 44, 28), (Page.Right - 86, Page.Bottom - 24, 12)];
        foreach (var (x, y, size) in flakes)
        {
            for (var arm = 0; arm < 6; arm++)
            {
                var (sin, cos) = MathF.SinCos(arm * MathF.PI / 3);
                var tip = new SKPoint(x + (cos * size), y + (sin * size));
                canvas.DrawLine(x, y, tip.X, tip.Y, ink);
                var (bSin, bCos) = MathF.SinCos((arm * MathF.PI / 3) + 0.6f);
                var (cSin, cCos) = MathF.SinCos((arm * MathF.PI / 3) - 0.6f);
                var mid = new SKPoint(x + (cos * size * 0.6f), y + (sin * size * 0.6f));
                canvas.DrawLine(mid.X, mid.Y, mid.X + (bCos * size * 0.3f), mid.Y + (bSin * size * 0.3f), ink);
                canvas.DrawLine(mid.X, mid.Y, mid.X + (cCos * size * 0.3f), mid.Y + (cSin * size * 0.3f), ink);
            }
        }

        canvas.Restore();
    }

    // Icing along the top of the rim, with two drips that sit in the corners so the stretched edge stays plain.
    private static void DrawSnowCap(SKCanvas canvas, SKPath outer)
    {
        using var cap = Outlines.Build(path =>
        {
            var top = Outer.Top;
            path.MoveTo(Outer.Left, top + 30);
            path.LineTo(Outer.Left, top);
            path.LineTo(Outer.Right, top);
            path.LineTo(Outer.Right, top + 30);
            path.CubicTo(Outer.Right - 20, top + 24, Outer.Right - 40, top + 26, Outer.Right - 56, top + 20);
            path.CubicTo(Outer.Right - 66, top + 44, Outer.Right - 84, top + 44, Outer.Right - 88, top + 18);
            path.LineTo(Outer.Left + 96, top + 18);
            path.CubicTo(Outer.Left + 92, top + 40, Outer.Left + 74, top + 46, Outer.Left + 68, top + 22);
            path.CubicTo(Outer.Left + 40, top + 28, Outer.Left + 20, top + 24, Outer.Left, top + 30);
            path.Close();
        });
        canvas.Save();
        canvas.ClipPath(outer, SKClipOperation.Intersect, true);
        using (var shadow = Paints.Soft(SKColor.Parse("#5A0A22").WithAlpha(90), 2.5f))
        {
            canvas.DrawPathShifted(cap, shadow, 0, 3);
        }

        using (var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, Outer.Top), new SKPoint(0, Outer.Top + 46),
            [SKColors.White, SKColor.Parse("#F4F1FF"), SKColor.Parse("#D9D2F2")], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var snow = Paints.Shaded(shader))
        {
            canvas.DrawPath(cap, snow);
        }

        canvas.Restore();
    }

    private static void DrawPiping(SKCanvas canvas, SKPath outer, SKPath page)
    {
        using (var gold = Paints.Stroke(SKColor.Parse("#F7C948"), 4f))
        {
            canvas.DrawPath(page, gold);
        }

        using (var glint = Paints.Stroke(SKColor.Parse("#FFF1B8").WithAlpha(200), 1.4f))
        {
            canvas.DrawPathShifted(page, glint, -0.8f, -1f);
        }

        // A wet highlight along the rim's upper left, where the light falls.
        canvas.Save();
        canvas.ClipPath(outer, SKClipOperation.Intersect, true);
        using (var shine = Paints.Stroke(SKColors.White.WithAlpha(110), 5f))
        {
            shine.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2f);
            using var inset = Outlines.RoundRect(SKRect.Inflate(Outer, -7, -7), Corner - 7);
            canvas.Save();
            canvas.ClipRect(new SKRect(0, Outer.Top + 40, Size, Size));
            canvas.DrawPath(inset, shine);
            canvas.Restore();
        }

        canvas.Restore();
    }
}

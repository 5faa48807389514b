using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// What the two player avatars share: a round candy frame around a little night sky, and the parts of a
/// cartoon face. Features are large and simply shaped, so a face still reads at half size.
/// </summary>
internal static class AvatarArt
{
    public const int Size = 160;

    private const float FrameRadius = 74;
    private const float WindowRadius = 65;
    private static readonly SKPoint FrameCentre = new(80, 79);
    private static readonly SKColor Skin = SKColor.Parse("#FFD9BF");
    private static readonly SKColor SkinShade = SKColor.Parse("#F2AE8E");
    private static readonly SKColor SkinEdge = SKColor.Parse("#9A5238");
    private static readonly SKColor Ink = SKColor.Parse("#2A1530");

    /// <summary>Draws the frame with <paramref name="portrait"/> painted inside its window and clipped to it.</summary>
    public static void Frame(SKCanvas canvas, Palette ring, SKColor sky, Action<SKCanvas> portrait)
    {
        using var window = Outlines.Circle(FrameCentre.X, FrameCentre.Y, WindowRadius);
        using var outer = Outlines.Circle(FrameCentre.X, FrameCentre.Y, FrameRadius);
        Gloss.Shadow(canvas, outer, 120);

        canvas.Save();
        canvas.ClipPath(window, SKClipOperation.Intersect, true);
        DrawSky(canvas, sky);
        portrait(canvas);
        using (var depth = Paints.Stroke(SKColor.Parse("#12082A").WithAlpha(130), 10f))
        {
            depth.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
            canvas.DrawPath(window, depth);
        }

        canvas.Restore();

        using var band = Outlines.Build(path =>
        {
            path.AddCircle(FrameCentre.X, FrameCentre.Y, FrameRadius);
            path.AddCircle(FrameCentre.X, FrameCentre.Y, WindowRadius, SKPathDirection.CounterClockwise);
        });
        Gloss.Body(canvas, band, ring);
        Gloss.Shine(canvas, band, 200);
        Gloss.Outline(canvas, outer, ring.Edge, 2f);
        Gloss.Outline(canvas, window, ring.Edge, 1.6f);
    }

    private static void DrawSky(SKCanvas canvas, SKColor sky)
    {
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(FrameCentre.X, FrameCentre.Y - 20), WindowRadius * 1.3f,
            [sky, SKColor.Parse("#2A1E66"), SKColor.Parse("#140C3A")], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawCircle(FrameCentre, WindowRadius, paint);
        }

        using var flake = Paints.Soft(SKColors.White.WithAlpha(170), 0.8f);
        ReadOnlySpan<(float X, float Y, float R)> flakes = [(34, 50, 2.2f), (52, 28, 1.6f), (118, 36, 2f), (132, 66, 1.5f), (26, 88, 1.4f), (110, 22, 1.2f)];
        foreach (var (x, y, r) in flakes)
        {
            canvas.DrawCircle(x, y, r, flake);
        }
    }

    /// <summary>A round face lit from the upper left, with a soft shade under the chin.</summary>
    public static void Face(SKCanvas canvas, SKPoint centre, float radius)
    {
        using var face = Outlines.Circle(centre.X, centre.Y, radius);
        using (var shader = SKShader.CreateRadialGradient(
            new SKPoint(centre.X - (radius * 0.3f), centre.Y - (radius * 0.35f)), radius * 1.5f,
            [SKColor.Parse("#FFEBDD"), Skin, SkinShade], [0f, 0.45f, 1f], SKShaderTileMode.Clamp))
        using (var paint = Paints.Shaded(shader))
        {
            canvas.DrawPath(face, paint);
        }

        Gloss.Outline(canvas, face, SkinEdge, 2f);
    }

    /// <summary>Two big shiny eyes, <paramref name="spacing"/> apart, with a glint each towards the light.</summary>
    public static void Eyes(SKCanvas canvas, SKPoint between, float spacing, float size)
    {
        using var iris = Paints.Fill(Ink);
        using var glint = Paints.Fill(SKColors.White);
        using var small = Paints.Fill(SKColors.White.WithAlpha(200));
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var x = between.X + (side * spacing / 2);
            canvas.DrawOval(SKRect.Create(x - (size * 0.5f), between.Y - (size * 0.65f), size, size * 1.3f), iris);
            canvas.DrawCircle(x - (size * 0.16f), between.Y - (size * 0.28f), size * 0.22f, glint);
            canvas.DrawCircle(x + (size * 0.2f), between.Y + (size * 0.25f), size * 0.1f, small);
        }
    }

    public static void Cheeks(SKCanvas canvas, SKPoint between, float spacing)
    {
        using var blush = Paints.Soft(SKColor.Parse("#FF6F8E").WithAlpha(120), 3f);
        canvas.DrawOval(SKRect.Create(between.X - (spacing / 2) - 7, between.Y - 4, 14, 8), blush);
        canvas.DrawOval(SKRect.Create(between.X + (spacing / 2) - 7, between.Y - 4, 14, 8), blush);
    }

    /// <summary>An open, happy mouth: a dark half-moon with a pink tongue in it.</summary>
    public static void Smile(SKCanvas canvas, SKPoint middle, float width)
    {
        using var mouth = Outlines.Build(path =>
        {
            path.MoveTo(middle.X - (width / 2), middle.Y);
            path.QuadTo(middle.X, middle.Y + 2, middle.X + (width / 2), middle.Y);
            path.CubicTo(middle.X + (width * 0.4f), middle.Y + (width * 0.62f), middle.X - (width * 0.4f), middle.Y + (width * 0.62f), middle.X - (width / 2), middle.Y);
            path.Close();
        });
        using (var inside = Paints.Fill(SKColor.Parse("#7A1E34")))
        {
            canvas.DrawPath(mouth, inside);
        }

        canvas.Save();
        canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
        using (var tongue = Paints.Fill(SKColor.Parse("#FF7A8F")))
        {
            canvas.DrawOval(SKRect.Create(middle.X - (width * 0.3f), middle.Y + (width * 0.26f), width * 0.6f, width * 0.4f), tongue);
        }

        canvas.Restore();
        Gloss.Outline(canvas, mouth, SKColor.Parse("#4A1020"), 1.6f);
    }

    /// <summary>A fringe of hair in bangs across the brow of a face centred at (80, 88) with radius 33.</summary>
    public static void Fringe(SKCanvas canvas, Palette hair)
    {
        using var fringe = Outlines.Build(path =>
        {
            path.MoveTo(47, 84);
            path.CubicTo(46, 70, 56, 62, 80, 62);
            path.CubicTo(104, 62, 114, 70, 113, 84);
            path.QuadTo(104, 74, 96, 78);
            path.QuadTo(90, 70, 80, 76);
            path.QuadTo(70, 70, 64, 78);
            path.QuadTo(56, 74, 47, 84);
            path.Close();
        });
        Fluffy(canvas, fringe, hair);
    }

    /// <summary>Wool or fur with a soft rounded edge: the path shaded from the upper left and outlined.</summary>
    public static void Fluffy(SKCanvas canvas, SKPath shape, Palette wool)
    {
        Gloss.Body(canvas, shape, wool);
        Gloss.Outline(canvas, shape, wool.Edge, 1.8f);
    }

    /// <summary>A puff of fur: a disc whose edge is a ring of small bumps.</summary>
    public static SKPath Puff(SKPoint centre, float radius, int bumps)
    {
        var parts = new List<SKPath> { Outlines.Circle(centre.X, centre.Y, radius * 0.82f) };
        for (var i = 0; i < bumps; i++)
        {
            var angle = i * MathF.PI * 2 / bumps;
            parts.Add(Outlines.Circle(
                centre.X + (radius * 0.78f * MathF.Cos(angle)), centre.Y + (radius * 0.78f * MathF.Sin(angle)), radius * 0.26f));
        }

        var puff = Outlines.Union([.. parts]);
        foreach (var part in parts)
        {
            part.Dispose();
        }

        return puff;
    }
}

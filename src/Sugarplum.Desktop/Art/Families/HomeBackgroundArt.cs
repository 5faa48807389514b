/*
 * Composes the village back to front: sky, stars and moon, then a far hill with small cottages, a
 * middle hill with the tree and larger cottages, and last a pale front hill and the snowfall over
 * everything. BackgroundArt and PineArt supply the landscape and the bare tree, while the
 * cottages, the star and the baubles are made here. Positions are absolute pixels on the 1080 by
 * 1920 picture, and nothing is kept between calls.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The home screen's backdrop: a snowy village at night, gingerbread cottages with warm windows on the hills,
/// and a great decorated tree with a gold star to one side; the middle stays open for the title and the avatar.
/// </summary>
internal static class HomeBackgroundArt
{
    /// <summary>
    /// The scene's coordinates are literals chosen for this size, so changing Width or Height does
    /// not move or stretch anything drawn below.
    /// </summary>
    public const int Width = 1080;
    public const int Height = 1920;

    private static readonly SKColor[] Roofs = [SKColor.Parse("#C8324A"), SKColor.Parse("#3C7A5A"), SKColor.Parse("#5A4AA8")];

    public static void Draw(SKCanvas canvas)
    {
        BackgroundArt.DrawSky(canvas);
        BackgroundArt.DrawStars(canvas);
        BackgroundArt.DrawMoon(canvas, new SKPoint(180, 720), 58);
        BackgroundArt.DrawHill(canvas, 1380, [1330, 1420, 1350, 1400], SKColor.Parse("#8F98D8"), SKColor.Parse("#6268B0"));
        ReadOnlySpan<(float X, float Y, float Size)> far = [(120, 1390, 110), (300, 1370, 130), (520, 1400, 100), (700, 1385, 120)];
        // The counter runs on through both rows, so the far cottages take roofs 0, 1, 2, 0 and the
        // near ones carry on with 1 and 2. Adding a far cottage therefore recolours the near row.
        var roof = 0;
        foreach (var (x, y, size) in far)
            DrawCottage(canvas, x, y, size, Roofs[roof++ % Roofs.Length]);
        BackgroundArt.DrawHill(canvas, 1560, [1520, 1600, 1540, 1580], SKColor.Parse("#C4CEF4"), SKColor.Parse("#98A2DC"));
        DrawTree(canvas, new SKPoint(880, 1660), 820);
        ReadOnlySpan<(float X, float Y, float Size)> near = [(90, 1640, 190), (330, 1680, 160)];
        foreach (var (x, y, size) in near)
            DrawCottage(canvas, x, y, size, Roofs[roof++ % Roofs.Length]);
        BackgroundArt.DrawHill(canvas, 1760, [1740, 1800, 1760, 1790], SKColor.Parse("#F4F8FF"), SKColor.Parse("#C6D2F4"));
        BackgroundArt.DrawSnowfall(canvas);
    }

    private static void DrawCottage(SKCanvas canvas, float x, float foot, float size, SKColor roof)
    {
        // The foot is the ground line and y grows downwards, so the wall rises from it by 0.7 of
        // the size. For x = 300, foot 1370 and size 130 the wall spans 235 to 365 and its top is
        // at 1279.
        var wall = SKRect.Create(x - (size / 2), foot - (size * 0.7f), size, size * 0.7f);
        using (var walls = Paints.Fill(SKColor.Parse("#B0703A")))
        {
            canvas.DrawRect(wall, walls);
        }

        using (var icing = Paints.Stroke(SKColors.White, size * 0.04f))
        {
            canvas.DrawLine(wall.Left, wall.Top + (size * 0.05f), wall.Right, wall.Top + (size * 0.05f), icing);
        }

        using var roofPath = Outlines.Build(path =>
        {
            // The eaves overhang the walls by 0.12 of the size, and the extra 4 pixels lap over
            // the top of the wall so that no gap shows.
            path.MoveTo(wall.Left - (size * 0.12f), wall.Top + 4);
            path.LineTo(x, wall.Top - (size * 0.5f));
            path.LineTo(wall.Right + (size * 0.12f), wall.Top + 4);
            path.Close();
        });
        using (var roofPaint = Paints.Fill(roof))
        {
            canvas.DrawPath(roofPath, roofPaint);
        }

        using (var snow = Paints.Stroke(SKColor.Parse("#F6F9FF"), size * 0.09f))
        {
            snow.StrokeCap = SKStrokeCap.Round;
            canvas.DrawLine(wall.Left - (size * 0.1f), wall.Top, x, wall.Top - (size * 0.48f), snow);
            canvas.DrawLine(x, wall.Top - (size * 0.48f), wall.Right + (size * 0.1f), wall.Top, snow);
        }

        using var glow = Paints.Soft(SKColor.Parse("#FFD35A").WithAlpha(150), size * 0.08f);
        using var window = Paints.Fill(SKColor.Parse("#FFE9A0"));
        foreach (var side in (ReadOnlySpan<float>)[-0.24f, 0.24f])
        {
            var w = SKRect.Create(x + (side * size) - (size * 0.1f), wall.Top + (size * 0.2f), size * 0.2f, size * 0.2f);
            // The blurred glow goes under the pane, leaving just its soft fringe visible around
            // the lit window.
            canvas.DrawRect(w, glow);
            canvas.DrawRect(w, window);
        }
    }

    private static void DrawTree(SKCanvas canvas, SKPoint foot, float height)
    {
        using (var halo = Paints.Soft(SKColor.Parse("#FFD35A").WithAlpha(50), 80))
        {
            canvas.DrawCircle(foot.X, foot.Y - (height * 0.5f), height * 0.45f, halo);
        }

        PineArt.Draw(canvas, foot, height, withLights: true);
        var top = new SKPoint(foot.X, foot.Y - (height * 0.98f));
        using (var glow = Paints.Soft(SKColor.Parse("#FFF2A0").WithAlpha(170), 20))
        {
            canvas.DrawCircle(top, 46, glow);
        }

        using var star = Outlines.RoundedStar(top, 46, 20, 4, 3);
        Gloss.Piece(canvas, star, IconButtonArt.Gold);
        // The fixed seed hangs the baubles in the same places on every draw. Each one takes two
        // numbers, height and then sideways offset, so an extra call in the loop would rearrange
        // the rest.
        var random = new Random(21);
        ReadOnlySpan<string> baubles = ["#FF4A68", "#38A8FF", "#FFC823", "#B86BFF"];
        for (var i = 0; i < 14; i++)
        {
            // Here t runs from 0.2 near the top to just under 0.9 near the bottom, and the spread
            // widens with it. At height 820, t = 0.2 puts a bauble 672 above the foot and at most
            // 39 to either side; close to 0.9 it hangs about 156 above and up to 177 out.
            var t = 0.2f + (random.NextSingle() * 0.7f);
            var y = foot.Y - (height * (1 - t) * 0.9f) - (height * 0.1f);
            var half = height * 0.3f * t;
            var x = foot.X + ((random.NextSingle() - 0.5f) * 1.6f * half);
            using var ball = Outlines.Circle(x, y, 13);
            var colour = SKColor.Parse(baubles[i % baubles.Length]);
            Gloss.Piece(canvas, ball, new Palette(SKColors.White, colour, colour.WithAlpha(255), SKColor.Parse("#2A1A3C")));
        }
    }
}

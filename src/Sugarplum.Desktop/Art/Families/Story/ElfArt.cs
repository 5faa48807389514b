/*
 * Draws the elf once, facing right, on the cast's 180 by 240 grid, and leaves scaling and
 * mirroring to CastArt. The figure is painted from back to front, with the body and ears behind
 * the face and the hat over everything. Face parts come from AvatarArt and are placed by hand
 * round a shared head point.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>Holly the elf: pointed ears, a green tunic with a red zigzag collar, and a floppy hat with a bell, waving.</summary>
internal static class ElfArt
{
    /// <summary>
    /// Colours the sleeve and the hat's cone as well as the tunic, so all three change together.
    /// </summary>
    private static readonly Palette Tunic = Palette.FromHex("#9BEA8A", "#2FA84A", "#16703A", "#0A3D1E");
    private static readonly Palette Collar = Palette.FromHex("#FF9AA4", "#E0283E", "#9A1024", "#560612");
    private static readonly Palette Hair = Palette.FromHex("#F0A060", "#C2602A", "#7E3412", "#4A1A06");
    private static readonly Palette Wool = Palette.FromHex("#FFFFFF", "#F8F4FC", "#DDD3EA", "#6B5A86");
    private static readonly Palette Bell = Palette.FromHex("#FFF3B0", "#FFCC2E", "#C98A00", "#6E4600");
    /// <summary>
    /// Used for the ears and the hand only; the face call is given no palette, so a change here has
    /// to be checked against the face.
    /// </summary>
    private static readonly Palette Skin = Palette.FromHex("#FFEBDD", "#FFC9A8", "#E8A080", "#8A4A36");
    private static readonly SKPoint Head = new(90, 104);

    public static void DrawRight(SKCanvas canvas) => CastArt.FacingRight(canvas, Draw);

    public static void DrawLeft(SKCanvas canvas) => CastArt.FacingLeft(canvas, Draw);

    private static void Draw(SKCanvas canvas)
    {
        DrawBody(canvas);
        // The ears go before the face so that it covers their roots, which lie about 35 and 38
        // units from the head point, inside the face's 40.
        DrawEars(canvas);
        AvatarArt.Face(canvas, Head, 40);
        DrawFringe(canvas);
        // Eyes, cheeks and smile are centred at x = 96 to 98, right of the head's 90, which turns
        // her gaze to the right.
        AvatarArt.Eyes(canvas, new SKPoint(96, 108), 26, 10);
        AvatarArt.Cheeks(canvas, new SKPoint(96, 121), 44);
        AvatarArt.Smile(canvas, new SKPoint(98, 124), 17);
        DrawHat(canvas);
    }

    private static void DrawBody(SKCanvas canvas)
    {
        using var tunic = Outlines.Build(path =>
        {
            path.MoveTo(46, 238);
            path.CubicTo(48, 196, 56, 160, 70, 146);
            path.LineTo(110, 146);
            path.CubicTo(124, 160, 132, 196, 134, 238);
            path.Close();
        });
        Gloss.Shadow(canvas, tunic, 90);
        AvatarArt.Fluffy(canvas, tunic, Tunic);
        using (var belt = Outlines.RoundRect(new SKRect(50, 198, 130, 210), 4))
        using (var leather = Paints.Fill(SKColor.Parse("#3A2018")))
        {
            canvas.DrawPath(belt, leather);
        }

        using (var buckle = Outlines.RoundRect(new SKRect(82, 195, 98, 213), 3))
        {
            Gloss.Piece(canvas, buckle, Bell);
        }

        // The near arm waves hello; its sleeve is the tunic's.
        using (var sleeve = Outlines.Capsule(new SKPoint(116, 162), new SKPoint(148, 128), 18))
        {
            AvatarArt.Fluffy(canvas, sleeve, Tunic);
        }

        using (var hand = Outlines.Circle(152, 120, 10))
        {
            AvatarArt.Fluffy(canvas, hand, Skin);
        }

        using var collar = Outlines.Build(path =>
        {
            path.MoveTo(64, 146);
            path.LineTo(116, 146);
            // Cuts four teeth from right to left, each 13 wide with its point at 166 and its notch
            // at 150. The collar's width, 116 - 64 = 52, is exactly four steps; another width or
            // step would carry the last tooth past the left edge.
            for (var x = 116f; x > 64; x -= 13)
            {
                path.LineTo(x - 6.5f, 166);
                path.LineTo(x - 13, 150);
            }

            path.Close();
        });
        AvatarArt.Fluffy(canvas, collar, Collar);
    }

    private static void DrawEars(SKCanvas canvas)
    {
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            using var ear = Outlines.Build(path =>
            {
                // The side factor of -1 or 1 mirrors each ear about the head's centre line.
                path.MoveTo(Head.X + (side * 34), Head.Y - 8);
                path.QuadTo(Head.X + (side * 60), Head.Y - 22, Head.X + (side * 64), Head.Y - 30);
                path.QuadTo(Head.X + (side * 56), Head.Y + 4, Head.X + (side * 36), Head.Y + 12);
                path.Close();
            });
            AvatarArt.Fluffy(canvas, ear, Skin);
        }
    }

    // The avatars' fringe, grown to her larger face.
    private static void DrawFringe(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Translate(Head.X, Head.Y);
        canvas.Scale(40f / 33);
        // The calls apply to the fringe in reverse order: its point (80, 88) goes to the origin,
        // is enlarged about 1.21 times, then lands on the head point. Swapping them would shift
        // the fringe off the face.
        canvas.Translate(-80, -88);
        AvatarArt.Fringe(canvas, Hair);
        canvas.Restore();
    }

    // The hat's tip flops back, away from where she looks, with a bell on the end.
    private static void DrawHat(SKCanvas canvas)
    {
        using var cone = Outlines.Build(path =>
        {
            path.MoveTo(50, 76);
            // The tip at (16, 30) is also the bell's centre below, so the two must move together.
            path.CubicTo(50, 44, 40, 24, 16, 30);
            path.CubicTo(40, 6, 112, 8, 130, 76);
            path.Close();
        });
        Gloss.Shadow(canvas, cone, 80);
        Gloss.Body(canvas, cone, Tunic);
        Gloss.Shine(canvas, cone, 140);
        Gloss.Outline(canvas, cone, Tunic.Edge, 1.8f);
        // Drawn after the cone to hide its flat lower edge at y = 76.
        using (var brim = Outlines.RoundRect(new SKRect(44, 66, 136, 84), 9))
        {
            Gloss.Shadow(canvas, brim, 80);
            AvatarArt.Fluffy(canvas, brim, Wool);
        }

        using var bell = Outlines.Circle(16, 30, 8.5f);
        Gloss.Piece(canvas, bell, Bell);
    }
}

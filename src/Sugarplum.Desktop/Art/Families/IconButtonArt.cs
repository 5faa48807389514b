/*
 * Draws the round buttons through one path: Icon paints the lozenge with DrawRound, then calls the
 * given drawing code with the face rectangle, and that code places its icon relative to the face's
 * middle. Mark gives each icon the same white stamped look, and StrikeThrough crosses out the
 * switches that are off. The coin stands apart from this, with its own coordinates and the Gold
 * palette.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// Round boiled-sugar lozenges, a ledge of darker sugar under each, with their white icons: the speaker and the note of the sound and music switches (struck through
/// when off), and the pause bars; and the gold coin that prices a continuation.
/// </summary>
internal static class IconButtonArt
{
    /// <summary>
    /// RoundFace is derived from this size, but the icon offsets and the ledge depth are fixed
    /// pixels, so a new value would resize the lozenge and leave the icon as it is.
    /// </summary>
    public const int RoundSize = 160;

    public const int CoinSize = 100;

    private static readonly SKColor Ink = SKColor.Parse("#3A1A55");
    internal static readonly Palette Gold = Palette.FromHex("#FFF7C4", "#FFC823", "#E08600", "#7A3F00");

    public static void DrawSound(SKCanvas canvas, bool on) => Icon(canvas, on ? Berry : Muted, face =>
    {
        using var speaker = Outlines.Build(path =>
        {
            path.MoveTo(face.MidX - 34, face.MidY - 14);
            path.LineTo(face.MidX - 18, face.MidY - 14);
            path.LineTo(face.MidX + 4, face.MidY - 34);
            path.LineTo(face.MidX + 4, face.MidY + 34);
            path.LineTo(face.MidX - 18, face.MidY + 14);
            path.LineTo(face.MidX - 34, face.MidY + 14);
            path.Close();
        });
        Mark(canvas, speaker);
        if (on)
        {
            using var waves = Paints.Stroke(SKColors.White, 7f);
            // Starting at -50 and sweeping 100 degrees centres each wave on the rightward
            // direction. The two circles have radii 20 and 34, so the waves reach 32 and 52 to the
            // right of the middle, clear of the speaker's edge at 4.
            canvas.DrawArc(SKRect.Create(face.MidX - 8, face.MidY - 20, 40, 40), -50, 100, false, waves);
            canvas.DrawArc(SKRect.Create(face.MidX - 16, face.MidY - 34, 68, 68), -50, 100, false, waves);
        }
        else
        {
            StrikeThrough(canvas, face);
        }
    });

    public static void DrawMusic(SKCanvas canvas, bool on) => Icon(canvas, on ? Berry : Muted, face =>
    {
        // Heads, stems and beam overlap within one path. They all run clockwise, so under Skia's
        // default winding fill the overlaps stay solid; listing the beam's corners the other way
        // round would cut holes in the stems.
        using var note = Outlines.Build(path =>
        {
            path.AddOval(SKRect.Create(face.MidX - 34, face.MidY + 8, 30, 24));
            path.AddOval(SKRect.Create(face.MidX + 6, face.MidY + 0, 30, 24));
            path.AddRect(SKRect.Create(face.MidX - 10, face.MidY - 34, 7, 54));
            path.AddRect(SKRect.Create(face.MidX + 30, face.MidY - 42, 7, 54));
            path.MoveTo(face.MidX - 10, face.MidY - 34);
            path.LineTo(face.MidX + 37, face.MidY - 42);
            path.LineTo(face.MidX + 37, face.MidY - 28);
            path.LineTo(face.MidX - 10, face.MidY - 20);
            path.Close();
        });
        Mark(canvas, note);
        // The slash has to follow the note, or the white fill would cover it.
        if (!on)
            StrikeThrough(canvas, face);
    });

    public static void DrawPause(SKCanvas canvas) => Icon(canvas, Berry, face =>
    {
        using var left = Outlines.RoundRect(SKRect.Create(face.MidX - 24, face.MidY - 26, 16, 52), 6);
        using var right = Outlines.RoundRect(SKRect.Create(face.MidX + 8, face.MidY - 26, 16, 52), 6);
        // One joined path lets Mark treat the two bars as a single icon, with the 16 pixel gap
        // centred on the face.
        using var bars = Outlines.Union(left, right);
        Mark(canvas, bars);
    });

    public static void DrawCoin(SKCanvas canvas)
    {
        using var coin = Outlines.Circle(50, 48, 42);
        Gloss.Piece(canvas, coin, Gold);
        // The ring and the star are flat, translucent dark gold laid over the finished coin, so
        // its shading shows through and they look struck into the metal.
        using var rim = Paints.Stroke(Gold.Dark.WithAlpha(200), 4f);
        canvas.DrawCircle(50, 48, 31, rim);
        using var star = Outlines.RoundedStar(new SKPoint(50, 49), 20, 9, 2, 1.5f);
        using var stamp = Paints.Fill(Gold.Dark.WithAlpha(210));
        canvas.DrawPath(star, stamp);
        Twinkle.Draw(canvas, new SKPoint(72, 24), 10);
    }

    private static readonly Palette Muted = Palette.FromHex("#D9D4E8", "#8D86A8", "#575071", "#2C2742");

    internal static void Icon(SKCanvas canvas, Palette palette, Action<SKRect> drawIcon)
    {
        DrawRound(canvas, palette);
        drawIcon(RoundFace);
    }

    // A white mark with a dark edge and a faint drop, stamped into the lozenge.
    internal static void Mark(SKCanvas canvas, SKPath mark)
    {
        // The drop goes down first, blurred and 3 pixels lower, so that the opaque white fill
        // hides all but its lower fringe.
        using (var drop = Paints.Soft(Ink.WithAlpha(120), 2f))
        {
            canvas.DrawPathShifted(mark, drop, 0, 3);
        }

        using (var fill = Paints.Fill(SKColors.White))
        {
            canvas.DrawPath(mark, fill);
        }

        Gloss.Outline(canvas, mark, Ink.WithAlpha(150), 1.5f);
    }

    private static void StrikeThrough(SKCanvas canvas, SKRect face)
    {
        using var slash = Outlines.Capsule(new SKPoint(face.MidX - 38, face.MidY + 38), new SKPoint(face.MidX + 38, face.MidY - 38), 11);
        using (var edge = Paints.Fill(Ink))
        {
            // An unblurred dark copy 2 pixels lower peeks out beneath the red bar and gives it a
            // lower edge.
            canvas.DrawPathShifted(slash, edge, 0, 2);
        }

        using var red = Paints.Fill(SKColor.Parse("#FF4C5E"));
        canvas.DrawPath(slash, red);
    }

    internal static readonly Palette Berry = Palette.FromHex("#E6CCFF", "#9A5CF0", "#5A22B0", "#2E0C66");

    /// <summary>Where an icon sits on a round button, in its nominal pixels.</summary>
    private static SKRect RoundFace => new(12, 10, RoundSize - 12, RoundSize - 22);

    private static void DrawRound(SKCanvas canvas, Palette palette)
    {
        var face = RoundFace;
        // The face is 136 by 128, so a radius of 64 rounds its ends fully and leaves short flat
        // stretches 8 pixels long at the top and bottom.
        var radius = face.Height / 2;
        // SKRect is a struct, so this is a copy and the offset leaves the face where it was. The
        // ledge ends at 150, and once the body is painted over it a 12 pixel lip shows at the
        // bottom.
        var ledge = face;
        ledge.Offset(0, 12);
        using var ledgePath = Outlines.RoundRect(ledge, radius);
        Gloss.Shadow(canvas, ledgePath, 140);
        using (var under = Paints.Fill(palette.Edge))
        {
            canvas.DrawPath(ledgePath, under);
        }

        using var body = Outlines.RoundRect(face, radius);
        Gloss.Body(canvas, body, palette);
        Gloss.Shine(canvas, body, 200);
        Gloss.Outline(canvas, body, palette.Edge, 3f);
        Twinkle.Draw(canvas, new SKPoint(face.Left + (radius * 0.7f), face.Top + (face.Height * 0.28f)), 9, 220);
    }
}

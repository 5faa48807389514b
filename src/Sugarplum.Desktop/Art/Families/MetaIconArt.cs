/*
 * Draws symbols on round icon buttons, plus the switch and ring pictures. Each icon method passes
 * a callback to IconButtonArt.Icon and places its symbol relative to the face rectangle it
 * receives, so the symbol follows the face. The wheel and pinata reuse WheelArt and PinataArt at a
 * small size instead of having their own shapes. Both switch states go through Switch, which
 * differs between them only in palette and knob side.
 */
using SkiaSharp;
using Sugarplum.Desktop.Art.Drawing;

namespace Sugarplum.Desktop.Art.Families;

/// <summary>
/// The round buttons of the home screen and the map, in the same lozenges as the sound switches: the settings
/// gear, the wheel, the pinata and home; and the pill switch and gold ring of the settings card.
/// </summary>
internal static class MetaIconArt
{
    public const int SwitchWidth = 200;
    public const int SwitchHeight = 110;
    public const int RingSize = 200;

    private static readonly Palette Mint = Palette.FromHex("#D8FFE8", "#36C77A", "#178A4C", "#0B4A28");
    private static readonly Palette Cherry = Palette.FromHex("#FFD6DE", "#FF4A68", "#C01234", "#5E0616");
    private static readonly Palette Sky = Palette.FromHex("#D8F4FF", "#38A8FF", "#1656C8", "#0B2A6E");

    public static void DrawGear(SKCanvas canvas) => IconButtonArt.Icon(canvas, IconButtonArt.Berry, face =>
    {
        using var gear = Outlines.Build(path =>
        {
            const int teeth = 8;
            for (var i = 0; i < teeth * 2; i++)
            {
                // Sixteen points, 22.5 degrees apart, alternate between radius 40 and 30. Point 0
                // lies 40 to the right of the centre, point 1 lies 30 out at 22.5 degrees, and so
                // on, giving eight pointed teeth.
                var a = i * MathF.PI / teeth;
                var r = i % 2 == 0 ? 40 : 30;
                var p = new SKPoint(face.MidX + (MathF.Cos(a) * r), face.MidY + (MathF.Sin(a) * r));
                if (i == 0)
                    path.MoveTo(p);
                else
                    path.LineTo(p);
            }

            path.Close();
        });
        IconButtonArt.Mark(canvas, gear);
        // The hole is painted in the button's base colour rather than cut out of the gear, so it
        // has to follow the mark and use the same palette as the button.
        using var hole = Paints.Fill(IconButtonArt.Berry.Base);
        canvas.DrawCircle(face.MidX, face.MidY, 13, hole);
    });

    public static void DrawHome(SKCanvas canvas) => IconButtonArt.Icon(canvas, Sky, face =>
    {
        using var house = Outlines.Build(path =>
        {
            // The outline runs clockwise from the roof peak. Eaves reach 40 either side and walls
            // 28, and the step inwards at the bottom leaves a doorway 16 wide and 22 high, open to
            // the button colour.
            path.MoveTo(face.MidX, face.MidY - 38);
            path.LineTo(face.MidX + 40, face.MidY - 2);
            path.LineTo(face.MidX + 28, face.MidY - 2);
            path.LineTo(face.MidX + 28, face.MidY + 34);
            path.LineTo(face.MidX + 8, face.MidY + 34);
            path.LineTo(face.MidX + 8, face.MidY + 12);
            path.LineTo(face.MidX - 8, face.MidY + 12);
            path.LineTo(face.MidX - 8, face.MidY + 34);
            path.LineTo(face.MidX - 28, face.MidY + 34);
            path.LineTo(face.MidX - 28, face.MidY - 2);
            path.LineTo(face.MidX - 40, face.MidY - 2);
            path.Close();
        });
        IconButtonArt.Mark(canvas, house);
    });

    public static void DrawWheel(SKCanvas canvas) => IconButtonArt.Icon(canvas, Cherry, face =>
    {
        var centre = new SKPoint(face.MidX, face.MidY);
        WheelArt.DrawSegments(canvas, centre, 40);
        // The rim is centred on the segments' radius and covers 37 to 43, which hides their outer
        // edge.
        using var rim = Paints.Stroke(SKColors.White, 6);
        canvas.DrawCircle(centre, 40, rim);
        using var hub = Paints.Fill(SKColors.White);
        canvas.DrawCircle(centre, 8, hub);
    });

    public static void DrawPinata(SKCanvas canvas) => IconButtonArt.Icon(canvas, Mint, face =>
    {
        canvas.Save();
        // Moving before scaling keeps the offset in button pixels. The 360 pixel pinata shrinks to
        // 96, so 48 to the left centres it, and 50 upwards sets it 2 pixels high. Restore then
        // undoes both changes for whatever is drawn next.
        canvas.Translate(face.MidX - 48, face.MidY - 50);
        canvas.Scale(96f / PinataArt.Size);
        PinataArt.Draw(canvas, 2);
        canvas.Restore();
    });

    public static void DrawSwitchOn(SKCanvas canvas) => Switch(canvas, Mint, knobRight: true);

    public static void DrawSwitchOff(SKCanvas canvas) => Switch(canvas, Palette.FromHex("#E4E0EE", "#A29BBA", "#6C6489", "#3A3452"), knobRight: false);

    public static void DrawRing(SKCanvas canvas)
    {
        using (var glow = Paints.Soft(SKColor.Parse("#FFE27A").WithAlpha(170), 10))
        {
            // Stroking makes the glow a band instead of a disc, so the middle of the ring stays
            // open. It covers radii 75 to 93 before blur, and the solid ring 79 to 89.
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 18;
            canvas.DrawCircle(100, 100, 84, glow);
        }

        using var ring = Paints.Stroke(SKColor.Parse("#FFC823"), 10);
        canvas.DrawCircle(100, 100, 84, ring);
        Twinkle.Draw(canvas, new SKPoint(160, 36), 16);
    }

    private static void Switch(SKCanvas canvas, Palette palette, bool knobRight)
    {
        // The corner radius is half the track's height, 41 of 82, which turns the ends into full
        // half circles.
        using var track = Outlines.RoundRect(SKRect.Create(8, 14, SwitchWidth - 16, SwitchHeight - 28), (SwitchHeight - 28) / 2f);
        Gloss.Shadow(canvas, track, 110);
        Gloss.Body(canvas, track, palette);
        Gloss.Outline(canvas, track, palette.Edge, 3);
        // The knob centre is 60 pixels from whichever end it rests at, x = 140 when on and 60 when
        // off, so the two pictures mirror each other.
        var x = knobRight ? SwitchWidth - 60 : 60;
        using var knob = Outlines.Circle(x, 54, 38);
        Gloss.Piece(canvas, knob, Palette.FromHex("#FFFFFF", "#F6F4FA", "#CFCADE", "#5A5270"));
    }
}

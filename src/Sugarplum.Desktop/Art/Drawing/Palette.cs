using SkiaSharp;

namespace Sugarplum.Desktop.Art.Drawing;

/// <summary>The four tones of a glossy body, from its lit side to its outline.</summary>
internal readonly record struct Palette(SKColor Light, SKColor Base, SKColor Dark, SKColor Edge)
{
    public static Palette FromHex(string light, string @base, string dark, string edge) =>
        new(SKColor.Parse(light), SKColor.Parse(@base), SKColor.Parse(dark), SKColor.Parse(edge));
}

using System.Globalization;

namespace Sugarplum.Desktop.Hosting;

/// <summary>A window's inner size in pixels.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>A portrait phone screen: the shape the game opens in unless told otherwise.</summary>
    public static readonly WindowSize Portrait = new(540, 960);

    /// <summary>The shortest side a window may have: below it no text can be read.</summary>
    public const int Smallest = 240;

    /// <summary>Reads "WIDTHxHEIGHT", such as "1280x720"; null for anything else.</summary>
    public static WindowSize? TryParse(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width >= Smallest && height >= Smallest)
            return new WindowSize(width, height);
        return null;
    }

    public override string ToString() => $"{Width}x{Height}";
}

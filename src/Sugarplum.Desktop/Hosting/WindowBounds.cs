using System.Drawing;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// A window is never larger than the screens it may show on, and always placed on one: a size asked for that is
/// larger is shrunk to fit, keeping its shape; a remembered size that does not fit is not used; and a remembered place
/// is moved just enough that the whole window is on the screen its title bar is on. The window library, and the X
/// server under it, fail in ways no player can mend (an X error on every start) at sizes past the screen.
/// </summary>
internal static class WindowBounds
{
    /// <summary>Whether a window of this size fits on a desktop of <paramref name="desktop"/> (null: not known, so it does).</summary>
    public static bool Fits(WindowSize size, Size? desktop) =>
        desktop is not { } room || size.Width <= room.Width && size.Height <= room.Height;

    /// <summary>The size, shrunk keeping its shape until it fits the desktop; never below the smallest window.</summary>
    public static WindowSize Within(WindowSize size, Size? desktop)
    {
        if (Fits(size, desktop))
            return size;
        var room = desktop!.Value;
        var scale = Math.Min((double)room.Width / size.Width, (double)room.Height / size.Height);
        return new WindowSize(
            Math.Clamp((int)(size.Width * scale), WindowSize.Smallest, Math.Max(room.Width, WindowSize.Smallest)),
            Math.Clamp((int)(size.Height * scale), WindowSize.Smallest, Math.Max(room.Height, WindowSize.Smallest)));
    }

    /// <summary>
    /// Where a window of <paramref name="size"/> goes when it was last at (<paramref name="x"/>, <paramref name="y"/>):
    /// on the screen its title bar is on, moved in from the edges it would run past. Null when no screen shows the place.
    /// </summary>
    public static Point? PlaceOn(int x, int y, WindowSize size, IEnumerable<Rectangle> screens)
    {
        foreach (var screen in screens)
        {
            if (!WindowMemory.IsReachable(new WindowPlacement(x, y, size.Width, size.Height, false), [screen]))
                continue;
            return new Point(
                Math.Max(screen.Left, Math.Min(x, screen.Right - size.Width)),
                Math.Max(screen.Top, Math.Min(y, screen.Bottom - size.Height)));
        }
        return null;
    }
}

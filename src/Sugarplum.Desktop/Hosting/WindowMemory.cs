using System.Drawing;
using Sugarplum.Engine.Preferences;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// Keeps the window's place, size and full-screen state in the preferences store between runs. A remembered place
/// that no screen shows any more (a monitor unplugged, a smaller desktop) is not used, so the window never opens
/// out of sight.
/// </summary>
internal static class WindowMemory
{
    public const string XKey = "window_x";
    public const string YKey = "window_y";
    public const string WidthKey = "window_width";
    public const string HeightKey = "window_height";
    public const string FullScreenKey = "window_fullscreen";

    /// <summary>How much of the window's top left, where its title bar is, must lie on a screen to be reachable.</summary>
    private static readonly Size GrabArea = new(64, 32);

    /// <summary>The placement kept by an earlier run, or null when none was kept or what was kept is no window.</summary>
    public static WindowPlacement? Load(IPreferences preferences)
    {
        if (!preferences.HasKey(WidthKey) || !preferences.HasKey(HeightKey))
            return null;
        var placement = new WindowPlacement(preferences.GetInt(XKey), preferences.GetInt(YKey),
            preferences.GetInt(WidthKey), preferences.GetInt(HeightKey), preferences.GetInt(FullScreenKey) == 1);
        return placement.Width >= WindowSize.Smallest && placement.Height >= WindowSize.Smallest ? placement : null;
    }

    /// <summary>
    /// Keeps the placement, writing only what changed. With <paramref name="keepSize"/> (a size given for one run)
    /// the remembered size stays as it was, the portrait phone screen when none was remembered yet.
    /// </summary>
    public static void Save(IPreferences preferences, WindowPlacement placement, bool keepSize)
    {
        Write(preferences, XKey, placement.X);
        Write(preferences, YKey, placement.Y);
        Write(preferences, FullScreenKey, placement.FullScreen ? 1 : 0);
        var size = !keepSize ? placement.Size
            : preferences.HasKey(WidthKey) && preferences.HasKey(HeightKey) ? new WindowSize(preferences.GetInt(WidthKey), preferences.GetInt(HeightKey))
            : WindowSize.Portrait;
        Write(preferences, WidthKey, size.Width);
        Write(preferences, HeightKey, size.Height);
    }

    /// <summary>Whether the window's title bar at this place would be on one of the screens.</summary>
    public static bool IsReachable(WindowPlacement placement, IEnumerable<Rectangle> screens)
    {
        var grab = new Rectangle(placement.X, placement.Y, Math.Min(GrabArea.Width, placement.Width), GrabArea.Height);
        foreach (var screen in screens)
        {
            if (screen.Contains(grab))
                return true;
        }
        return false;
    }

    private static void Write(IPreferences preferences, string key, int value)
    {
        if (!preferences.HasKey(key) || preferences.GetInt(key) != value)
            preferences.SetInt(key, value);
    }
}

using System.Runtime.InteropServices;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// Raylib's window library crashes the process, rather than failing, when it cannot reach an X display, so the
/// host asks X itself before opening the window.
/// </summary>
internal static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <summary>Why no window can open here, or null when one can (or when there is no X to ask).</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "DISPLAY is not set, so there is no X display to open the window on";
        try
        {
            var connection = XOpenDisplay(0);
            if (connection == 0)
                return $"the X display {display} cannot be reached";
            XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint displayName);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);
}

using System.Runtime.InteropServices;

namespace Sugarplum.Desktop.Hosting;

/// <summary>
/// Raylib's window library crashes the process, rather than failing, when it cannot reach an X display or the
/// display cannot draw with OpenGL, so the host asks X and the OpenGL library itself before opening the window.
/// </summary>
internal static partial class DisplayCheck
{
    private const string X11 = "libX11.so.6";
    private const string OpenGl = "libGL.so.1";

    /// <summary>The window library asks for GLX 1.3 or later.</summary>
    private const int GlxMinorVersion = 3;

    /// <summary>Why no window can open here, or null when one can (or when there is no X to ask).</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "DISPLAY is not set, so there is no X display to open the window on";
        nint connection;
        try
        {
            connection = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        if (connection == 0)
            return $"the X display {display} cannot be reached";
        try
        {
            return WhyNoOpenGl(connection, display);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>The size of the X desktop, all its screens together; null where there is no X to ask.</summary>
    public static System.Drawing.Size? DesktopSize()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        nint connection;
        try
        {
            connection = XOpenDisplay(0);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        if (connection == 0)
            return null;
        try
        {
            var screen = XDefaultScreen(connection);
            var size = new System.Drawing.Size(XDisplayWidth(connection, screen), XDisplayHeight(connection, screen));
            return size.Width > 0 && size.Height > 0 ? size : null;
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    private static unsafe string? WhyNoOpenGl(nint connection, string display)
    {
        if (XQueryExtension(connection, "GLX", out _, out _, out _) == 0)
            return $"the X display {display} has no GLX extension, so OpenGL cannot draw there";
        if (!NativeLibrary.TryLoad(OpenGl, out var library))
            return $"the OpenGL library {OpenGl} is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(library, "glXQueryVersion", out var queryVersion))
                return $"the OpenGL library {OpenGl} has no GLX";
            int major = 0, minor = 0;
            var answered = ((delegate* unmanaged<nint, int*, int*, int>)queryVersion)(connection, &major, &minor) != 0;
            if (!answered || major < 1 || (major == 1 && minor < GlxMinorVersion))
                return $"the X display {display} offers GLX {major}.{minor}, and the window needs 1.{GlxMinorVersion} or later";
            return null;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint displayName);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X11)]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}

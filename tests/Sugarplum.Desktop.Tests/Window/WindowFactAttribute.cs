namespace Sugarplum.Desktop.Tests.Window;

/// <summary>A test that starts the game's executable in a window; skipped, saying why, where none can open.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.InThisProcess && Display.XvfbRun is null)
            Skip = "No display to open a window on: DISPLAY is not set and xvfb-run is not installed";
    }
}

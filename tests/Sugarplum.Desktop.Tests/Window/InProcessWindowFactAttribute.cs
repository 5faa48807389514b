namespace Sugarplum.Desktop.Tests.Window;

/// <summary>A test that opens the window inside the test process; skipped, saying why, without a display.</summary>
public sealed class InProcessWindowFactAttribute : FactAttribute
{
    public InProcessWindowFactAttribute()
    {
        if (!Display.InThisProcess)
            Skip = "No display for a window in the test process: DISPLAY is not set (run the tests under xvfb-run)";
    }
}

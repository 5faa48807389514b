namespace Sugarplum.Desktop.Tests.Window;

/// <summary>A table of cases that open the window inside the test process; skipped, saying why, without a display.</summary>
public sealed class InProcessWindowTheoryAttribute : TheoryAttribute
{
    public InProcessWindowTheoryAttribute()
    {
        if (!Display.InThisProcess)
            Skip = "No display for a window in the test process: DISPLAY is not set (run the tests under xvfb-run)";
    }
}

using Sugarplum.Desktop.Tests.Window;

namespace Sugarplum.Desktop.Tests.Persistence;

/// <summary>
/// A table of tests that put named pipes where files should be; skipped, saying why, where the game cannot tell one,
/// or, for tests that start the game in a window, where no window can open.
/// </summary>
public sealed class PipeTheoryAttribute : TheoryAttribute
{
    public PipeTheoryAttribute(bool window = false)
    {
        Skip = FileKinds.Unavailable;
        if (Skip is null && window && !Display.InThisProcess && Display.XvfbRun is null)
            Skip = "No display to open a window on: DISPLAY is not set and xvfb-run is not installed";
    }
}

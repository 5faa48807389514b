using Sugarplum.Desktop.Tests.Window;

namespace Sugarplum.Desktop.Tests.Hosting;

/// <summary>A test that starts an X server of its own; skipped, saying why, where Xvfb is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (Display.FindOnPath("Xvfb") is null)
            Skip = "Xvfb is not installed (Debian: apt-get install xvfb)";
    }
}
